using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics world of the running scenes. It keeps bodies and colliders in step with their transforms, steps
/// the library world single-threaded once per physics step, writes dynamic poses back, and then sends the
/// contact and trigger callbacks. Registered by the first collider, body or physics call.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public const float MinimumExtent = 1e-4f;

    /// <summary>A teleport longer than this drops the body's contacts, so none pulls it back across the gap.</summary>
    public const float TeleportDistance = 0.5f;

    /// <summary>A kinematic body whose object jumps further than this in one step is placed, not swept there.</summary>
    public const float KinematicJumpDistance = 2f;

    public static readonly PhysicsMaterial DefaultMaterial = new("Default");

    private static PhysicsSystem current;

    internal readonly World world = new();
    private readonly Action<Arbiter> beginCollide;
    private readonly Action<Arbiter> endCollide;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<Rigidbody> interpolated = new();
    private readonly List<Collider> standalone = new();
    private readonly List<Collider> childColliders = new();
    private readonly List<Collider> triggers = new();
    private readonly List<Joint> joints = new();
    private readonly Dictionary<ulong, IColliderShape> shapesById = new();

    private readonly Dictionary<Arbiter, ContactPair> arbiterPairs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, ContactPair> contactPairs = new();
    private readonly List<ContactPair> contactList = new();
    private readonly Stack<ContactPair> contactPool = new();

    private readonly Dictionary<ulong, TriggerPair> triggerPairs = new();
    private readonly List<TriggerPair> triggerList = new();
    private readonly Stack<TriggerPair> triggerPool = new();
    private readonly List<IDynamicTreeProxy> overlapScratch = new();
    private int triggerStamp;

    private readonly LayerMatrix ignoredLayers = new();
    private readonly HashSet<ulong> ignoredPairs = new();
    private readonly Dictionary<int, List<Collider>> ignoredPartners = new();
    private readonly Dictionary<ulong, int> jointedBodies = new();

    private float dampingStepTime = -1f;
    private int querySyncFrame = -1;

    private PhysicsSystem()
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.BroadPhaseFilter = new CollisionFilter(this);
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        beginCollide = OnBeginCollide;
        endCollide = OnEndCollide;
    }

    public static PhysicsSystem Current => current;

    public static PhysicsSystem Ensure() => current ??= Runtime.AddSystem(new PhysicsSystem());

    /// <summary>Length of the physics step now in use.</summary>
    public static float StepTime => Time.FixedDeltaTime;

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    // ----- frame hooks -----

    protected internal override void BeginFrame()
    {
        // Interpolated poses are for drawing only: the frame's code sees the true pose.
        foreach (var rb in interpolated)
        {
            if (!rb.showsInterpolatedPose) continue;
            rb.showsInterpolatedPose = false;
            if (rb.Transform.Version != rb.syncedVersion || rb.body is null) continue;
            WritePose(rb);
        }
    }

    /// <summary>
    /// Measures how far each kinematic object moved in this frame's code, so the steps can move its body at that
    /// speed: riders are then carried at the object's true speed even though frames and steps do not line up.
    /// </summary>
    protected internal override void AfterUpdate()
    {
        float dt = Time.DeltaTime;
        foreach (var rb in bodies)
        {
            if (rb.body.MotionType != MotionType.Kinematic) continue;
            var t = rb.Transform;
            if (t.Version == rb.frameVersion)
            {
                rb.frameVelocity = Vector3.Zero;
                rb.frameAngularVelocity = Vector3.Zero;
                continue;
            }
            var position = t.Position;
            var rotation = t.Rotation;
            rb.frameVelocity = dt > 0f ? (position - rb.framePosition) / dt : Vector3.Zero;
            rb.frameAngularVelocity = dt > 0f ? AngularVelocityBetween(rb.frameRotation, rotation, dt) : Vector3.Zero;
            rb.framePosition = position;
            rb.frameRotation = rotation;
            rb.frameVersion = t.Version;
        }
    }

    protected internal override void FixedStep(float stepTime) => Simulate(stepTime);

    protected internal override void LateFrame()
    {
        if (interpolated.Count == 0) return;
        float alpha = Time.FixedStepFraction;
        foreach (var rb in interpolated)
        {
            if (rb.body is null || !rb.IsDynamic || rb.Transform.Version != rb.syncedVersion) continue;
            var t = rb.Transform;
            t.SetPositionAndRotation(
                Vector3.Lerp(rb.previousPosition, rb.body.Position, alpha),
                Quaternion.Slerp(rb.previousRotation, rb.body.Orientation, alpha));
            rb.syncedVersion = t.Version;
            rb.showsInterpolatedPose = true;
        }
    }

    protected internal override void Reset()
    {
        world.Dispose();
        Physics2D.Reset();
        if (current == this) current = null;
    }

    /// <summary>One physics step: transforms to bodies, joints, the library step, poses back, then callbacks.</summary>
    public void Simulate(float stepTime)
    {
        if (stepTime <= 0f) return;
        if (stepTime != dampingStepTime)
        {
            dampingStepTime = stepTime;
            foreach (var rb in bodies) rb.ApplyDamping();
        }
        SyncTransforms(stepTime);
        DropStaleArbiters();
        RefreshMaterials();
        for (int i = 0; i < joints.Count; i++) joints[i].PhysicsStep(stepTime);
        foreach (var rb in bodies)
        {
            if (rb.interpolationActive)
            {
                rb.previousPosition = rb.body.Position;
                rb.previousRotation = rb.body.Orientation;
            }
        }

        world.Step(stepTime, false);

        DropStaleArbiters();
        WriteBack();
        DispatchContacts();
        UpdateTriggers();
    }

    /// <summary>Places bodies and static colliders where their transforms are, so queries see the current frame.</summary>
    public void SyncForQueries()
    {
        if (querySyncFrame == Time.FrameCount) return;
        querySyncFrame = Time.FrameCount;
        SyncTransforms(0f);
    }

    // ----- registration -----

    public static Rigidbody FindBodyFor(Collider collider)
    {
        if (collider is MeshCollider) return null;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.body is not null) return rb;
        }
        return null;
    }

    public void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var t = rb.Transform;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.BeginCollide += beginCollide;
        body.EndCollide += endCollide;
        rb.body = body;
        rb.syncedVersion = t.Version;
        rb.syncedLocalPosition = t.LocalPosition;
        rb.syncedLocalRotation = t.LocalRotation;
        rb.syncedScale = t.LossyScale;
        rb.previousPosition = t.Position;
        rb.previousRotation = t.Rotation;
        rb.Configure();
        rb.ResetFrameTracking();
        bodies.Add(rb);
        InterpolationChanged(rb);

        // Colliders below that now belong to this body move over to it.
        foreach (var collider in rb.GetComponentsInChildren<Collider>())
            if (collider.registered && collider.attached != rb && FindBodyFor(collider) == rb) Rehome(collider);
        rb.RefreshMass();
    }

    public void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null) return;
        var owned = rb.colliders.ToArray();
        foreach (var collider in owned) RemoveCollider(collider);
        EndContacts(body);
        world.Remove(body);
        rb.body = null;
        bodies.Remove(rb);
        interpolated.Remove(rb);
        rb.showsInterpolatedPose = false;
        // Colliders that stay enabled fall back to the next body up, or stand alone.
        foreach (var collider in owned)
            if (collider.IsActiveAndEnabled) AddCollider(collider);
    }

    public void InterpolationChanged(Rigidbody rb)
    {
        bool wanted = rb.body is not null && rb.Interpolation == RigidbodyInterpolation.Interpolate;
        rb.interpolationActive = wanted;
        if (wanted && !interpolated.Contains(rb)) interpolated.Add(rb);
        else if (!wanted) interpolated.Remove(rb);
    }

    public void AddCollider(Collider c)
    {
        if (c.registered) return;
        var t = c.Transform;
        var rb = FindBodyFor(c);
        c.attached = rb;
        if (rb is not null)
        {
            c.body = rb.body;
            rb.colliders.Add(c);
            if (rb.GameObject != c.GameObject) childColliders.Add(c);
            PlaceOnBody(c, rb);
        }
        else
        {
            if (c is MeshCollider && c.GetComponentInParent<Rigidbody>() is not null)
                Log.Warning(c.Name + ": a mesh collider is static level geometry and does not join its body", c.GameObject);
            var body = world.CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            c.body = body;
            c.offsetPosition = Vector3.Zero;
            c.offsetRotation = Quaternion.Identity;
            c.offsetScale = Vector3.Abs(t.LossyScale);
            standalone.Add(c);
        }
        c.syncedVersion = t.Version;
        c.registered = true;
        c.CreateShapes();
        AddShapes(c);
        if (rb is not null) rb.RefreshMass();
        RefreshBodyBounce(c.body, c, rb);
        if (c.IsTrigger) triggers.Add(c);
        if (rb is not null) Wake(c.body);
    }

    public void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        EndContacts(c);
        EndTriggerPairs(c);
        RemoveShapes(c);
        var rb = c.attached;
        if (rb is not null)
        {
            rb.colliders.Remove(c);
            childColliders.Remove(c);
            if (rb.body is not null)
            {
                rb.RefreshMass();
                rb.body.SetActivationState(true);
            }
        }
        else
        {
            world.Remove(c.body);
            standalone.Remove(c);
        }
        if (c.IsTrigger) triggers.Remove(c);
        c.body = null;
        c.attached = null;
        c.registered = false;
    }

    /// <summary>A destroyed collider leaves the ignore lists for good.</summary>
    public void ForgetCollider(Collider c)
    {
        if (!ignoredPartners.Remove(c.id, out var partners)) return;
        foreach (var other in partners)
        {
            ignoredPairs.Remove(PairKey(c.id, other.id));
            if (ignoredPartners.TryGetValue(other.id, out var back)) back.Remove(c);
        }
    }

    private void Rehome(Collider c)
    {
        RemoveCollider(c);
        AddCollider(c);
    }

    public void ColliderGeometryChanged(Collider c)
    {
        if (c.UpdateShapes())
        {
            foreach (var shape in c.shapes) world.DynamicTree.Update(shape);
        }
        else
        {
            EndContacts(c);
            RemoveShapes(c);
            c.CreateShapes();
            AddShapes(c);
        }
        c.attached?.RefreshMass();
        Wake(c.body);
    }

    public void TriggerFlagChanged(Collider c)
    {
        if (c.IsTrigger)
        {
            SeparateWhere(p => p.Involves(c));
            triggers.Add(c);
        }
        else
        {
            EndTriggerPairs(c);
            triggers.Remove(c);
        }
        c.attached?.RefreshMass();
        Wake(c.body);
    }

    public void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    public void RemoveJoint(Joint joint) => joints.Remove(joint);

    private void AddShapes(Collider c)
    {
        foreach (var shape in c.shapes)
        {
            c.body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapesById[shape.ShapeId] = (IColliderShape)shape;
        }
    }

    private void RemoveShapes(Collider c)
    {
        foreach (var shape in c.shapes) shapesById.Remove(shape.ShapeId);
        // A standalone body holds only this collider's shapes (a level mesh may have thousands): drop them at once.
        if (c.attached is null) c.body.ClearShapes(MassInertiaUpdateMode.Preserve);
        else
            foreach (var shape in c.shapes)
                if (shape.RigidBody is not null) c.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.shapes.Clear();
    }

    /// <summary>Where a collider's object sits relative to its body's object.</summary>
    private static void PlaceOnBody(Collider c, Rigidbody rb)
    {
        var t = c.Transform;
        c.offsetScale = Vector3.Abs(t.LossyScale);
        if (rb.GameObject == c.GameObject)
        {
            c.offsetPosition = Vector3.Zero;
            c.offsetRotation = Quaternion.Identity;
            return;
        }
        var bodyTransform = rb.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        c.offsetPosition = inverse.Rotate(t.Position - bodyTransform.Position);
        c.offsetRotation = Quaternion.Normalize(inverse * t.Rotation);
    }

    // ----- transforms and bodies -----

    private void SyncTransforms(float stepTime)
    {
        // Kinematic bodies first: a dynamic body riding one needs its velocity for the step.
        foreach (var rb in bodies)
            if (rb.body.MotionType == MotionType.Kinematic) SyncBody(rb, stepTime);
        foreach (var rb in bodies)
            if (rb.body.MotionType != MotionType.Kinematic) SyncBody(rb, stepTime);

        foreach (var c in standalone)
        {
            var t = c.Transform;
            if (t.Version == c.syncedVersion) continue;
            c.syncedVersion = t.Version;
            c.body.Position = t.Position;
            c.body.Orientation = t.Rotation;
            var scale = Vector3.Abs(t.LossyScale);
            if (scale != c.offsetScale)
            {
                c.offsetScale = scale;
                ColliderGeometryChanged(c);
            }
            WakeTouching(c);
        }

        foreach (var c in childColliders)
        {
            var t = c.Transform;
            if (t.Version == c.syncedVersion) continue;
            c.syncedVersion = t.Version;
            var position = c.offsetPosition;
            var rotation = c.offsetRotation;
            var scale = c.offsetScale;
            PlaceOnBody(c, c.attached);
            if (Vector3.DistanceSquared(position, c.offsetPosition) > 1e-10f || !NearlyEqual(rotation, c.offsetRotation) || scale != c.offsetScale)
                ColliderGeometryChanged(c);
        }
    }

    private void SyncBody(Rigidbody rb, float stepTime)
    {
        var t = rb.Transform;
        if (t.Version == rb.syncedVersion) return;
        var body = rb.body;
        var position = t.Position;
        var rotation = t.Rotation;
        bool kinematic = body.MotionType == MotionType.Kinematic;
        if (kinematic && stepTime <= 0f)
        {
            // Placed for the frame's queries; the next step still sees the move and drives the body by velocity.
            body.Position = position;
            body.Orientation = rotation;
            return;
        }
        var carrier = kinematic ? null : KinematicCarrier(rb);
        if (carrier is not null && (stepTime <= 0f || carrier.drivenByTransform))
        {
            // Left for the step, which carries it along with its carrier.
            if (stepTime <= 0f) return;
            Ride(rb, carrier);
            rb.syncedVersion = t.Version;
            return;
        }
        if (kinematic && !IsJump(rb, position, stepTime))
        {
            DriveKinematic(rb, position, rotation, stepTime);
        }
        else
        {
            if (Vector3.DistanceSquared(position, body.Position) > TeleportDistance * TeleportDistance) DropContacts(body);
            body.Position = position;
            body.Orientation = rotation;
            rb.previousPosition = position;
            rb.previousRotation = rotation;
            rb.syncedLocalPosition = t.LocalPosition;
            rb.syncedLocalRotation = t.LocalRotation;
            body.SetActivationState(true);
        }
        var scale = t.LossyScale;
        if (scale != rb.syncedScale)
        {
            rb.syncedScale = scale;
            foreach (var c in rb.colliders)
                if (c.GameObject == rb.GameObject)
                {
                    c.offsetScale = Vector3.Abs(scale);
                    ColliderGeometryChanged(c);
                }
        }
        rb.syncedVersion = t.Version;
    }

    /// <summary>
    /// A dynamic body whose object only moved because a kinematic body above it in the hierarchy was driven
    /// rides along: it takes that body's point velocity for the step instead of being teleported, so friction
    /// between them sees no slip and their contacts stay.
    /// </summary>
    private static void Ride(Rigidbody rb, Rigidbody carrier)
    {
        var body = rb.body;
        Vector3 spin = carrier.body.AngularVelocity;
        var ride = (Vector3)carrier.body.Velocity + Vector3.Cross(spin, (Vector3)body.Position - (Vector3)carrier.body.Position);
        rb.rideVelocity = ride;
        rb.rideAngularVelocity = rb.FreezeRotation ? Vector3.Zero : spin;
        rb.riding = true;
        body.Velocity = (Vector3)body.Velocity + ride;
        body.AngularVelocity = (Vector3)body.AngularVelocity + rb.rideAngularVelocity;
        body.SetActivationState(true);
    }

    /// <summary>The kinematic body above a dynamic one whose object moved only with its parents, if any.</summary>
    private static Rigidbody KinematicCarrier(Rigidbody rb)
    {
        var t = rb.Transform;
        if (t.Parent is null || t.LocalPosition != rb.syncedLocalPosition || t.LocalRotation != rb.syncedLocalRotation) return null;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var above = p.GameObject.GetComponent<Rigidbody>();
            if (above?.body is not null) return above.body.MotionType == MotionType.Kinematic ? above : null;
        }
        return null;
    }

    private static bool NearlyEqual(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    /// <summary>A kinematic object that jumped (placed, not moved) this step is teleported instead of swept.</summary>
    private static bool IsJump(Rigidbody rb, Vector3 position, float stepTime)
    {
        const float limit = KinematicJumpDistance * KinematicJumpDistance;
        if (Vector3.DistanceSquared(position, rb.body.Position) >= limit) return true;
        return rb.Transform.Version == rb.frameVersion && (rb.frameVelocity * stepTime).LengthSquared() >= limit;
    }

    /// <summary>
    /// Moves a kinematic body toward its object's pose by velocity, so riders are carried: at the speed its object
    /// moved in the frame's code, or over the step when it was moved during the physics steps. It lands on the
    /// object's pose after the step either way.
    /// </summary>
    private static void DriveKinematic(Rigidbody rb, Vector3 position, Quaternion rotation, float stepTime)
    {
        var body = rb.body;
        if (rb.Transform.Version == rb.frameVersion)
        {
            body.Velocity = rb.frameVelocity;
            body.AngularVelocity = rb.frameAngularVelocity;
        }
        else
        {
            body.Velocity = (position - (Vector3)body.Position) / stepTime;
            body.AngularVelocity = AngularVelocityBetween(body.Orientation, rotation, stepTime);
        }
        rb.drivenByTransform = true;
        rb.kinematicTargetPosition = position;
        rb.kinematicTargetRotation = rotation;
        body.SetActivationState(true);
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        return sin > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt) : Vector3.Zero;
    }

    private void WriteBack()
    {
        foreach (var rb in bodies)
        {
            var body = rb.body;
            if (rb.drivenByTransform)
            {
                // Land exactly on the target and stop: the next move of the object drives it again.
                rb.drivenByTransform = false;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.Position = rb.kinematicTargetPosition;
                body.Orientation = rb.kinematicTargetRotation;
                continue;
            }
            if (rb.riding)
            {
                // The ride was the carrier's motion, not the body's own.
                rb.riding = false;
                body.Velocity = (Vector3)body.Velocity - rb.rideVelocity;
                body.AngularVelocity = (Vector3)body.AngularVelocity - rb.rideAngularVelocity;
            }
            if (!body.IsActive) continue;
            if (body.MotionType == MotionType.Kinematic)
            {
                // Moved by its own velocity: the object follows.
                if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero) WritePose(rb);
                continue;
            }
            if (!rb.FreezeRotation)
            {
                Vector3 w = body.AngularVelocity;
                if (w.LengthSquared() > rb.MaxAngularVelocity * rb.MaxAngularVelocity) body.AngularVelocity = rb.ClampAngular(w);
            }
            WritePose(rb);
        }

        // A body written after a body above it in the hierarchy was moved again by that write: put it back.
        for (int pass = 0; pass < 8; pass++)
        {
            bool moved = false;
            foreach (var rb in bodies)
            {
                if (rb.body.MotionType != MotionType.Dynamic || rb.Transform.Version == rb.syncedVersion) continue;
                WritePose(rb);
                moved = true;
            }
            if (!moved) break;
        }
    }

    private static void WritePose(Rigidbody rb)
    {
        var t = rb.Transform;
        t.SetPositionAndRotation(rb.body.Position, rb.body.Orientation);
        rb.syncedVersion = t.Version;
        rb.syncedLocalPosition = t.LocalPosition;
        rb.syncedLocalRotation = t.LocalRotation;
    }

    /// <summary>
    /// Moves every root object on a layer of <paramref name="layerMask"/>, and every body under such a root, by
    /// <paramref name="offset"/> without disturbing the simulation.
    /// </summary>
    public void ShiftOrigin(Vector3 offset, int layerMask)
    {
        Physics.ShiftRoots(offset, layerMask);
        foreach (var rb in bodies)
        {
            if (!Shifted(rb.Transform, layerMask)) continue;
            rb.body.Position = (Vector3)rb.body.Position + offset;
            rb.previousPosition += offset;
            rb.kinematicTargetPosition += offset;
            rb.syncedVersion = rb.Transform.Version;
        }
        foreach (var c in standalone)
        {
            if (!Shifted(c.Transform, layerMask)) continue;
            c.body.Position = (Vector3)c.body.Position + offset;
            c.syncedVersion = c.Transform.Version;
        }
        foreach (var c in childColliders)
            if (Shifted(c.Transform, layerMask)) c.syncedVersion = c.Transform.Version;
    }

    private static bool Shifted(Transform t, int layerMask) => (layerMask & (1 << t.Root.GameObject.Layer)) != 0;

    // ----- filtering -----

    public static ulong PairKey(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    public bool CanTouch(Collider a, Collider b)
    {
        if (ignoredLayers.Any && ignoredLayers.Ignores(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.id, b.id))) return false;
        if (jointedBodies.Count > 0 && a.attached is not null && b.attached is not null
            && jointedBodies.ContainsKey(PairKey(a.attached.id, b.attached.id))) return false;
        return true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => ignoredLayers.Ignores(layerA, layerB);

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        layerA = Math.Clamp(layerA, 0, 31);
        layerB = Math.Clamp(layerB, 0, 31);
        ignoredLayers.Set(layerA, layerB, ignore);
        if (ignore) SeparateWhere(p => CrossesLayers(p, layerA, layerB));
        else WakeAll();
    }

    private static bool CrossesLayers(ContactPair p, int layerA, int layerB)
    {
        int la = p.a.GameObject.Layer, lb = p.b.GameObject.Layer;
        return (la == layerA && lb == layerB) || (la == layerB && lb == layerA);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.id, b.id));

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a == b) return;
        ulong key = PairKey(a.id, b.id);
        if (ignore)
        {
            if (!ignoredPairs.Add(key)) return;
            Partners(a).Add(b);
            Partners(b).Add(a);
            if (contactPairs.TryGetValue(key, out var pair)) Separate(pair);
        }
        else
        {
            if (!ignoredPairs.Remove(key)) return;
            Partners(a).Remove(b);
            Partners(b).Remove(a);
            Wake(a.body);
            Wake(b.body);
        }
    }

    private List<Collider> Partners(Collider c)
    {
        if (!ignoredPartners.TryGetValue(c.id, out var list)) ignoredPartners[c.id] = list = new List<Collider>();
        return list;
    }

    public void SetJointed(Rigidbody a, Rigidbody b, bool jointed)
    {
        if (a is null || b is null || a == b) return;
        ulong key = PairKey(a.id, b.id);
        jointedBodies.TryGetValue(key, out int count);
        count += jointed ? 1 : -1;
        if (count > 0) jointedBodies[key] = count;
        else jointedBodies.Remove(key);
        if (jointed) SeparateWhere(p => p.a.attached is not null && p.b.attached is not null && PairKey(p.a.attached.id, p.b.attached.id) == key);
    }

    private void SeparateWhere(Func<ContactPair, bool> predicate)
    {
        for (int i = 0; i < contactList.Count; i++)
        {
            var pair = contactList[i];
            if (!pair.ended && predicate(pair)) Separate(pair);
        }
    }

    /// <summary>Removes the library contacts of a pair a rule now forbids; its exit follows at the next step.</summary>
    private void Separate(ContactPair pair)
    {
        foreach (var arbiter in pair.arbiters)
        {
            arbiterPairs.Remove(arbiter);
            world.Remove(arbiter);
        }
        EndPair(pair);
        Wake(pair.bodyA);
        Wake(pair.bodyB);
    }

    /// <summary>Wakes a moving body; static bodies stay out of the active set (waking one costs every step).</summary>
    private static void Wake(RigidBody body)
    {
        if (body is not null && body.IsValid && body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    private void WakeAll()
    {
        foreach (var rb in bodies) rb.body.SetActivationState(true);
    }

    private void WakeTouching(Collider c)
    {
        foreach (var pair in contactList)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            Wake(pair.a == c ? pair.bodyB : pair.bodyA);
        }
    }

    // ----- contacts -----

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(data.Key.Key1, out var s1) || !shapesById.TryGetValue(data.Key.Key2, out var s2)) return;
        var c1 = s1.Collider;
        var c2 = s2.Collider;
        if (arbiterPairs.TryGetValue(arbiter, out var known))
        {
            if (known.Involves(c1) && known.Involves(c2) && !known.ended) return;
            // The library recycled this contact without telling us it ended.
            DetachArbiter(arbiter, known);
        }

        ulong key = PairKey(c1.id, c2.id);
        if (!contactPairs.TryGetValue(key, out var pair))
        {
            pair = contactPool.Count > 0 ? contactPool.Pop() : new ContactPair();
            var (first, second) = c1.id < c2.id ? (c1, c2) : (c2, c1);
            pair.Reset(key, first, second);
            pair.entryVelocity = (Vector3)pair.bodyB.Velocity - (Vector3)pair.bodyA.Velocity;
            contactPairs[key] = pair;
            contactList.Add(pair);
        }
        pair.arbiters.Add(arbiter);
        arbiterPairs[arbiter] = pair;
        ApplyMaterials(ref data, pair);
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (arbiterPairs.TryGetValue(arbiter, out var pair)) DetachArbiter(arbiter, pair);
    }

    private void DetachArbiter(Arbiter arbiter, ContactPair pair)
    {
        arbiterPairs.Remove(arbiter);
        pair.arbiters.Remove(arbiter);
        if (pair.arbiters.Count == 0) EndPair(pair);
    }

    private void EndPair(ContactPair pair)
    {
        if (pair.ended) return;
        pair.ended = true;
        foreach (var arbiter in pair.arbiters) arbiterPairs.Remove(arbiter);
        pair.arbiters.Clear();
        if (contactPairs.TryGetValue(pair.key, out var live) && live == pair) contactPairs.Remove(pair.key);
    }

    /// <summary>Ends every contact of a collider whose shapes leave (the library reports no end for them).</summary>
    private void EndContacts(Collider c)
    {
        foreach (var pair in contactList)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            Wake(pair.a == c ? pair.bodyB : pair.bodyA);
            EndPair(pair);
        }
    }

    private void EndContacts(RigidBody body)
    {
        foreach (var pair in contactList)
            if (!pair.ended && pair.Involves(body)) EndPair(pair);
    }

    /// <summary>Drops a teleported body's library contacts and ends their pairs.</summary>
    private void DropContacts(RigidBody body)
    {
        EndContacts(body);
        body.ClearContactCache();
    }

    /// <summary>
    /// The library sets a contact's bounce from the larger of the two bodies' values before it tells us about the
    /// contact, so a body carries its most bouncy collider's value for the first impact of each contact.
    /// </summary>
    public static void RefreshBodyBounce(RigidBody body, Collider single, Rigidbody owner)
    {
        float bounce = 0f;
        if (owner is null) bounce = single.EffectiveMaterial.Bounciness;
        else foreach (var c in owner.colliders) bounce = MathF.Max(bounce, c.EffectiveMaterial.Bounciness);
        body.Restitution = bounce;
    }

    private static void ApplyMaterials(ref ContactData data, ContactPair pair)
    {
        var ma = pair.a.EffectiveMaterial;
        var mb = pair.b.EffectiveMaterial;
        data.Friction = PhysicsMaterial.Combine(ma.Friction, ma.FrictionCombine, mb.Friction, mb.FrictionCombine);
        data.Restitution = PhysicsMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine);
        pair.materialStampA = pair.a.MaterialStamp;
        pair.materialStampB = pair.b.MaterialStamp;
    }

    /// <summary>
    /// Forgets contacts the library removed without an end report (a body turned kinematic against static
    /// geometry, for one): their handles are gone, and a pair left without contacts has ended.
    /// </summary>
    private void DropStaleArbiters()
    {
        for (int i = 0; i < contactList.Count; i++)
        {
            var pair = contactList[i];
            if (pair.ended) continue;
            for (int j = pair.arbiters.Count - 1; j >= 0; j--)
            {
                var arbiter = pair.arbiters[j];
                if (arbiter.Handle.IsZero) DetachArbiter(arbiter, pair);
            }
        }
    }

    private void RefreshMaterials()
    {
        foreach (var pair in contactList)
        {
            if (pair.ended || (pair.materialStampA == pair.a.MaterialStamp && pair.materialStampB == pair.b.MaterialStamp)) continue;
            foreach (var arbiter in pair.arbiters) ApplyMaterials(ref arbiter.Handle.Data, pair);
            RefreshBodyBounce(pair.a.body, pair.a, pair.a.attached);
            RefreshBodyBounce(pair.b.body, pair.b, pair.b.attached);
        }
    }

    private void DispatchContacts()
    {
        int count = contactList.Count;
        for (int i = 0; i < count && i < contactList.Count; i++)
        {
            var pair = contactList[i];
            if (!pair.entered)
            {
                pair.entered = true;
                SendCollision(pair, PhysicsCallback.CollisionEnter);
            }
            else if (!pair.ended && (IsAwake(pair.bodyA) || IsAwake(pair.bodyB)))
            {
                SendCollision(pair, PhysicsCallback.CollisionStay);
            }
            if (pair.ended)
            {
                SendCollision(pair, PhysicsCallback.CollisionExit);
                pair.finished = true;
            }
        }
        // A pair that a callback ended after its turn keeps its place until its exit is sent next step.
        for (int i = contactList.Count - 1; i >= 0; i--)
        {
            var pair = contactList[i];
            if (!pair.finished) continue;
            contactList.RemoveAt(i);
            // Collisions handed to receivers may be kept by them: a reused pair starts with fresh ones.
            pair.forA = null;
            pair.forB = null;
            contactPool.Push(pair);
        }
    }

    private void SendCollision(ContactPair pair, PhysicsCallback callback)
    {
        bool toA = WantsCallback(pair.a, callback);
        bool toB = WantsCallback(pair.b, callback);
        if (toA)
        {
            pair.forA ??= new Collision();
            Fill(pair.forA, pair, true, callback);
            Send(pair.a, callback, pair.forA);
        }
        if (toB)
        {
            pair.forB ??= new Collision();
            Fill(pair.forB, pair, false, callback);
            Send(pair.b, callback, pair.forB);
        }
    }

    private static void Fill(Collision collision, ContactPair pair, bool forA, PhysicsCallback callback)
    {
        var self = forA ? pair.a : pair.b;
        var other = forA ? pair.b : pair.a;
        var selfBody = forA ? pair.bodyA : pair.bodyB;
        collision.ThisCollider = self;
        collision.Collider = other;
        var relative = callback == PhysicsCallback.CollisionEnter
            ? pair.entryVelocity
            : VelocityOf(pair.bodyB) - VelocityOf(pair.bodyA);
        collision.RelativeVelocity = forA ? relative : -relative;
        collision.contacts.Clear();
        foreach (var arbiter in pair.arbiters)
        {
            ref var data = ref arbiter.Handle.Data;
            bool selfIsBody1 = arbiter.Body1 == selfBody;
            Vector3 origin1 = arbiter.Body1.Position;
            Vector3 origin2 = arbiter.Body2.Position;
            AddContact(collision, ref data.Contact0, (data.UsageMask & ContactData.MaskContact0) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact1, (data.UsageMask & ContactData.MaskContact1) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact2, (data.UsageMask & ContactData.MaskContact2) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact3, (data.UsageMask & ContactData.MaskContact3) != 0, origin1, origin2, selfIsBody1, self, other);
        }
    }

    private static bool IsAwake(RigidBody body) => body.IsValid && body.IsActive;

    /// <summary>A body's velocity, or zero once it has left the world.</summary>
    private static Vector3 VelocityOf(RigidBody body) => body is not null && body.IsValid ? body.Velocity : Vector3.Zero;

    private static void AddContact(Collision collision, ref ContactData.Contact contact, bool used, Vector3 origin1, Vector3 origin2,
        bool selfIsBody1, Collider self, Collider other)
    {
        if (!used) return;
        var p1 = origin1 + (Vector3)contact.RelativePosition1;
        var p2 = origin2 + (Vector3)contact.RelativePosition2;
        Vector3 normal = contact.Normal;
        float separation = Vector3.Dot(p2 - p1, normal);
        // The library's normal points from body 1 to body 2; each side gets it pointing toward itself.
        collision.contacts.Add(new ContactPoint((p1 + p2) * 0.5f, selfIsBody1 ? -normal : normal, separation, self, other));
    }

    // ----- triggers -----

    private void UpdateTriggers()
    {
        int stamp = ++triggerStamp;
        for (int i = 0; i < triggers.Count; i++) FindOverlaps(triggers[i], stamp);

        int count = triggerList.Count;
        for (int i = 0; i < count && i < triggerList.Count; i++)
        {
            var pair = triggerList[i];
            if (!pair.ended && pair.stamp != stamp)
            {
                pair.ended = true;
                triggerPairs.Remove(pair.key);
            }
            if (pair.ended)
            {
                if (pair.entered) SendTrigger(pair, PhysicsCallback.TriggerExit);
                pair.finished = true;
                continue;
            }
            if (!pair.entered)
            {
                pair.entered = true;
                SendTrigger(pair, PhysicsCallback.TriggerEnter);
            }
            else
            {
                SendTrigger(pair, PhysicsCallback.TriggerStay);
            }
        }
        for (int i = triggerList.Count - 1; i >= 0; i--)
        {
            var pair = triggerList[i];
            if (!pair.finished) continue;
            triggerList.RemoveAt(i);
            triggerPool.Push(pair);
        }
    }

    private void FindOverlaps(Collider trigger, int stamp)
    {
        if (trigger.shapes.Count == 0) return;
        var box = trigger.shapes[0].WorldBoundingBox;
        for (int i = 1; i < trigger.shapes.Count; i++) box = JBoundingBox.CreateMerged(box, trigger.shapes[i].WorldBoundingBox);
        overlapScratch.Clear();
        world.DynamicTree.Query(overlapScratch, box);
        foreach (var proxy in overlapScratch)
        {
            if (proxy is not IColliderShape owner) continue;
            var other = owner.Collider;
            if (other == trigger || other is MeshCollider || other.body == trigger.body) continue;
            // Two triggers: the one with the lower id looks after the pair.
            if (other.IsTrigger && other.id < trigger.id) continue;
            if (!CanTouch(trigger, other)) continue;
            ulong key = PairKey(trigger.id, other.id);
            triggerPairs.TryGetValue(key, out var pair);
            if (pair is not null && pair.stamp == stamp) continue;
            if (!Overlaps(trigger, (RigidBodyShape)proxy)) continue;
            if (pair is null)
            {
                pair = triggerPool.Count > 0 ? triggerPool.Pop() : new TriggerPair();
                pair.Reset(key, trigger, other, stamp);
                triggerPairs[key] = pair;
                triggerList.Add(pair);
            }
            pair.stamp = stamp;
        }
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape shape)
    {
        var otherBody = shape.RigidBody;
        if (otherBody is null) return false;
        var triggerBody = trigger.body;
        JQuaternion triggerRotation = triggerBody.Orientation, otherRotation = otherBody.Orientation;
        JVector triggerPosition = triggerBody.Position, otherPosition = otherBody.Position;
        foreach (var own in trigger.shapes)
            if (NarrowPhase.Overlap(own, shape, triggerRotation, otherRotation, triggerPosition, otherPosition)) return true;
        return false;
    }

    private void EndTriggerPairs(Collider c)
    {
        foreach (var pair in triggerList)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            pair.ended = true;
            triggerPairs.Remove(pair.key);
        }
    }

    private static void SendTrigger(TriggerPair pair, PhysicsCallback callback)
    {
        Send(pair.trigger, callback, pair.other);
        Send(pair.other, callback, pair.trigger);
    }

    // ----- dispatch -----

    /// <summary>True when a receiver on the collider's object, or its body's object, wants this callback.</summary>
    private static bool WantsCallback(Collider c, PhysicsCallback callback)
    {
        if (ObjectWants(c.GameObject, callback)) return true;
        var rb = c.attached;
        return rb is not null && rb.GameObject != c.GameObject && ObjectWants(rb.GameObject, callback);
    }

    private static bool ObjectWants(GameObject go, PhysicsCallback callback)
    {
        if (!go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && components[i].Receives(callback)) return true;
        return false;
    }

    private static void Send(Collider c, PhysicsCallback callback, Collision collision)
    {
        var go = c.GameObject;
        SendTo(go, callback, collision, null);
        var rb = c.attached;
        if (rb is not null && rb.GameObject != go) SendTo(rb.GameObject, callback, collision, null);
    }

    private static void Send(Collider c, PhysicsCallback callback, Collider other)
    {
        var go = c.GameObject;
        SendTo(go, callback, null, other);
        var rb = c.attached;
        if (rb is not null && rb.GameObject != go) SendTo(rb.GameObject, callback, null, other);
    }

    private static void SendTo(GameObject go, PhysicsCallback callback, Collision collision, Collider other)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled || !component.Receives(callback)) continue;
            try
            {
                if (collision is not null) component.RunCollisionCallback(callback, collision);
                else component.RunTriggerCallback(callback, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, go);
            }
        }
    }
}
