using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's primitive placed off its body's origin (a centre, a turned capsule, a child object).</summary>
internal sealed class OffsetColliderShape : TransformedShape, IColliderShape
{
    public OffsetColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix orientation)
        : base(shape, translation, orientation) => Collider = collider;

    public Collider Collider { get; }
}
