using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>The broad-phase rule: triggers make no contacts, and the layer matrix and ignored pairs are obeyed.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsSystem system;

    public CollisionFilter(PhysicsSystem system) => this.system = system;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return system.CanTouch(ca, cb);
    }
}
