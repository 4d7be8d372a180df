/*
 * Carries its collider, so a contact reported on the capsule leads back to it.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal sealed class CapsuleColliderShape : CapsuleShape, IColliderShape
{
    public CapsuleColliderShape(Collider collider, float radius, float length) : base(radius, length) => Collider = collider;

    public Collider Collider { get; }
}
