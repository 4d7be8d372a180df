using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// A ball-and-socket joint for ragdoll bones: the bodies turn freely about the anchor, but this body's
/// <see cref="TwistAxis"/> stays within <see cref="SwingLimit"/> degrees of where it was relative to the connected
/// body when the joint was made, and twists about it only between the twist limits.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private Vector3 twistAxis = Vector3.UnitY;
    private float swingLimit = 45f;
    private float lowTwistLimit = -20f;
    private float highTwistLimit = 20f;

    [Transient] private BallSocket socket;
    [Transient] private ConeLimit cone;
    [Transient] private TwistAngle twist;
    [Transient] private RigidBody builtOwn;
    [Transient] private RigidBody builtOther;

    /// <summary>The bone's axis, local to this body.</summary>
    public Vector3 TwistAxis { get => twistAxis; set { twistAxis = value; Release(); } }

    /// <summary>Half-angle of the cone the twist axis may swing in, degrees.</summary>
    public float SwingLimit { get => swingLimit; set { swingLimit = Math.Clamp(value, 0f, 180f); Release(); } }

    public float LowTwistLimit { get => lowTwistLimit; set { lowTwistLimit = Math.Clamp(value, -180f, 180f); Release(); } }

    public float HighTwistLimit { get => highTwistLimit; set { highTwistLimit = Math.Clamp(value, -180f, 180f); Release(); } }

    internal override void PhysicsStep(float stepTime)
    {
        var system = PhysicsSystem.Current;
        var own = OwnBody?.body;
        var connected = ConnectedBody;
        var other = connected is null ? system.world.NullBody : connected.body;
        if (own is null || other is null)
        {
            Release();
            return;
        }
        if (socket is not null && socket.IsValid && cone.IsValid && twist.IsValid && builtOwn == own && builtOther == other) return;
        Release();
        var world = system.world;
        var axis = Vector3.Normalize(OwnBody.Rotation.Rotate(twistAxis.LengthSquared() > 0f ? twistAxis : Vector3.UnitY));
        socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(WorldAnchor);
        cone = world.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, swingLimit));
        twist = world.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(MathF.Min(lowTwistLimit, highTwistLimit), MathF.Max(lowTwistLimit, highTwistLimit)));
        builtOwn = own;
        builtOther = other;
    }

    internal override void Release()
    {
        var world = PhysicsSystem.Current?.world;
        if (world is not null)
        {
            if (socket is not null && socket.IsValid) world.Remove(socket);
            if (cone is not null && cone.IsValid) world.Remove(cone);
            if (twist is not null && twist.IsValid) world.Remove(twist);
        }
        socket = null;
        cone = null;
        twist = null;
        builtOwn = null;
        builtOther = null;
    }

    protected override void ConnectionChanged()
    {
        base.ConnectionChanged();
        Release();
    }
}
