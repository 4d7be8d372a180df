using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs;

/// <summary>A trigger volume that reveals hidden NPCs when the player walks in, once.</summary>
public class MonsterTrigger : Behaviour
{
    public GameObject[] npcsToTrigger = Array.Empty<GameObject>();

    protected override void Start() => GameObjectsToggler.ToggleGameObjs(false, npcsToTrigger);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player)) return;
        GameObjectsToggler.ToggleGameObjs(true, npcsToTrigger);
        Destroy(GameObject);
    }
}
