/*
 * Hands a list of scene objects and an on/off value to GameObjectsToggler when a brain state
 * begins or ends. Entering and leaving have separate values, and CanActivate checks triggerOnState
 * to decide which of the two counts.
 */
using Engine;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>Switches scene objects on or off as its state is entered, left, or both.</summary>
public class AIObjectToggler : AIAction
{
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;
    public bool onEnterStatus;
    public bool onExitStatus;
    public GameObject[] objects = Array.Empty<GameObject>();

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_ENTER)) GameObjectsToggler.ToggleGameObjs(onEnterStatus, objects);
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_EXIT)) GameObjectsToggler.ToggleGameObjs(onExitStatus, objects);
    }
}
