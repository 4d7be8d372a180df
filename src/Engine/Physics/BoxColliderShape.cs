/*
 * Carries its collider, so code given only the physics shape can find it.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

internal sealed class BoxColliderShape : BoxShape, IColliderShape
{
    public BoxColliderShape(Collider collider, JVector size) : base(size) => Collider = collider;

    public Collider Collider { get; }
}
