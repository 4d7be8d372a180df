using Engine;
using Engine.Physics;

namespace Game.World;

/// <summary>The finish volume of passing vehicles: what reaches it goes back to the start.</summary>
public class VechiclesPassingFinish : Behaviour
{
    public VehiclesPassing vp;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!vp.IsAlive()) return;
        var reached = other.AttachedRigidbody.IsAlive() ? other.AttachedRigidbody.GameObject : other.Transform.Root.GameObject;
        vp.Restart(reached);
    }
}
