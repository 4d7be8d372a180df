using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object. It joins the nearest enabled <see cref="Rigidbody"/> on its object or above
/// (a compound body), or stands alone as static geometry that follows its transform. The object's layer and
/// tag are the collider's. A trigger makes no contacts; it reports the colliders overlapping it instead.
/// Static geometry that moves is placed, not swept: give an object that moves every frame a kinematic body,
/// so that it pushes sleeping bodies and carries riders.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int lastId;

    [Transient] internal readonly int id = Interlocked.Increment(ref lastId);
    private bool isTrigger;
    private PhysicsMaterial material;

    // Run-time state: the physics body the shapes live on and where this collider sits on it.
    [Transient] internal readonly List<RigidBodyShape> shapes = new(1);
    [Transient] internal RigidBody body;
    [Transient] internal Rigidbody attached;
    [Transient] internal bool registered;
    [Transient] internal uint syncedVersion;
    [Transient] internal Vector3 offsetPosition;
    [Transient] internal Quaternion offsetRotation = Quaternion.Identity;
    [Transient] internal Vector3 offsetScale = Vector3.One;
    [Transient] internal int materialSwaps;

    /// <summary>A trigger makes no contacts; it reports what overlaps it. Can change at run time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (registered) PhysicsSystem.Current?.TriggerFlagChanged(this);
        }
    }

    /// <summary>The surface values; none means the defaults (friction 0.6, no bounce).</summary>
    public PhysicsMaterial Material
    {
        get => material;
        set
        {
            material = value;
            materialSwaps++;
            if (registered) PhysicsSystem.RefreshBodyBounce(body, this, attached);
        }
    }

    /// <summary>The body this collider is part of, or none for static geometry.</summary>
    public Rigidbody AttachedRigidbody => registered ? attached : PhysicsSystem.FindBodyFor(this);

    /// <summary>The collider's world-space box, from its object's current pose.</summary>
    public Bounds Bounds => ComputeBounds();

    internal int MaterialStamp => materialSwaps * 7919 + (material?.Revision ?? 0);
    internal PhysicsMaterial EffectiveMaterial => material ?? PhysicsSystem.DefaultMaterial;

    protected override void OnEnable() => PhysicsSystem.Ensure().AddCollider(this);

    protected override void OnDisable() => PhysicsSystem.Current?.RemoveCollider(this);

    protected override void OnDestroy() => PhysicsSystem.Current?.ForgetCollider(this);

    /// <summary>A size or place that is not a number, or beyond any level, would leave the body with no usable shape.</summary>
    protected bool Refused(string property, Vector3 value) => PhysicsInput.Refused(this, property, value, PhysicsInput.MaximumExtent);

    protected bool Refused(string property, float value) => PhysicsInput.Refused(this, property, value, PhysicsInput.MaximumExtent);

    /// <summary>Geometry values changed: the shapes on the body follow at once.</summary>
    protected void GeometryChanged()
    {
        if (registered) PhysicsSystem.Current?.ColliderGeometryChanged(this);
    }

    /// <summary>Makes the physics shapes for the current geometry and offset.</summary>
    internal abstract void CreateShapes();

    /// <summary>Brings existing shapes up to date in place (contacts survive); false when they must be made anew.</summary>
    internal abstract bool UpdateShapes();

    internal abstract Bounds ComputeBounds();

    /// <summary>Where a primitive at <paramref name="center"/> turned by <paramref name="turn"/> sits on the body.</summary>
    internal void PlaceOnBody(Vector3 center, Quaternion turn, out JVector translation, out JMatrix orientation)
    {
        translation = offsetPosition + offsetRotation.Rotate(center * offsetScale);
        orientation = JMatrix.CreateFromQuaternion(Quaternion.Normalize(offsetRotation * turn));
    }

    internal bool SitsAtBodyOrigin(Vector3 center, Quaternion turn) =>
        center == Vector3.Zero && turn == Quaternion.Identity && offsetPosition == Vector3.Zero && offsetRotation == Quaternion.Identity;

    /// <summary>World box of a local box (centre, half extents) on this collider's object.</summary>
    internal Bounds WorldBox(Vector3 center, Vector3 halfExtents)
    {
        var t = Transform;
        var rotation = Matrix4x4.CreateFromQuaternion(t.Rotation);
        var h = halfExtents * Vector3.Abs(t.LossyScale);
        var extents = new Vector3(
            MathF.Abs(rotation.M11) * h.X + MathF.Abs(rotation.M21) * h.Y + MathF.Abs(rotation.M31) * h.Z,
            MathF.Abs(rotation.M12) * h.X + MathF.Abs(rotation.M22) * h.Y + MathF.Abs(rotation.M32) * h.Z,
            MathF.Abs(rotation.M13) * h.X + MathF.Abs(rotation.M23) * h.Y + MathF.Abs(rotation.M33) * h.Z);
        return new Bounds(t.TransformPoint(center), extents * 2f);
    }
}
