/*
 * Checks that object transforms, collider shapes and physics bodies stay in agreement when game
 * code changes one of them. The tests write poses, shift the world origin, resize or recentre
 * colliders and move kinematic bodies, then step and compare positions, contact events and
 * raycasts. Contact logs matter as much as poses here: a teleport must end a contact, while an
 * origin shift or an in-place shape change must not.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class SyncTests : PhysicsTest
{
    [Fact]
    public void Writing_the_pose_teleports_the_body_dropping_its_contacts_but_keeping_its_velocity()
    {
        Ground();
        var box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var log = Add<ContactRecorder>(box);
        Seconds(1f);
        Assert.Contains("enter Ground", log.Events);

        box.Transform.Position = new Vector3(10, 5, 0);
        box.Transform.Rotation = Rotation.Euler(0, 90, 0);
        box.Velocity = new Vector3(1, 0, 0);
        Step(2);
        Assert.Contains("exit Ground", log.Events);
        // The lower bound lies above the written 10, so the box must have moved on from the
        // teleport at 1 unit per second during the two steps.
        Assert.InRange(box.Position.X, 10.01f, 10.1f);
        Assert.InRange(box.Position.Y, 4.9f, 5f);
        // Compares the directions the rotations produce rather than their components, since a
        // quaternion and its negation are the same rotation.
        Assert.True(Vector3.Distance(Rotation.Euler(0, 90, 0).Rotate(Vector3.UnitZ), box.Rotation.Rotate(Vector3.UnitZ)) < 1e-3f);
        Assert.Equal(1f, box.Velocity.X, 3);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_steps_while_code_sees_the_true_pose()
    {
        var ball = DynamicSphere("Ball", new Vector3(0, 10, 0), 0.5f);
        ball.Interpolation = RigidbodyInterpolation.Interpolate;
        var drawn = new List<(float Drawn, float True)>();
        // Sampled when the frame is ready to draw, when the transform holds the interpolated pose
        // and the Rigidbody the simulated one.
        Runtime.FrameReadyToDraw += () => drawn.Add((ball.Transform.Position.Y, ball.Position.Y));
        var seen = Add<PoseProbe>(ball);
        Seconds(0.5f);

        // The ball is falling, so a drawn pose that lags behind is higher than the true one. At
        // least one sample must lag, which shows that interpolation happened.
        Assert.Contains(drawn, d => d.Drawn > d.True + 1e-4f);
        Assert.All(drawn, d => Assert.True(d.Drawn >= d.True - 1e-4f, "drawn at or behind the true pose"));
        Assert.All(seen.Gaps, gap => Assert.True(gap < 1e-5f, "the frame's code sees the body's pose"));
    }

    [Fact]
    public void Shifting_the_origin_moves_everything_without_disturbing_the_simulation()
    {
        Ground();
        var resting = DynamicBox("Resting", new Vector3(0, 0.5f, 0), Vector3.One);
        var flying = DynamicSphere("Flying", new Vector3(5, 5, 0), 0.5f);
        flying.UseGravity = false;
        var log = Add<ContactRecorder>(resting);
        Seconds(1f);
        flying.Velocity = new Vector3(0, 0, 2);
        Step();

        var offset = new Vector3(-100, 0, 50);
        // Taken after the velocity was set and before the shift, so the later difference holds
        // only the offset and half a second of flight.
        var before = flying.Position;
        Physics.ShiftOrigin(offset);
        Seconds(0.5f);

        Assert.DoesNotContain("exit Ground", log.Events);
        Assert.InRange(resting.Position.X, -100.01f, -99.99f);
        Assert.Equal(0.5f, resting.Position.Y, 2);
        Assert.Equal(2f, flying.Velocity.Z, 3);
        // Removing the 50 of the offset leaves the flight itself: 2 units per second for 0.5 s is
        // 1 unit.
        Assert.InRange(flying.Position.Z - (before.Z + 50), 0.9f, 1.1f);
        // Cast at the shifted place of the resting box, so queries must have moved along with the
        // bodies.
        Assert.True(Physics.Raycast(new Vector3(-100, 5, 50), -Vector3.UnitY, out var hit, 10f, QueryTriggers.Ignore));
        Assert.Equal("Resting", hit.Collider.Name);
    }

    [Fact]
    public void Shifting_the_origin_leaves_roots_outside_the_mask_and_their_bodies_in_place()
    {
        var ground = StaticBox("Kept Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: 14);
        var kept = DynamicBox("Kept", new Vector3(0, 0.5f, 0), Vector3.One, layer: 14);
        var holder = new GameObject("Holder");
        var child = DynamicSphere("Child", new Vector3(8, 3, 0), 0.5f, layer: 14);
        child.UseGravity = false;
        // Keeps the world pose, so the child stays at x 8 under a holder that was not given layer
        // 14.
        child.Transform.SetParent(holder.Transform, true);
        Seconds(0.5f);

        // The mask is judged at the root: the two layer 14 roots stay, but the child moves with
        // its holder, from 8 to -22, despite being on layer 14 itself.
        Physics.ShiftOrigin(new Vector3(-30, 0, 0), LayerMask.Everything.Without(14));
        Seconds(0.2f);

        Assert.Equal(0f, ground.Transform.Position.X, 4);
        Assert.InRange(kept.Position.X, -0.01f, 0.01f);
        Assert.Equal(0.5f, kept.Position.Y, 2);
        Assert.InRange(child.Position.X, -22.01f, -21.99f);
        Assert.Equal(-30f, holder.Transform.Position.X, 4);
    }

    [Fact]
    public void Capsule_height_and_centre_change_in_place_and_keep_the_ground_contact()
    {
        Ground();
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(0, 1, 0);
        var capsule = go.AddComponent<CapsuleCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        var log = go.AddComponent<ContactRecorder>();
        Seconds(1f);
        for (int i = 0; i < 30; i++)
        {
            // The centre drops by half of what the height loses, so the bottom stays 1 below the
            // object. At i = 29 the height is 1.275 and the centre -0.3625, which puts the bottom
            // at -1 and the top at 0.275, or about 1.275 in the world.
            capsule.Height = 2f - i * 0.025f;
            capsule.Center = new Vector3(0, -i * 0.0125f, 0);
            Step();
        }
        Seconds(0.5f);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(0, log.Count("exit"));
        Assert.InRange(capsule.Bounds.Min.Y, -0.03f, 0.03f);
        Assert.InRange(capsule.Bounds.Max.Y, 1.25f, 1.35f);
    }

    [Theory]
    [InlineData("capsule", false)]
    [InlineData("capsule", true)]
    [InlineData("box", false)]
    [InlineData("box", true)]
    public void A_centre_that_moves_keeps_the_ground_contact_and_the_shape_is_wrapped_only_when_off_centre(string kind, bool startOffCentre)
    {
        Ground();
        var go = new GameObject("Thing");
        go.Transform.Position = new Vector3(0, 1, 0);
        Collider collider;
        if (kind == "capsule")
        {
            var capsule = go.AddComponent<CapsuleCollider>();
            if (startOffCentre) capsule.Center = new Vector3(0, -0.01f, 0);
            collider = capsule;
        }
        else
        {
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(1, 2, 1);
            if (startOffCentre) box.Center = new Vector3(0, -0.01f, 0);
            collider = box;
        }
        var body = go.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        var log = go.AddComponent<ContactRecorder>();
        Seconds(1f);
        // A centred collider uses its plain shape, and only one that starts off centre is wrapped.
        Assert.Equal(startOffCentre, collider.shapes[0] is OffsetColliderShape);

        // A sideways move leaves the bottom at the same height, so the ground contact has no
        // reason to end, whether the shape gets wrapped now or was already.
        var centre = new Vector3(0.2f, 0, 0);
        if (collider is CapsuleCollider c) c.Center = centre;
        else ((BoxCollider)collider).Center = centre;
        Seconds(0.5f);

        Assert.IsType<OffsetColliderShape>(collider.shapes[0]);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(0, log.Count("exit"));
        Assert.InRange(collider.Bounds.Min.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void Bounds_follow_the_object_pose_and_scale()
    {
        var box = StaticBox("Box", new Vector3(1, 2, 3), new Vector3(2, 4, 6));
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        var bounds = box.GetComponent<BoxCollider>().Bounds;
        // Scale doubles only x: 2 * 2 = 4. Around the centre (1, 2, 3) the box then spans x -1 to
        // 3 and y 0 to 4, so 2.9 is inside and 3.1 outside.
        Assert.Equal(new Vector3(4, 4, 6), bounds.Size);
        Assert.Equal(4f, bounds.Max.Y);
        Assert.True(bounds.Contains(new Vector3(2.9f, 3.9f, 5.9f)));
        Assert.False(bounds.Contains(new Vector3(3.1f, 2, 3)));

        box.Transform.Rotation = Rotation.Euler(0, 90, 0);
        // A quarter turn about y swaps the x and z extents.
        Assert.True(Vector3.Distance(new Vector3(6, 4, 4), box.GetComponent<BoxCollider>().Bounds.Size) < 1e-4f);
        Step();
        Assert.True(Physics.Raycast(new Vector3(1, 2, -10), Vector3.UnitZ, out var hit, 20f, QueryTriggers.Ignore));
        // After the turn the half size along z is 2, so the ray from below z meets the face at 3 -
        // 2 = 1.
        Assert.Equal(3f - 2f, hit.Point.Z, 3);
    }

    [Fact]
    public void A_kinematic_body_is_seen_by_queries_where_it_was_moved_and_a_far_jump_flings_nothing()
    {
        var platform = DynamicBox("Platform", Vector3.Zero, new Vector3(4, 0.5f, 4));
        platform.IsKinematic = true;
        var rider = DynamicBox("Rider", new Vector3(0, 0.75f, 0), Vector3.One);
        Seconds(1f);

        platform.Transform.Position = new Vector3(1, 0, 0);
        // No step runs between the move and the ray. The platform covered x -2 to 2 and now covers
        // -1 to 3, so a hit at 2.5 proves the query saw the new pose.
        Assert.True(Physics.Raycast(new Vector3(2.5f, 5, 0), -Vector3.UnitY, out var hit, 10f, QueryTriggers.Ignore));
        Assert.Equal("Platform", hit.Collider.Name);

        Step(3);
        // A jump of 29 units treated as ordinary motion would give the platform a huge velocity,
        // and friction would pass it on to the rider.
        platform.Transform.Position = new Vector3(30, 0, 0);
        Step(3);
        Assert.Equal(30f, platform.Position.X, 3);
        Assert.True(rider.Velocity.Length() < 1f, "not flung: " + rider.Velocity);
    }
}
