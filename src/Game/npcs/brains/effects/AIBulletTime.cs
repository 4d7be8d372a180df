using System.Collections;
using Engine;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// Starts the player's slow motion when the state is entered, left, or both, after an optional delay. Its exit
/// runs no base step, and a delay longer than the visit lets both moments start it.
/// </summary>
public class AIBulletTime : AIAction
{
    public float bulletTimeSpeed = 0.35f;
    public float bulletTimeDuration;
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;
    public float timeForActivation;

    /// <summary>Slow motion was started in this visit of the state.</summary>
    public bool callOnce;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        callOnce = false;
        if (CanActivate(triggerOnState, TriggerOnState.ON_ENTER)) Begin();
    }

    public override void OnExitState()
    {
        if (!callOnce && CanActivate(triggerOnState, TriggerOnState.ON_EXIT)) Begin();
    }

    private void Begin()
    {
        if (timeForActivation > 0f)
        {
            StartRoutine(WaitForAction());
            return;
        }
        SlowMotion();
    }

    public IEnumerator WaitForAction()
    {
        yield return new WaitSeconds(timeForActivation);
        SlowMotion();
    }

    private void SlowMotion()
    {
        var player = ServiceLocator.fpsPlayer;
        if (player is not null) player.StartRoutine(player.ActivateBulletTime(bulletTimeDuration));
        callOnce = true;
    }
}
