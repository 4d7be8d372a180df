using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// World queries and rules of the 3D physics. Every query takes a maximum distance, a trigger choice and a layer
/// mask (bit n set = layer n is hit). A zero-length direction hits nothing. A cast that starts inside a solid
/// collider hits it at distance 0, at the start point, with the normal pointing back along the direction; a
/// trigger the cast starts in is not reported (it is a region the start lies in, not something ahead), so a
/// shot fired under water or a use ray from inside a ladder zone reaches what lies beyond. Queries see the
/// colliders where their objects are this frame.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Query state for the cached filters (one query at a time, on the main thread).
    private static int queryMask;
    private static bool queryTriggers;
    private static Vector3 queryOrigin;
    private static Vector3 queryDirection;
    private static readonly List<RaycastHit> hits = new();
    private static readonly List<IDynamicTreeProxy> proxies = new();
    private static readonly List<Collider> overlaps = new();

    private static readonly DynamicTree.RayCastFilterPre rayFilter = Accepts;
    private static readonly DynamicTree.SweepCastFilterPre sweepFilter = Accepts;
    private static readonly DynamicTree.RayCastFilterPost rayCollector = CollectRay;
    private static readonly DynamicTree.SweepCastFilterPost sweepCollector = CollectSweep;
    private static readonly DynamicTree.RayCastFilterPost rayOutsideTriggers = r => !StartsInTrigger(r.Entity, r.Lambda);
    private static readonly DynamicTree.SweepCastFilterPost sweepOutsideTriggers = r => !StartsInTrigger(r.Entity, r.Lambda);

    // A cached comparison: sorting by an IComparer makes a new delegate on every sort.
    private static readonly Comparison<RaycastHit> nearestFirst = (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>Sphere and capsule overlap queries made since the process started (benchmarks read it).</summary>
    public static long OverlapQueries { get; private set; }

    /// <summary>Acceleration of every body that uses gravity.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current?.Gravity ?? DefaultGravity;
        set
        {
            if (VectorMath.IsFinite(value)) PhysicsSystem.Ensure().Gravity = value;
            else Log.Warning("Physics.Gravity of " + Invariant.ToString(value) + " refused; it stays " + Invariant.ToString(Gravity) + ".");
        }
    }

    // ----- rules -----

    /// <summary>Switches contacts (and trigger reports) between two layers off or on; touching pairs separate at once.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        PhysicsSystem.Ensure().IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        PhysicsSystem.Current?.GetIgnoreLayerCollision(layerA, layerB) ?? false;

    /// <summary>
    /// Switches contacts between two colliders off or on; the rule survives their deactivation and ends when one
    /// is destroyed. Touching colliders separate at once. Nothing happens when either is missing.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (!a.IsAlive() || !b.IsAlive()) return;
        PhysicsSystem.Ensure().IgnoreCollision(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) =>
        a.IsAlive() && b.IsAlive() && (PhysicsSystem.Current?.GetIgnoreCollision(a, b) ?? false);

    // ----- stepping -----

    /// <summary>Runs one physics step now (the frame does this by itself; tools and tests may call it).</summary>
    public static void Simulate(float stepTime) => PhysicsSystem.Ensure().Simulate(stepTime);

    /// <summary>
    /// Moves every root object on a layer of <paramref name="layerMask"/> (with everything under it) by
    /// <paramref name="offset"/>, keeping velocities and contacts; roots on other layers stay.
    /// </summary>
    public static void ShiftOrigin(Vector3 offset, int layerMask = AllLayers)
    {
        if (PhysicsSystem.Current is { } system) system.ShiftOrigin(offset, layerMask);
        else ShiftRoots(offset, layerMask);
    }

    internal static void ShiftRoots(Vector3 offset, int layerMask)
    {
        foreach (var scene in Runtime.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if ((layerMask & (1 << root.Layer)) != 0) root.Transform.Position += offset;
    }

    // ----- rays -----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, triggers, layerMask);

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        hit = default;
        if (Unusable(nameof(Raycast), origin, direction, maxDistance)) return false;
        var tree = BeginQuery(direction, maxDistance, triggers, layerMask, out var unit);
        if (tree is null) return false;
        if (!tree.RayCast(origin, unit, Reach(maxDistance), FiltersNothing ? null : rayFilter, queryTriggers ? rayOutsideTriggers : null,
                out var proxy, out var normal, out float lambda)) return false;
        hit = MakeHit(proxy, origin, unit, lambda, normal, origin + unit * lambda);
        return true;
    }

    /// <summary>The nearest hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, QueryTriggers triggers, int layerMask = AllLayers) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), triggers, layerMask);

    public static bool Linecast(Vector3 start, Vector3 end, QueryTriggers triggers, int layerMask = AllLayers) =>
        Linecast(start, end, out _, triggers, layerMask);

    /// <summary>Every collider along the ray (its nearest hit each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectRayHits(origin, direction, maxDistance, triggers, layerMask);
        return hits.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll(Vector3, Vector3, float, QueryTriggers, int)"/> into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectRayHits(origin, direction, maxDistance, triggers, layerMask);
        results.Clear();
        results.AddRange(hits);
        return results.Count;
    }

    /// <summary>The nearest hits, as many as fit, into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectRayHits(origin, direction, maxDistance, triggers, layerMask);
        return CopyHits(results);
    }

    // ----- shape casts -----

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets moving from <paramref name="origin"/>.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        hit = default;
        if (Unusable(nameof(SphereCast), origin, direction, maxDistance, radius)) return false;
        var tree = BeginQuery(direction, maxDistance, triggers, layerMask, out var unit);
        if (tree is null) return false;
        JVector position = origin, sweep = unit;
        if (!tree.SweepCastSphere(MathF.Max(radius, PhysicsSystem.MinimumExtent), position, sweep, Reach(maxDistance), sweepFilter, SweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = MakeHit(proxy, origin, unit, lambda, -(Vector3)normal, pointB);
        return true;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers) =>
        SphereCast(origin, radius, direction, out _, maxDistance, triggers, layerMask);

    /// <summary>Every collider the moving sphere meets, nearest first.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereHits(origin, radius, direction, maxDistance, triggers, layerMask);
        return hits.ToArray();
    }

    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereHits(origin, radius, direction, maxDistance, triggers, layerMask);
        results.Clear();
        results.AddRange(hits);
        return results.Count;
    }

    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereHits(origin, radius, direction, maxDistance, triggers, layerMask);
        return CopyHits(results);
    }

    /// <summary>The first collider a capsule meets; <paramref name="point1"/> and <paramref name="point2"/> are the centres of its end spheres.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers)
    {
        hit = default;
        if (Unusable(nameof(CapsuleCast), point1, direction, maxDistance, radius, point2)) return false;
        var tree = BeginQuery(direction, maxDistance, triggers, layerMask, out var unit);
        if (tree is null) return false;
        CapsuleFrame(point1, point2, out var center, out float halfLength, out var orientation);
        JVector position = center, sweep = unit;
        if (!tree.SweepCastCapsule(MathF.Max(radius, PhysicsSystem.MinimumExtent), halfLength, orientation, position, sweep, Reach(maxDistance), sweepFilter, SweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = MakeHit(proxy, center, unit, lambda, -(Vector3)normal, pointB);
        return true;
    }

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask = AllLayers) =>
        CapsuleCast(point1, point2, radius, direction, out _, maxDistance, triggers, layerMask);

    // ----- overlaps -----

    public static bool CheckSphere(Vector3 center, float radius, QueryTriggers triggers, int layerMask = AllLayers) =>
        CollectSphereOverlaps(center, radius, triggers, layerMask, firstOnly: true) > 0;

    /// <summary>Whether a capsule with end-sphere centres <paramref name="point1"/> and <paramref name="point2"/> overlaps anything.</summary>
    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, QueryTriggers triggers, int layerMask = AllLayers) =>
        CollectCapsuleOverlaps(point1, point2, radius, triggers, layerMask) > 0;

    /// <summary>Every collider touching or inside the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereOverlaps(center, radius, triggers, layerMask, firstOnly: false);
        return overlaps.ToArray();
    }

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereOverlaps(center, radius, triggers, layerMask, firstOnly: false);
        results.Clear();
        results.AddRange(overlaps);
        return results.Count;
    }

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, QueryTriggers triggers, int layerMask = AllLayers)
    {
        CollectSphereOverlaps(center, radius, triggers, layerMask, firstOnly: false);
        int n = Math.Min(results.Length, overlaps.Count);
        overlaps.CopyTo(0, results, 0, n);
        return n;
    }

    // ----- internals -----

    /// <summary>The tree to query, after the checks every query shares; null when there is nothing to hit.</summary>
    private static DynamicTree BeginQuery(Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask, out Vector3 unit)
    {
        unit = Vector3.Zero;
        var system = PhysicsSystem.Current;
        float length = direction.Length();
        if (system is null || !(length > 1e-8f) || !(maxDistance > 0f) || float.IsNaN(length)) return null;
        unit = direction / length;
        system.SyncForQueries();
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
        return system.world.DynamicTree;
    }

    /// <summary>
    /// A point, direction or radius that is not a finite number would hit nothing, hit everything or fail inside
    /// the library: the query hits nothing, with a warning. An endless reach is a real query; a NaN one is not.
    /// </summary>
    private static bool Unusable(string query, Vector3 origin, Vector3 direction, float maxDistance, float radius = 0f, Vector3 other = default)
    {
        if (VectorMath.IsFinite(origin) && VectorMath.IsFinite(direction) && VectorMath.IsFinite(other) && float.IsFinite(radius) && !float.IsNaN(maxDistance)) return false;
        Log.Warning("Physics." + query + " was given a value that is not a finite number (from " + Invariant.ToString(origin) + ", towards "
            + Invariant.ToString(direction) + ", radius " + Invariant.ToString(radius) + ", reach " + Invariant.ToString(maxDistance) + "); it hits nothing.");
        return true;
    }

    /// <summary>Every layer and triggers too: every shape in the world is acceptable, so the filter can be skipped.</summary>
    private static bool FiltersNothing => queryMask == AllLayers && queryTriggers;

    private static DynamicTree.SweepCastFilterPost SweepPost => queryTriggers ? sweepOutsideTriggers : null;

    private static bool StartsInTrigger(IDynamicTreeProxy proxy, float lambda) =>
        lambda <= 0f && proxy is IColliderShape shape && shape.Collider.IsTrigger;

    private static float Reach(float maxDistance) => float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;

    private static bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var collider = shape.Collider;
        return (queryMask & (1 << collider.GameObject.Layer)) != 0 && (queryTriggers || !collider.IsTrigger);
    }

    private static RaycastHit MakeHit(IDynamicTreeProxy proxy, Vector3 origin, Vector3 unit, float lambda, Vector3 normal, Vector3 point)
    {
        bool startsInside = lambda <= 0f || normal.LengthSquared() < 1e-12f;
        return new RaycastHit
        {
            Collider = ((IColliderShape)proxy).Collider,
            Distance = MathF.Max(0f, lambda),
            Point = startsInside ? origin : point,
            Normal = startsInside ? -unit : Vector3.Normalize(normal),
        };
    }

    private static void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask)
    {
        hits.Clear();
        if (Unusable(nameof(RaycastAll), origin, direction, maxDistance)) return;
        var tree = BeginQuery(direction, maxDistance, triggers, layerMask, out var unit);
        if (tree is null) return;
        queryOrigin = origin;
        queryDirection = unit;
        tree.RayCast(origin, unit, Reach(maxDistance), rayFilter, rayCollector, out _, out _, out _);
        hits.Sort(nearestFirst);
    }

    private static void CollectSphereHits(Vector3 origin, float radius, Vector3 direction, float maxDistance, QueryTriggers triggers, int layerMask)
    {
        hits.Clear();
        if (Unusable(nameof(SphereCastAll), origin, direction, maxDistance, radius)) return;
        var tree = BeginQuery(direction, maxDistance, triggers, layerMask, out var unit);
        if (tree is null) return;
        queryOrigin = origin;
        queryDirection = unit;
        JVector position = origin, sweep = unit;
        tree.SweepCastSphere(MathF.Max(radius, PhysicsSystem.MinimumExtent), position, sweep, Reach(maxDistance), sweepFilter, sweepCollector,
            out _, out _, out _, out _, out _);
        hits.Sort(nearestFirst);
    }

    // All-hits collectors record each hit and refuse it, so the search goes on past it.
    private static bool CollectRay(DynamicTree.RayCastResult result)
    {
        if (StartsInTrigger(result.Entity, result.Lambda)) return false;
        Keep(MakeHit(result.Entity, queryOrigin, queryDirection, result.Lambda, result.Normal, queryOrigin + queryDirection * result.Lambda));
        return false;
    }

    private static bool CollectSweep(DynamicTree.SweepCastResult result)
    {
        if (StartsInTrigger(result.Entity, result.Lambda)) return false;
        Keep(MakeHit(result.Entity, queryOrigin, queryDirection, result.Lambda, -(Vector3)result.Normal, result.PointB));
        return false;
    }

    /// <summary>One hit per collider (a mesh has many triangles): the nearest.</summary>
    private static void Keep(RaycastHit hit)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider) continue;
            if (hit.Distance < hits[i].Distance) hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }

    private static int CopyHits(RaycastHit[] results)
    {
        int n = Math.Min(results.Length, hits.Count);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    private static int CollectSphereOverlaps(Vector3 center, float radius, QueryTriggers triggers, int layerMask, bool firstOnly)
    {
        OverlapQueries++;
        overlaps.Clear();
        if (Unusable("OverlapSphere", center, Vector3.UnitY, 0f, radius)) return 0;
        var system = BeginOverlap(triggers, layerMask);
        if (system is null || !(radius >= 0f)) return 0;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, PhysicsSystem.MinimumExtent));
        return CollectOverlaps(system, box, support, JQuaternion.Identity, center, firstOnly);
    }

    private static int CollectCapsuleOverlaps(Vector3 point1, Vector3 point2, float radius, QueryTriggers triggers, int layerMask)
    {
        OverlapQueries++;
        overlaps.Clear();
        if (Unusable(nameof(CheckCapsule), point1, Vector3.UnitY, 0f, radius, point2)) return 0;
        var system = BeginOverlap(triggers, layerMask);
        if (system is null || !(radius >= 0f)) return 0;
        CapsuleFrame(point1, point2, out var center, out float halfLength, out var orientation);
        var r = new Vector3(radius);
        var box = new JBoundingBox(Vector3.Min(point1, point2) - r, Vector3.Max(point1, point2) + r);
        var support = SupportPrimitives.CreateCapsule(MathF.Max(radius, PhysicsSystem.MinimumExtent), halfLength);
        return CollectOverlaps(system, box, support, orientation, center, firstOnly: true);
    }

    private static PhysicsSystem BeginOverlap(QueryTriggers triggers, int layerMask)
    {
        var system = PhysicsSystem.Current;
        if (system is null) return null;
        system.SyncForQueries();
        queryMask = layerMask;
        queryTriggers = triggers == QueryTriggers.Collide;
        return system;
    }

    private static int CollectOverlaps<T>(PhysicsSystem system, JBoundingBox box, T support, JQuaternion orientation, JVector position, bool firstOnly)
        where T : struct, ISupportMappable
    {
        proxies.Clear();
        system.world.DynamicTree.Query(proxies, box);
        foreach (var proxy in proxies)
        {
            if (!Accepts(proxy)) continue;
            var collider = ((IColliderShape)proxy).Collider;
            if (overlaps.Contains(collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            if (body is null) continue;
            JQuaternion bodyOrientation = body.Orientation;
            JVector bodyPosition = body.Position;
            if (!NarrowPhase.Overlap(support, shape, orientation, bodyOrientation, position, bodyPosition)) continue;
            overlaps.Add(collider);
            if (firstOnly) break;
        }
        return overlaps.Count;
    }

    /// <summary>Centre, half length and turn of a library capsule (which lies along its local Y) between two points.</summary>
    private static void CapsuleFrame(Vector3 point1, Vector3 point2, out Vector3 center, out float halfLength, out JQuaternion orientation)
    {
        center = (point1 + point2) * 0.5f;
        var axis = point2 - point1;
        float length = axis.Length();
        halfLength = length * 0.5f;
        orientation = length > 1e-6f ? Engine.Rotation.FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
    }
}
