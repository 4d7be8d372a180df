using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>A volume that switches its objects off when the player steps in.</summary>
public class DeactivateOnTouch : Behaviour
{
    public Transform objToDisable;
    public List<Transform> aiditionalObjToDisable = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Player)) return;
        DisableAll(aiditionalObjToDisable);
        if (objToDisable.IsAlive()) objToDisable.GameObject.SetActive(false);
    }

    /// <summary>Switches off the given objects, then, when asked, this volume's own list and its main object.</summary>
    public void DisableObjs(List<Transform> objsToDisable, bool disableLocalList, bool disableSelf)
    {
        DisableAll(objsToDisable);
        if (disableLocalList) DisableAll(aiditionalObjToDisable);
        if (disableSelf && objToDisable.IsAlive()) objToDisable.GameObject.SetActive(false);
    }

    private static void DisableAll(List<Transform> objects)
    {
        if (objects is null) return;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].IsAlive()) objects[i].GameObject.SetActive(false);
    }
}
