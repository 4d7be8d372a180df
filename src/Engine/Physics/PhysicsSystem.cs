using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics world of the running scenes. It keeps bodies and colliders in step with their transforms, steps
/// the library world single-threaded once per physics step, writes dynamic poses back, and then sends the
/// contact and trigger callbacks. Registered by the first collider, body or physics call.
/// </summary>
internal sealed partial class PhysicsSystem : EngineSystem
{
    public const float MinimumExtent = 1e-4f;

    /// <summary>A teleport longer than this drops the body's contacts, so none pulls it back across the gap.</summary>
    public const float TeleportDistance = 0.5f;

    /// <summary>A kinematic body whose object jumps further than this in one step is placed, not swept there.</summary>
    public const float KinematicJumpDistance = 2f;

    public static readonly PhysicsMaterial DefaultMaterial = new("Default");

    private static PhysicsSystem current;

    internal readonly World world = new();
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<Rigidbody> interpolated = new();
    private readonly List<Collider> standalone = new();
    private readonly Stack<RigidBody> spareBodies = new();
    private readonly List<Collider> childColliders = new();
    private readonly List<Joint> joints = new();
    private readonly Dictionary<ulong, IColliderShape> shapesById = new();

    private float dampingStepTime = -1f;
    private int querySyncFrame = -1;

    private PhysicsSystem()
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.BroadPhaseFilter = new CollisionFilter(this);
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        contacts = new ContactTracker(world, shapesById);
        triggers = new TriggerTracker(this);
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
        contacts.DropStaleArbiters();
        contacts.RefreshMaterials();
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

        contacts.DropStaleArbiters();
        contacts.EndReleasedWithoutContacts();
        WriteBack();
        contacts.Dispatch();
        triggers.Update();
    }

    /// <summary>Places bodies and static colliders where their transforms are, so queries see the current frame.</summary>
    public void SyncForQueries()
    {
        if (querySyncFrame == Time.FrameCount) return;
        querySyncFrame = Time.FrameCount;
        SyncTransforms(0f);
    }

    /// <summary>Wakes a moving body; static bodies stay out of the active set (waking one costs every step).</summary>
    internal static void Wake(RigidBody body)
    {
        if (body is not null && body.IsValid && body.MotionType != MotionType.Static) body.SetActivationState(true);
    }
}
