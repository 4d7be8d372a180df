using Engine;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// Fires the scene trigger event with its key as the state is entered or left, or every frame once a timer after
/// entry has run out; once-flags limit it to one firing for good or one per visit.
/// </summary>
public class AITriggerOmbrelEvent : AIAction
{
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;
    public string key = string.Empty;
    public bool triggerOnlyOnce;
    public bool triggerOncePerState;
    public bool afterTimer;
    public float waitTime;
    public float waitCooldown;
    public bool triggered;

    public void CallEvent()
    {
        if (triggered && triggerOnlyOnce) return;
        GameEvents.OnOmbrelEventTrigger.Fire(key);
        triggered = true;
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (afterTimer) waitCooldown = Time.TimeSinceLevelLoad;
        else if (CanActivate(triggerOnState, TriggerOnState.ON_ENTER)) CallEvent();
    }

    public override void PerformAction()
    {
        if (afterTimer && Time.TimeSinceLevelLoad > waitCooldown + waitTime) CallEvent();
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (triggered && triggerOncePerState)
        {
            triggered = false;
            return;
        }
        if (!afterTimer && CanActivate(triggerOnState, TriggerOnState.ON_EXIT)) CallEvent();
    }
}
