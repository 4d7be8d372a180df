using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>Switches an edge-climb trigger back on when anything touches this trigger.</summary>
public class EdgeClimbTriggerActivate : Behaviour
{
    public Collider triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate is not null) triggerToActivate.Enabled = true;
    }
}
