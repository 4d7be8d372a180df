namespace Engine.Navigation;

/// <summary>
/// Moves its object along paths on the active navigation mesh: accelerates to its speed, turns toward where it
/// goes, brakes to stop at the stopping distance, keeps to the mesh and keeps clear of other agents. A
/// destination it cannot reach takes it to the nearest reachable point.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float CornerReach = 0.05f;
    private const float ArrivalTolerance = 0.01f;

    [Transient] private NavMeshData mesh;
    [Transient] private int node = -1;
    [Transient] private Vector3 position;
    [Transient] private NavMeshPath path = new();
    [Transient] private int corner;
    [Transient] private bool hasPath;
    [Transient] private Vector3 velocity;
    [Transient] private Vector3 destination;
    [Transient] private uint writtenVersion;
    [Transient] private bool written;
    [Transient] private bool reportedOffMesh;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }

    /// <summary>Slows down ahead of the destination so as to stop on it rather than overshoot.</summary>
    public bool AutoBraking { get; set; } = true;
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>Height of the object's origin above the mesh.</summary>
    public float BaseOffset { get; set; }
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent brakes and stands, keeping its path, until this is cleared.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => hasPath;

    /// <summary>Paths are found at once: never pending.</summary>
    public bool PathPending => false;
    public NavMeshPathStatus PathStatus => hasPath ? path.Status : NavMeshPathStatus.Invalid;
    public NavMeshPath Path => path;
    public Vector3 Velocity { get => velocity; set => velocity = value; }

    /// <summary>The agent's position on the mesh (its object follows it when <see cref="UpdatePosition"/> is set).</summary>
    public Vector3 NextPosition => position;
    public Vector3 SteeringTarget => hasPath && corner < path.corners.Count ? path.corners[corner] : position;
    public bool IsOnNavMesh => Place();

    internal bool IsPlaced => node >= 0 && mesh == NavMesh.Active;
    internal NavMeshData Mesh => mesh;

    public Vector3 Destination
    {
        get => hasPath ? destination : position;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasPath || path.corners.Count == 0) return 0f;
            var corners = path.corners;
            float total = Vector3.Distance(position, corners[Math.Min(corner, corners.Count - 1)]);
            for (int i = corner + 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/> (or to the reachable point nearest it) and follows it; false when the agent is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Place())
        {
            if (!reportedOffMesh) Log.Warning("An agent that is not on a navigation mesh cannot be given a destination.", gameObject);
            reportedOffMesh = true;
            return false;
        }
        mesh.CalculatePath(position, target, path);
        hasPath = path.Status != NavMeshPathStatus.Invalid && path.corners.Count > 0;
        corner = path.corners.Count > 1 ? 1 : 0;
        destination = hasPath ? path.corners[^1] : position;
        return hasPath;
    }

    /// <summary>Follows a path found beforehand.</summary>
    public bool SetPath(NavMeshPath newPath)
    {
        if (newPath is null || newPath.corners.Count == 0 || !Place()) return false;
        path.CopyFrom(newPath);
        hasPath = true;
        corner = path.corners.Count > 1 ? 1 : 0;
        destination = path.corners[^1];
        return true;
    }

    /// <summary>A path from the agent to <paramref name="target"/>; true only when it reaches the target.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (Place()) return mesh.CalculatePath(position, target, into);
        into.Clear();
        return false;
    }

    public void ResetPath()
    {
        hasPath = false;
        path.Clear();
        corner = 0;
    }

    public void Stop() => IsStopped = true;
    public void Resume() => IsStopped = false;

    /// <summary>Puts the agent on the mesh point nearest <paramref name="target"/>, dropping its path; off the mesh it stays where it was.</summary>
    public bool Warp(Vector3 target)
    {
        var active = NavMesh.Active;
        if (active is null || !active.Sample(target, Radius + active.CellSize * 2f, Height, out int found, out var at)) return false;
        ResetPath();
        velocity = Vector3.Zero;
        mesh = active;
        node = found;
        position = at;
        WriteTransform();
        return true;
    }

    /// <summary>Moves by an offset, kept on the mesh.</summary>
    public void Move(Vector3 offset)
    {
        if (Place()) position = mesh.Move(ref node, position + offset);
    }

    protected override void OnEnable() => NavigationSystem.Add(this);

    protected override void OnDisable()
    {
        NavigationSystem.Remove(this);
        velocity = Vector3.Zero;
    }

    internal void Nudge(Vector3 offset)
    {
        if (IsPlaced) position = mesh.Move(ref node, position + offset);
    }

    internal void Step(float dt)
    {
        if (!Place())
        {
            velocity = Vector3.Zero;
            return;
        }

        float speed = Horizontal(velocity).Length();
        Vector3 direction = speed > 1e-5f ? Horizontal(velocity) / speed : Vector3.Zero;
        float targetSpeed = 0f;
        float toCorner = 0f;
        if (hasPath && !IsStopped)
        {
            var corners = path.corners;
            while (corner < corners.Count - 1 && HorizontalDistance(position, corners[corner]) <= CornerReach) corner++;
            float remaining = RemainingDistance;
            var offset = Horizontal(corners[corner] - position);
            toCorner = offset.Length();
            if (remaining > StoppingDistance + ArrivalTolerance && toCorner > 1e-5f)
            {
                direction = offset / toCorner;
                targetSpeed = Speed;
                if (AutoBraking) targetSpeed = MathF.Min(targetSpeed, MathF.Sqrt(2f * Acceleration * (remaining - StoppingDistance)));
            }
        }

        speed = MoveTowards(speed, targetSpeed, Acceleration * dt);
        // Never step past the corner being steered for, nor past the stopping point.
        float step = speed * dt;
        if (hasPath && !IsStopped && toCorner > 0f)
        {
            step = MathF.Min(step, toCorner);
            if (corner == path.corners.Count - 1) step = MathF.Min(step, MathF.Max(0f, RemainingDistance - StoppingDistance));
        }
        velocity = direction * speed;
        if (step > 0f) position = mesh.Move(ref node, position + direction * step);
        if (UpdateRotation && speed > 0.1f) TurnToward(direction, dt);
    }

    internal void WriteTransform()
    {
        if (!UpdatePosition || node < 0) return;
        Transform.Position = position + new Vector3(0f, BaseOffset, 0f);
        writtenVersion = Transform.Version;
        written = true;
    }

    /// <summary>Finds the agent on the active mesh: after a new bake, at first use, or when something else moved its object.</summary>
    private bool Place()
    {
        var active = NavMesh.Active;
        bool movedElsewhere = written && Transform.Version != writtenVersion;
        if (active is null)
        {
            mesh = null;
            node = -1;
            return false;
        }
        if (mesh == active && node >= 0 && !movedElsewhere) return true;
        mesh = active;
        written = false;
        var at = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        if (!mesh.Sample(at, Radius + mesh.CellSize * 2f, Height, out node, out position))
        {
            node = -1;
            return false;
        }
        reportedOffMesh = false;
        return true;
    }

    private void TurnToward(Vector3 direction, float dt)
    {
        var goal = Engine.Rotation.LookRotation(direction);
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, goal)), 0f, 1f)) * Engine.Rotation.Rad2Deg;
        float turn = AngularSpeed * dt;
        Transform.Rotation = angle <= turn || angle < 1e-3f ? goal : Quaternion.Slerp(current, goal, turn / angle);
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    private static float HorizontalDistance(Vector3 a, Vector3 b) => Horizontal(a - b).Length();

    private static float MoveTowards(float value, float target, float maxStep) =>
        value < target ? MathF.Min(value + maxStep, target) : MathF.Max(value - maxStep, target);
}
