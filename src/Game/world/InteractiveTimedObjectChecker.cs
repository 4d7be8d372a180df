using System.Collections;
using Engine;

namespace Game.World;

/// <summary>
/// A one-shot check some seconds after the start: if any watched object is still active then, the toggle list
/// is carried out once; otherwise nothing happens, then or later.
/// </summary>
public class InteractiveTimedObjectChecker : Behaviour
{
    public float waitTime;
    public List<GameObject> objsToCheck = new();
    public List<ObjectToggler> objectsToToggle = new();

    protected override void Start() => StartRoutine(Check());

    private IEnumerator Check()
    {
        yield return new WaitSeconds(waitTime);
        if (AnyStillActive()) ToggleObjects();
    }

    private bool AnyStillActive()
    {
        for (int i = 0; i < objsToCheck.Count; i++)
            if (objsToCheck[i].IsAlive() && objsToCheck[i].ActiveInHierarchy) return true;
        return false;
    }

    public virtual void ToggleObjects() => ObjectToggler.Apply(objectsToToggle);
}
