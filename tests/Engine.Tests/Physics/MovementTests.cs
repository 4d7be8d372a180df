/*
 * Checks walking and being carried by letting a scene settle, setting a motion, running for a
 * known time and comparing the distance covered. Capsule builds the player with a Walker, whose
 * Wanted velocity the tests set. Platforms move either through PathMover, which writes the
 * transform, or through the body's own Velocity. Settling comes first in each test, so that the
 * landing does not count as bobbing or slip.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The player's way of moving: an upright capsule with frozen rotation, no friction, velocity set each step.</summary>
public class MovementTests : PhysicsTest
{
    private static (Rigidbody Body, Walker Walker) Capsule(Vector3 feet)
    {
        var go = new GameObject("Player") { Layer = 11 };
        // The capsule is 2 high and placed by its centre, so its feet are 1 below.
        go.Transform.Position = feet + new Vector3(0, 1, 0);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        // Minimum takes the lower friction of the two surfaces, so contact is frictionless
        // whatever the capsule touches.
        capsule.Material = new PhysicsMaterial { StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var body = go.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.Mass = 80f;
        return (body, go.AddComponent<Walker>());
    }

    [Fact]
    public void A_capsule_walks_on_flat_ground_at_its_speed_without_bobbing()
    {
        Ground();
        var (body, walker) = Capsule(Vector3.Zero);
        Seconds(0.5f);
        walker.Wanted = new Vector3(0, 0, 4);
        Seconds(0.25f);
        float startZ = body.Transform.Position.Z, low = float.MaxValue, high = float.MinValue;
        // 120 steps at 60 per second are 2 seconds, so a speed of 4 should cover about 8. The
        // quarter second before the loop leaves the start of the walk out of the measurement.
        for (int i = 0; i < 120; i++)
        {
            Step();
            low = MathF.Min(low, body.Transform.Position.Y);
            high = MathF.Max(high, body.Transform.Position.Y);
        }
        Assert.InRange(body.Transform.Position.Z - startZ, 7.7f, 8.1f);
        Assert.True(high - low < 0.02f, "height varied by " + (high - low));
        Assert.InRange(low, 0.95f, 1.02f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void A_capsule_walks_up_a_thirty_degree_ramp()
    {
        Ground();
        // A slab tilted so that it rises toward +z from the ground near z = 2.
        var ramp = StaticBox("Ramp", new Vector3(0, 2.5f * MathF.Tan(MathF.PI / 6f) - 0.5f, 6.5f), new Vector3(6, 1, 12));
        ramp.Transform.Rotation = Rotation.Euler(-30f, 0f, 0f);
        // Guards the scene itself: a wrong sign in the tilt would make the walk meaningless.
        // Between z 5 and z 8 a slope of 30 degrees rises 3 * tan 30, about 1.73.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0, 10, 8), -Vector3.UnitY, out var high, 20f, QueryTriggers.Ignore)
                    && Engine.Physics.Physics.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY, out var low, 20f, QueryTriggers.Ignore)
                    && high.Point.Y - low.Point.Y > 1.5f, "the ramp rises along +z");

        var (body, walker) = Capsule(Vector3.Zero);
        Seconds(0.5f);
        walker.Wanted = new Vector3(0, 0, 3);
        Seconds(3f);
        var p = body.Transform.Position;
        Assert.True(p.Z > 6f, "made progress up the slope: z " + p.Z);
        // The ray starts inside the capsule, so layer 11 is masked out, or the player itself would
        // be hit at distance 0.
        Assert.True(Engine.Physics.Physics.Raycast(p, -Vector3.UnitY, out var under, 5f, QueryTriggers.Ignore, ~(1 << 11)));
        Assert.Equal("Ramp", under.Collider.Name);
        // On the slope the lower cap's centre is 0.4 / cos 30, about 0.46, above the surface
        // measured straight down. With the 0.6 from there to the capsule's centre that makes about
        // 1.06.
        Assert.InRange(p.Y - under.Point.Y, 0.85f, 1.3f);
    }

    [Fact]
    public void A_capsule_pushing_diagonally_into_a_wall_slides_along_it()
    {
        Ground();
        StaticBox("Wall", new Vector3(2.5f, 1.5f, 0), new Vector3(1, 3, 40));
        var (body, walker) = Capsule(Vector3.Zero);
        Seconds(0.5f);
        walker.Wanted = Vector3.Normalize(new Vector3(1, 0, 1)) * 4f;
        Seconds(2f);
        var p = body.Transform.Position;
        // The wall's face is at x 2 and the radius is 0.4, so the capsule stops near 1.6. The z
        // part of the speed is 4 / sqrt 2, about 2.83, or 5.7 in two seconds if nothing holds it
        // back.
        Assert.InRange(p.X, 1.5f, 1.62f);
        Assert.True(p.Z > 4.5f, "slid along the wall to z " + p.Z);
        Assert.InRange(p.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void A_box_on_a_kinematic_platform_moved_along_a_path_is_carried()
    {
        Ground();
        var platform = DynamicBox("Platform", new Vector3(0, 1, 0), new Vector3(4, 0.5f, 4));
        platform.IsKinematic = true;
        var mover = platform.GameObject.AddComponent<PathMover>();
        var box = DynamicBox("Crate", new Vector3(0, 1.75f, 0), Vector3.One);
        // The mover's Duration is still 0, so its Update returns at once and the platform stands
        // still while the crate settles.
        Seconds(1f);
        var start = box.Transform.Position;
        mover.Velocity = new Vector3(1.5f, 0, 0.5f);
        mover.Duration = 2f;
        Seconds(2.5f);

        var moved = box.Transform.Position - start;
        // The platform travels 1.5 * 2 = 3 along x and 0.5 * 2 = 1 along z; the crate may lag or
        // overshoot a little, since only contact carries it.
        Assert.InRange(moved.X, 2.8f, 3.15f);
        Assert.InRange(moved.Z, 0.85f, 1.1f);
        Assert.InRange(box.Transform.Position.Y, 1.7f, 1.8f);
        // PathMover cuts its last frame to the time left, so the platform ends at 3 almost
        // exactly.
        Assert.InRange(platform.Transform.Position.X, 2.99f, 3.01f);
        Assert.Equal(1f, platform.Transform.Position.Y, 3);
    }

    [Fact]
    public void Bodies_under_a_moving_parent_follow_it_kinematic_or_dynamic()
    {
        var carrier = new GameObject("Carrier");
        carrier.AddComponent<PathMover>();
        // The carrier is at the origin while children are attached, so their local and world
        // positions start out equal.
        StaticBox("Deck", new Vector3(0, -0.25f, 0), new Vector3(4, 0.5f, 4)).Transform.SetParent(carrier.Transform);
        var rider = DynamicBox("Rider", new Vector3(0, 0.5f, 0), Vector3.One);
        rider.Transform.SetParent(carrier.Transform);
        var bone = DynamicBox("Bone", new Vector3(0, 3, 0), new Vector3(0.2f, 0.2f, 0.2f));
        bone.IsKinematic = true;
        bone.Transform.SetParent(carrier.Transform);
        Seconds(1f);

        var mover = carrier.GetComponent<PathMover>();
        mover.Velocity = new Vector3(2, 0, 0);
        mover.Duration = 1f;
        Seconds(1.5f);

        Assert.InRange(rider.Position.X, 1.9f, 2.1f);
        // A local x near 0 shows that the rider moved with the parent and was not left behind and
        // then written back.
        Assert.InRange(rider.Transform.LocalPosition.X, -0.1f, 0.1f);
        Assert.Equal(2f, bone.Position.X, 2);
        Assert.Equal(3f, bone.Position.Y, 2);
    }

    [Fact]
    public void A_body_parented_under_a_kinematic_platform_rides_it_exactly()
    {
        Ground();
        var platform = DynamicBox("Lift", new Vector3(0, 1, 0), new Vector3(4, 0.5f, 4));
        platform.IsKinematic = true;
        var mover = platform.GameObject.AddComponent<PathMover>();
        var rider = DynamicBox("Rider", new Vector3(0, 1.75f, 0), Vector3.One);
        rider.Transform.SetParent(platform.Transform);
        Seconds(1f);
        // Taken after settling, so only the slip during the ride is measured. The lift moves
        // diagonally, 3 along x and 1 up.
        var start = rider.Transform.LocalPosition;
        mover.Velocity = new Vector3(1.5f, 0.5f, 0);
        mover.Duration = 2f;
        Seconds(2.5f);

        var slip = rider.Transform.LocalPosition - start;
        Assert.True(slip.Length() < 0.05f, "slipped " + slip);
        Assert.InRange(rider.Position.X, 2.95f, 3.05f);
    }

    [Fact]
    public void A_capsule_walks_across_a_floor_of_many_triangles_without_catching_on_their_edges()
    {
        const int cells = 12;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(x * 2f - cells, 0, z * 2f - cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Corners of one cell in a grid of 13 by 13 vertices: for the first cell a is 0, b
                // 1, c 13 and d 14. Both triangles are wound so that they face up.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                indices.AddRange(new[] { a, d, b, a, c, d });
            }
        var floor = new GameObject("Floor");
        floor.AddComponent<MeshCollider>().Mesh = new TriangleMesh(vertices.ToArray(), indices.ToArray());

        // Start and direction keep x equal to z, so the path runs along the diagonal edges a-d
        // that the triangles share, and through the cell corners.
        var (body, walker) = Capsule(new Vector3(-9, 0, -9));
        Seconds(0.5f);
        walker.Wanted = Vector3.Normalize(new Vector3(1, 0, 1)) * 5f;
        Seconds(0.2f);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            Step();
            low = MathF.Min(low, body.Transform.Position.Y);
            high = MathF.Max(high, body.Transform.Position.Y);
        }
        Assert.True(high - low < 0.03f, "height varied by " + (high - low));
        // 0.2 seconds and then 150 steps at speed 5 cover about 13.5, or 9.5 along each axis,
        // which takes x from -9 to just above 0.
        Assert.True(body.Transform.Position.X > 0f, "crossed many triangles: x " + body.Transform.Position.X);
        Assert.InRange(MathF.Sqrt(body.Velocity.X * body.Velocity.X + body.Velocity.Z * body.Velocity.Z), 4.9f, 5.1f);
    }

    [Fact]
    public void A_kinematic_platform_driven_by_its_velocity_moves_its_object_and_carries_riders()
    {
        Ground();
        var platform = DynamicBox("Belt", new Vector3(0, 1, 0), new Vector3(4, 0.5f, 4));
        platform.IsKinematic = true;
        var rider = DynamicBox("Rider", new Vector3(0, 1.75f, 0), Vector3.One);
        Seconds(1f);
        // Set once: a kinematic body keeps this velocity until it is cleared, so 2 seconds at 1
        // move it by 2.
        platform.Velocity = new Vector3(1, 0, 0);
        Seconds(2f);
        platform.Velocity = Vector3.Zero;
        Seconds(0.5f);

        Assert.InRange(platform.Transform.Position.X, 1.95f, 2.05f);
        Assert.InRange(rider.Position.X, 1.8f, 2.1f);
        Assert.InRange(rider.Position.Y, 1.7f, 1.8f);
    }
}
