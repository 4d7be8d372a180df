using Engine;

namespace Game.World;

/// <summary>
/// Announces <see cref="trigger"/> each time it becomes enabled. Triggers subscribe when they start, so one that is
/// enabled as the scene loads is heard by nobody: levels place it disabled and enable it later.
/// </summary>
public class InteractiveTriggerEnabled : Behaviour
{
    public static readonly InteractiveBroadcast enabledObjTrigger = new();

    public string trigger = "";
    public int value;

    protected override void OnEnable()
    {
        if (enabledObjTrigger.HasListeners) enabledObjTrigger.Raise(trigger, value);
    }
}
