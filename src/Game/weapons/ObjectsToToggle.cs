using Engine;

namespace Game.Weapons;

/// <summary>One object of a reload toggler: the state it takes and how long after the reload starts.</summary>
[Serializable]
public class ObjectsToToggle
{
    public GameObject Obj;
    public bool toggle;
    public float cooldown;
    [Transient] public WaitSeconds wait;
}
