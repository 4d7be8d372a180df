/*
 * Fires rays, shape casts and overlap checks at one fixed scene and compares the collider,
 * distance and normal found with values worked out from its geometry. The constructor builds the
 * scene, and xUnit creates the class anew for each test case, so a test may move objects freely.
 * Most cases are rows in three static tables, where an expected name of null stands for a miss.
 * The remaining tests cover casts that start inside a collider, ordered lists of hits, objects
 * moved without a step, and allocation.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>
/// One fixed scene, every query against it. Along +x from the origin: a trigger box (layer 4) spanning x 2..3,
/// a wall (layer 1) spanning x 5..6, a sphere of radius 0.5 (layer 2) centred at x 10; a floor (layer 0) with its
/// top at y -2 and a ramp mesh facing up at y -1 over x -20..-10.
/// </summary>
public class QueryTests : PhysicsTest
{
    /// <summary>
    /// Masks hold one bit per layer, so they combine with |. The ramp mesh shares layer 0 with the
    /// floor, so Floor lets it through as well.
    /// </summary>
    private const int Walls = 1 << 1, Spheres = 1 << 2, Triggers = 1 << 4, Floor = 1 << 0;

    public QueryTests()
    {
        var zone = StaticBox("Zone", new Vector3(2.5f, 0, 0), new Vector3(1, 2, 2), layer: 4);
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        StaticBox("Wall", new Vector3(5.5f, 0, 0), new Vector3(1, 4, 4), layer: 1);
        var ball = new GameObject("Ball") { Layer = 2 };
        ball.Transform.Position = new Vector3(10, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        StaticBox("Floor", new Vector3(0, -2.5f, 0), new Vector3(10, 1, 10), layer: 0);
        var mesh = new GameObject("Mesh") { Layer = 0 };
        mesh.Transform.Position = new Vector3(-15, -1, 0);
        mesh.AddComponent<MeshCollider>().Mesh = TriangleMesh.Quad(10, 10);
        Step();
    }

    /// <summary>
    /// Distances are measured from the origin of the ray: the wall's near face is at 5, the
    /// trigger's at 2 and the ball's at 10 - 0.5 = 9.5. From x 2.5 the wall is 2.5 away, and the
    /// trigger around the start is passed over. A direction of length 3 still gives 5, so distance
    /// does not scale with it. The last row shoots from below the mesh and misses, since its
    /// triangles are hit from the front only.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, QueryTriggers, int, string, float> Rays => new()
    {
        { "nearest solid, triggers ignored", Vector3.Zero, Vector3.UnitX, 100f, QueryTriggers.Ignore, Physics.AllLayers, "Wall", 5f },
        { "triggers on", Vector3.Zero, Vector3.UnitX, 100f, QueryTriggers.Collide, Physics.AllLayers, "Zone", 2f },
        { "mask skips the wall", Vector3.Zero, Vector3.UnitX, 100f, QueryTriggers.Ignore, Spheres, "Ball", 9.5f },
        { "unnormalised direction", Vector3.Zero, new Vector3(3, 0, 0), 100f, QueryTriggers.Ignore, Physics.AllLayers, "Wall", 5f },
        { "from inside a trigger, triggers on", new Vector3(2.5f, 0, 0), Vector3.UnitX, 100f, QueryTriggers.Collide, Physics.AllLayers, "Wall", 2.5f },
        { "too short", Vector3.Zero, Vector3.UnitX, 4.9f, QueryTriggers.Ignore, Physics.AllLayers, null, 0f },
        { "infinite reach", new Vector3(7, 0, 0), Vector3.UnitX, float.PositiveInfinity, QueryTriggers.Ignore, Physics.AllLayers, "Ball", 2.5f },
        { "zero direction", Vector3.Zero, Vector3.Zero, 100f, QueryTriggers.Collide, Physics.AllLayers, null, 0f },
        { "mask of nothing", Vector3.Zero, Vector3.UnitX, 100f, QueryTriggers.Collide, 0, null, 0f },
        { "down onto the floor", Vector3.Zero, -Vector3.UnitY, 100f, QueryTriggers.Ignore, Floor, "Floor", 2f },
        { "down onto the mesh", new Vector3(-13, 0, 1), -Vector3.UnitY, 100f, QueryTriggers.Ignore, Physics.AllLayers, "Mesh", 1f },
        { "up through the mesh's back", new Vector3(-13, -1.5f, 1), Vector3.UnitY, 100f, QueryTriggers.Ignore, Physics.AllLayers, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast(string name, Vector3 origin, Vector3 direction, float reach, QueryTriggers triggers, int mask, string expected, float distance)
    {
        bool hit = Physics.Raycast(origin, direction, out var result, reach, triggers, mask);
        Assert.True(hit == (expected is not null), name);
        // A miss ends here, which also keeps the zero direction away from Normalize below, where
        // it would turn into NaN.
        if (!hit) return;
        Assert.Equal(expected, result.Collider.Name);
        Assert.Equal(distance, result.Distance, 3);
        // The direction is normalised because one row passes a vector of length 3; the point must
        // lie at the stated distance along it.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, result.Point) < 1e-3f, name);
        Assert.True(Vector3.Dot(result.Normal, direction) < 0f, "the normal faces the ray");
        Assert.Same(result.Collider.Transform, result.Transform);
        // No object in this scene has a Rigidbody, so a hit must report none.
        Assert.Null(result.Rigidbody);
    }

    [Fact]
    public void Casts_starting_inside_a_solid_hit_it_at_distance_zero_and_pass_over_a_trigger_they_start_in()
    {
        // A cast starting inside a solid has no surface to report, so the hit is made up from the
        // cast: distance 0, the origin as point and the reversed direction as normal.
        Assert.True(Physics.Raycast(new Vector3(5.5f, 0, 0), Vector3.UnitX, out var hit, 10f, QueryTriggers.Ignore));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector3(5.5f, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // Cast along z this time, to show that the normal follows the direction of the cast and
        // not the nearest face of the wall.
        Assert.True(Physics.SphereCast(new Vector3(5.5f, 0, 0), 0.2f, Vector3.UnitZ, out hit, 10f, QueryTriggers.Ignore));
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // A trigger the cast starts in is a region, not a hit: the cast goes on to what lies ahead.
        Assert.True(Physics.SphereCast(new Vector3(2.5f, 0, 0), 0.25f, Vector3.UnitX, out hit, 10f, QueryTriggers.Collide));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.True(Physics.CapsuleCast(new Vector3(2.5f, -0.2f, 0), new Vector3(2.5f, 0.2f, 0), 0.2f, Vector3.UnitX, out hit, 10f, QueryTriggers.Collide));
        Assert.Equal("Wall", hit.Collider.Name);
        // The list leaves out the trigger around the start too, so it begins with the wall
        // although triggers are on.
        Assert.Equal(new[] { "Wall", "Ball" }, Physics.RaycastAll(new Vector3(2.5f, 0, 0), Vector3.UnitX, 100f, QueryTriggers.Collide).Select(h => h.Collider.Name));
    }

    [Fact]
    public void Raycast_all_and_sphere_cast_all_list_each_collider_once_nearest_first()
    {
        var all = Physics.RaycastAll(new Vector3(0, 0, 0), Vector3.UnitX, 100f, QueryTriggers.Collide);
        Assert.Equal(new[] { "Zone", "Wall", "Ball" }, all.Select(h => h.Collider.Name));
        // Rounded to three decimals so that the distances can be compared as a whole sequence.
        Assert.Equal(new[] { 2f, 5f, 9.5f }, all.Select(h => MathF.Round(h.Distance, 3)));

        // Just as long as the number of solids ahead, so a full buffer must hold both hits,
        // nearest first.
        var some = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, some, 100f, QueryTriggers.Ignore));
        Assert.Equal(new[] { "Wall", "Ball" }, some.Select(h => h.Collider.Name));

        var list = new List<RaycastHit>();
        Assert.Equal(2, Physics.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitX, list, 100f, QueryTriggers.Ignore));
        Assert.Equal("Wall", list[0].Collider.Name);
        // The sphere touches a radius early: 5 - 0.25 = 4.75 for the wall, and 10 - 0.5 - 0.25 =
        // 9.25 for the ball.
        Assert.Equal(4.75f, list[0].Distance, 2);
        Assert.Equal(9.25f, list[1].Distance, 2);
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, Vector3.Zero, 100f, QueryTriggers.Collide));
        // Layer 7 holds nothing, so of the three colliders on the line only the ball passes the
        // mask.
        Assert.Equal("Ball", Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, QueryTriggers.Collide, LayerMask.FromLayers(2, 7)).Single().Collider.Name);
    }

    /// <summary>
    /// Each row holds a function and not a result, because the static table does not belong to a
    /// test instance; the cast runs only once the constructor has built the scene. A shape stops
    /// its radius short of the surface: 5 - 0.5 = 4.5 at the wall, 9.5 - 0.5 = 9 at the ball, 2 -
    /// 0.5 = 1.5 at the floor. Both capsules of radius 0.3 travel 4.7, since the lying one leads
    /// with its end at x 0. A reach of 4 falls short of the 4.5 needed.
    /// </summary>
    public static TheoryData<string, Func<RaycastHit?>, string, float, Vector3> Casts => new()
    {
        { "sphere cast stops a radius short", () => SphereHit(Vector3.Zero, 0.5f, Vector3.UnitX, 100f, QueryTriggers.Ignore, Physics.AllLayers), "Wall", 4.5f, -Vector3.UnitX },
        { "sphere cast with triggers", () => SphereHit(Vector3.Zero, 0.5f, Vector3.UnitX, 100f, QueryTriggers.Collide, Physics.AllLayers), "Zone", 1.5f, -Vector3.UnitX },
        { "sphere cast masked to the ball", () => SphereHit(Vector3.Zero, 0.5f, Vector3.UnitX, 100f, QueryTriggers.Ignore, Spheres), "Ball", 9f, -Vector3.UnitX },
        { "sphere cast down", () => SphereHit(Vector3.Zero, 0.5f, -Vector3.UnitY, 100f, QueryTriggers.Ignore, Floor), "Floor", 1.5f, Vector3.UnitY },
        { "capsule cast along its side", () => CapsuleHit(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.3f, Vector3.UnitX, 100f, Physics.AllLayers), "Wall", 4.7f, -Vector3.UnitX },
        { "lying capsule cast end first", () => CapsuleHit(new Vector3(-1, 0, 0), new Vector3(0, 0, 0), 0.3f, Vector3.UnitX, 100f, Physics.AllLayers), "Wall", 4.7f, -Vector3.UnitX },
        { "capsule cast down", () => CapsuleHit(new Vector3(0, 0, 0), new Vector3(0, 1, 0), 0.5f, -Vector3.UnitY, 100f, Floor), "Floor", 1.5f, Vector3.UnitY },
        { "capsule cast zero direction", () => CapsuleHit(Vector3.Zero, Vector3.UnitY, 0.5f, Vector3.Zero, 100f, Physics.AllLayers), null, 0f, Vector3.Zero },
        { "sphere cast out of reach", () => SphereHit(Vector3.Zero, 0.5f, Vector3.UnitX, 4f, QueryTriggers.Ignore, Physics.AllLayers), null, 0f, Vector3.Zero },
        { "linecast between", () => LineHit(Vector3.Zero, new Vector3(8, 0, 0), QueryTriggers.Ignore), "Wall", 5f, -Vector3.UnitX },
        { "linecast short of the wall", () => LineHit(Vector3.Zero, new Vector3(4, 0, 0), QueryTriggers.Ignore), null, 0f, Vector3.Zero },
        { "linecast of no length", () => LineHit(Vector3.One, Vector3.One, QueryTriggers.Collide), null, 0f, Vector3.Zero },
    };

    /// <summary>
    /// Folds the bool and the out value into one nullable result, so a table row can be a single
    /// expression and null means a miss.
    /// </summary>
    private static RaycastHit? SphereHit(Vector3 o, float r, Vector3 d, float reach, QueryTriggers t, int mask) =>
        Physics.SphereCast(o, r, d, out var hit, reach, t, mask) ? hit : null;

    /// <summary>
    /// Triggers are ignored for all capsule rows, so the zone at x 2 never shortens them.
    /// </summary>
    private static RaycastHit? CapsuleHit(Vector3 a, Vector3 b, float r, Vector3 d, float reach, int mask) =>
        Physics.CapsuleCast(a, b, r, d, out var hit, reach, QueryTriggers.Ignore, mask) ? hit : null;

    /// <summary>
    /// Takes end points, not a direction and reach, so a wall beyond the second point is a miss.
    /// </summary>
    private static RaycastHit? LineHit(Vector3 a, Vector3 b, QueryTriggers t) =>
        Physics.Linecast(a, b, out var hit, t) ? hit : null;

    [Theory]
    [MemberData(nameof(Casts))]
    public void Shape_casts(string name, Func<RaycastHit?> cast, string expected, float distance, Vector3 normal)
    {
        var hit = cast();
        Assert.True(hit.HasValue == (expected is not null), name);
        if (!hit.HasValue) return;
        Assert.Equal(expected, hit.Value.Collider.Name);
        // Two decimals here, against three for rays.
        Assert.Equal(distance, hit.Value.Distance, 2);
        Assert.True(Vector3.Distance(normal, hit.Value.Normal) < 0.01f, name + ": normal " + hit.Value.Normal);
    }

    /// <summary>
    /// Rows sit close to the edge of touching. A sphere at x 4.6 reaches 5.1, just into the wall,
    /// while one at x 4 spans 3.5 to 4.5, between trigger and wall. The capsule from y -1.5 with
    /// radius 0.6 reaches -2.1, below the floor's top at -2; the one from -1 with radius 0.5 ends
    /// at -1.5. The overlap sphere at (4, 0.5, 0) with radius 2 gets down to -1.5 and so misses the
    /// floor, and the one of radius 6 ends at x -1, far from the mesh.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Overlaps => new()
    {
        { "check sphere touching the wall", () => Physics.CheckSphere(new Vector3(4.6f, 0, 0), 0.5f, QueryTriggers.Ignore), true },
        { "check sphere in the open", () => Physics.CheckSphere(new Vector3(4, 0, 0), 0.5f, QueryTriggers.Collide), false },
        { "check sphere in a trigger, triggers ignored", () => Physics.CheckSphere(new Vector3(2.5f, 0, 0), 0.2f, QueryTriggers.Ignore), false },
        { "check sphere in a trigger", () => Physics.CheckSphere(new Vector3(2.5f, 0, 0), 0.2f, QueryTriggers.Collide), true },
        { "check sphere masked off", () => Physics.CheckSphere(new Vector3(4.6f, 0, 0), 0.5f, QueryTriggers.Ignore, Spheres), false },
        { "check capsule reaching the floor", () => Physics.CheckCapsule(new Vector3(0, -1.5f, 0), new Vector3(0, 1, 0), 0.6f, QueryTriggers.Ignore), true },
        { "check capsule above the floor", () => Physics.CheckCapsule(new Vector3(0, -1f, 0), new Vector3(0, 1, 0), 0.5f, QueryTriggers.Ignore), false },
        { "check capsule on the mesh", () => Physics.CheckCapsule(new Vector3(-15, -0.8f, 0), new Vector3(-15, 1, 0), 0.3f, QueryTriggers.Ignore), true },
        { "overlap sphere, triggers on", () => Names(Physics.OverlapSphere(new Vector3(4, 0.5f, 0), 2f, QueryTriggers.Collide)), "Wall,Zone" },
        { "overlap sphere, triggers off", () => Names(Physics.OverlapSphere(new Vector3(4, 0.5f, 0), 2f, QueryTriggers.Ignore)), "Wall" },
        { "overlap sphere masked", () => Names(Physics.OverlapSphere(new Vector3(4, 0.5f, 0), 2f, QueryTriggers.Collide, Triggers)), "Zone" },
        { "overlap sphere over everything", () => Names(Physics.OverlapSphere(new Vector3(5, 0, 0), 6f, QueryTriggers.Collide, Walls | Spheres | Triggers | Floor)), "Ball,Floor,Wall,Zone" },
    };

    /// <summary>
    /// Sorted by name, so the comparison does not depend on the order in which the colliders are
    /// returned.
    /// </summary>
    private static string Names(Collider[] colliders) => string.Join(",", colliders.Select(c => c.Name).OrderBy(n => n));

    /// <summary>
    /// Expected values are a bool or a string, both boxed, and Equals compares them by value. The
    /// message is built even when the check passes, so each query runs twice and must give the same
    /// answer both times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_queries(string name, Func<object> query, object expected) => Assert.True(Equals(expected, query()), name + ": " + query());

    [Fact]
    public void Queries_see_an_object_moved_this_frame()
    {
        var wall = GameObject.Find("Wall");
        // There is no Step after the move, so the query itself must take up the new transform. The
        // wall is 4 deep along z, which puts its near face at 5.5 - 2 = 3.5.
        wall.Transform.Position = new Vector3(0, 0, 5.5f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, QueryTriggers.Ignore));
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void All_hits_casts_into_a_buffer_allocate_nothing()
    {
        var buffer = new RaycastHit[8];
        // Warm-up: one-time costs, such as compiling the methods, fall before the measured
        // windows.
        for (int i = 0; i < 3; i++)
        {
            Physics.RaycastNonAlloc(new Vector3(-2, 0, 0), Vector3.UnitX, buffer, 20f, QueryTriggers.Collide);
            Physics.SphereCastNonAlloc(new Vector3(-2, 0, 0), 0.3f, Vector3.UnitX, buffer, 20f, QueryTriggers.Collide);
        }
        // The quietest of three windows, so a one-off elsewhere on the thread is not read as the casts' cost.
        long allocated = long.MaxValue;
        int found = 0;
        for (int window = 0; window < 3; window++)
        {
            // Reset for each window, so the check below sees the hits of the last window alone.
            found = 0;
            // Counts the bytes of this thread only, so work on other threads does not disturb the
            // result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                found += Physics.RaycastNonAlloc(new Vector3(-2, 0, 0), Vector3.UnitX, buffer, 20f, QueryTriggers.Collide);
                found += Physics.SphereCastNonAlloc(new Vector3(-2, 0, 0), 0.3f, Vector3.UnitX, buffer, 20f, QueryTriggers.Collide);
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // A window makes 200 casts, so 400 hits mean two per cast on average. Without this check,
        // casts that found nothing would pass as free of allocation.
        Assert.True(found >= 400, found + " hits: each cast meets several colliders, so each sorts");
        Assert.Equal(0, allocated);
    }
}
