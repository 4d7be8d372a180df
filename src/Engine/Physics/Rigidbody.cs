using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A simulated body. Its object's pose and the body's pose follow each other: after each physics step a dynamic
/// body writes its pose to the object; writing the object's pose teleports the body (far jumps also drop its
/// contacts). A kinematic body follows its object by velocity, so what rests on it is carried. Colliders on the
/// object and on child objects (down to the next body) make up its shape.
/// </summary>
public sealed class Rigidbody : Component
{
    public const float DefaultMaxAngularVelocity = 7f;

    private static int lastId;

    [Transient] internal readonly int id = Interlocked.Increment(ref lastId);
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private float maxAngularVelocity = DefaultMaxAngularVelocity;
    private RigidbodyInterpolation interpolation;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    [Transient] internal RigidBody body;
    [Transient] internal readonly List<Collider> colliders = new(2);
    [Transient] internal uint syncedVersion;
    [Transient] internal Vector3 syncedScale = Vector3.One;
    [Transient] internal Vector3 syncedLocalPosition;
    [Transient] internal Quaternion syncedLocalRotation = Quaternion.Identity;
    [Transient] internal bool riding;
    [Transient] internal Vector3 rideVelocity;
    [Transient] internal Vector3 rideAngularVelocity;
    [Transient] internal bool drivenByTransform;
    [Transient] internal Vector3 kinematicTargetPosition;
    [Transient] internal Quaternion kinematicTargetRotation = Quaternion.Identity;
    [Transient] internal bool interpolationActive;
    [Transient] internal uint frameVersion;
    [Transient] internal Vector3 framePosition;
    [Transient] internal Quaternion frameRotation = Quaternion.Identity;
    [Transient] internal Vector3 frameVelocity;
    [Transient] internal Vector3 frameAngularVelocity;
    [Transient] internal Vector3 previousPosition;
    [Transient] internal Quaternion previousRotation = Quaternion.Identity;
    [Transient] internal bool showsInterpolatedPose;
    [Transient] internal Vector3 centerOfMass;

    public float Mass
    {
        get => mass;
        set
        {
            if (PhysicsInput.Refused(this, nameof(Mass), value)) return;
            mass = MathF.Max(1e-4f, value);
            if (body is not null) RefreshMass();
        }
    }

    /// <summary>Linear drag per second: velocity falls by a factor exp(-drag) each second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (PhysicsInput.Refused(this, nameof(Drag), value)) return;
            drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (PhysicsInput.Refused(this, nameof(AngularDrag), value)) return;
            angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is null) return;
            body.AffectedByGravity = value;
            if (value) body.SetActivationState(true);
        }
    }

    /// <summary>A kinematic body is moved by its object (or its velocity), not by forces; switchable at run time.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            if (!value) RefreshMass();
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            drivenByTransform = false;
            ResetFrameTracking();
            body.SetActivationState(true);
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (body is null) return;
            body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            if (value) body.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>Cap on the angular speed, radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            if (!PhysicsInput.Refused(this, nameof(MaxAngularVelocity), value)) maxAngularVelocity = MathF.Max(0f, value);
        }
    }

    public RigidbodyInterpolation Interpolation
    {
        get => interpolation;
        set
        {
            interpolation = value;
            if (body is not null) PhysicsSystem.Current?.InterpolationChanged(this);
        }
    }

    public Vector3 Velocity
    {
        get => body is null ? velocity : body.Velocity;
        set
        {
            if (PhysicsInput.Refused(this, nameof(Velocity), value, PhysicsInput.MaximumSpeed)) return;
            velocity = value;
            if (body is null || body.MotionType == MotionType.Static) return;
            body.Velocity = value;
            drivenByTransform = false;
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second (world axes).</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? angularVelocity : body.AngularVelocity;
        set
        {
            if (PhysicsInput.Refused(this, nameof(AngularVelocity), value)) return;
            angularVelocity = ClampAngular(value);
            if (body is null || body.MotionType == MotionType.Static) return;
            body.AngularVelocity = freezeRotation ? JVector.Zero : angularVelocity;
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Centre of mass in the object's local space (mass-weighted centre of the solid colliders).</summary>
    public Vector3 CenterOfMass => centerOfMass;

    public Vector3 WorldCenterOfMass => Position + Rotation.Rotate(centerOfMass);

    /// <summary>The body's pose as the last physics step left it (or the object's, before it has a body).</summary>
    public Vector3 Position => body is null ? Transform.Position : body.Position;

    public Quaternion Rotation => body is null ? Transform.Rotation : body.Orientation;

    public bool IsSleeping => body is not null && !body.IsActive;

    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    /// <summary>The velocity of the body's material at a world point (linear plus angular part).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || force == Vector3.Zero || RefusedPush(nameof(AddForce), force, mode)) return;
        var impulse = ToImpulse(force, mode);
        body.ApplyImpulse(impulse, true);
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Rotation.Rotate(localForce), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || force == Vector3.Zero || RefusedPush(nameof(AddForceAtPosition), force, mode)
            || PhysicsInput.Refused(this, nameof(AddForceAtPosition) + " position", worldPosition)) return;
        JVector impulse = ToImpulse(force, mode);
        JVector at = worldPosition;
        body.ApplyImpulse(impulse, at, true);
    }

    /// <summary>Torque (world axes) over one step, or its impulse or angular velocity change by <paramref name="mode"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || freezeRotation || torque == Vector3.Zero || PhysicsInput.Refused(this, nameof(AddTorque), torque)) return;
        float dt = PhysicsSystem.StepTime;
        Vector3 change = mode switch
        {
            ForceMode.Force => MultiplyInverseInertia(torque * dt),
            ForceMode.Impulse => MultiplyInverseInertia(torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        body.AngularVelocity = ClampAngular(body.AngularVelocity + change);
        body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation.Rotate(localTorque), mode);

    /// <summary>
    /// A push away from <paramref name="center"/>: full <paramref name="force"/> at the centre, falling linearly to
    /// nothing at <paramref name="radius"/> (no fall-off when the radius is 0), measured to the centre of mass. The
    /// push is aimed from a point <paramref name="upwardsModifier"/> below the centre, which lifts bodies.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic || PhysicsInput.Refused(this, nameof(AddExplosionForce), force) || PhysicsInput.Refused(this, nameof(AddExplosionForce) + " centre", center)
            || PhysicsInput.Refused(this, nameof(AddExplosionForce) + " radius", radius) || PhysicsInput.Refused(this, nameof(AddExplosionForce) + " upwards modifier", upwardsModifier)) return;
        var target = WorldCenterOfMass;
        float distance = Vector3.Distance(target, center);
        float scale = 1f;
        if (radius > 0f)
        {
            if (distance >= radius) return;
            scale = 1f - distance / radius;
        }
        var from = center - new Vector3(0f, upwardsModifier, 0f);
        var direction = target - from;
        direction = direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * scale), mode);
    }

    /// <summary>Starts measuring the object's per-frame motion from where it is now.</summary>
    internal void ResetFrameTracking()
    {
        var t = Transform;
        framePosition = t.Position;
        frameRotation = t.Rotation;
        frameVersion = t.Version;
        frameVelocity = Vector3.Zero;
        frameAngularVelocity = Vector3.Zero;
    }

    internal bool IsDynamic => body is not null && body.MotionType == MotionType.Dynamic;

    /// <summary>A push that is not a number, or that would change the speed by more than anything moves, is refused.</summary>
    private bool RefusedPush(string what, Vector3 force, ForceMode mode)
    {
        if (PhysicsInput.Refused(this, what, force)) return true;
        float speedChange = ((Vector3)ToImpulse(force, mode)).Length() / mass;
        return !(speedChange <= PhysicsInput.MaximumSpeed) && PhysicsInput.Refuse(this, what, Invariant.ToString(force));
    }

    private JVector ToImpulse(Vector3 value, ForceMode mode)
    {
        float dt = PhysicsSystem.StepTime;
        return mode switch
        {
            ForceMode.Force => value * dt,
            ForceMode.Acceleration => value * (dt * mass),
            ForceMode.Impulse => value,
            _ => value * mass,
        };
    }

    private Vector3 MultiplyInverseInertia(Vector3 v)
    {
        var inverse = body.Data.InverseInertiaWorld;
        return new Vector3(
            inverse.M11 * v.X + inverse.M12 * v.Y + inverse.M13 * v.Z,
            inverse.M12 * v.X + inverse.M22 * v.Y + inverse.M23 * v.Z,
            inverse.M13 * v.X + inverse.M23 * v.Y + inverse.M33 * v.Z);
    }

    internal Vector3 ClampAngular(Vector3 w)
    {
        float length = w.Length();
        return length > maxAngularVelocity && length > 0f ? w * (maxAngularVelocity / length) : w;
    }

    /// <summary>Drag per second as the physics library's per-step damping, for the current step length.</summary>
    internal void ApplyDamping()
    {
        if (body is null) return;
        float dt = PhysicsSystem.StepTime;
        body.Damping = (1f - MathF.Exp(-drag * dt), 1f - MathF.Exp(-angularDrag * dt));
    }

    /// <summary>Mass and inertia from the solid colliders, scaled to <see cref="Mass"/>.</summary>
    internal void RefreshMass()
    {
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        var weightedCenter = Vector3.Zero;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger) continue;
            foreach (var shape in collider.shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out var shapeCenter, out float m);
                if (!(m > 0f) || float.IsInfinity(m)) continue;
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                shapeMass += m;
                weightedCenter += (Vector3)shapeCenter * m;
            }
        }
        if (shapeMass > 0f)
        {
            centerOfMass = weightedCenter / shapeMass;
            body.SetMassInertia(JSymmetricMatrix.Multiply(inertia, mass / shapeMass), mass, false);
        }
        else
        {
            centerOfMass = Vector3.Zero;
            // No solid shape: a small solid sphere's inertia, so the body still turns sensibly.
            body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass), mass, false);
        }
    }

    /// <summary>Settings the physics body takes when it is made.</summary>
    internal void Configure()
    {
        body.AffectedByGravity = useGravity;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        RefreshMass();
        ApplyDamping();
        if (velocity != Vector3.Zero) body.Velocity = velocity;
        if (angularVelocity != Vector3.Zero && !freezeRotation) body.AngularVelocity = angularVelocity;
    }

    protected override void OnEnable() => PhysicsSystem.Ensure().AddBody(this);

    protected override void OnDisable()
    {
        if (body is not null)
        {
            velocity = body.Velocity;
            angularVelocity = body.AngularVelocity;
        }
        PhysicsSystem.Current?.RemoveBody(this);
    }
}
