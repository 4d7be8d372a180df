using Engine;

namespace Game.Npcs.Brains;

/// <summary>Sends the brain's aim point back to its resting spot as the state is entered, left, or both.</summary>
public class AISetDefaultView : AIAction
{
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_ENTER)) DefaultView();
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_EXIT)) DefaultView();
    }

    private void DefaultView()
    {
        if (_brain.IsAlive() && _brain.aimingTarget.IsAlive()) _brain.aimingTarget.SetDefaultView();
    }
}
