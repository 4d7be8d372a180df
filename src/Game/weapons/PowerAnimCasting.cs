using Engine;
using Engine.Animation;

namespace Game.Weapons;

/// <summary>Beside the casting hand's state machine: hands the cast clip's two events to the power being cast.</summary>
public class PowerAnimCasting : Behaviour
{
    public Power power;

    [Receiver]
    public void PowerEffects() => power?.ExecutePowerEffects();

    /// <summary>The cast is over: the hand's parameter goes back to rest, so showing the hand again does not replay it.</summary>
    [Receiver]
    public void FinishCastingPower()
    {
        if (power is null) return;
        if (power.so_Power is { animTriggerName: { Length: > 0 } parameter } && GetComponent<Animator>() is { } hand) hand.SetInteger(parameter, 0);
        power.PowerFinishedCasting();
    }
}
