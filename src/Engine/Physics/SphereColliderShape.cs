/*
 * Extends the library's sphere with a fixed reference to the collider it represents.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal sealed class SphereColliderShape : SphereShape, IColliderShape
{
    public SphereColliderShape(Collider collider, float radius) : base(radius) => Collider = collider;

    public Collider Collider { get; }
}
