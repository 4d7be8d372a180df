/*
 * Lets bodies fall, rest, bounce and slide, and checks the callbacks and motion that their
 * contacts cause. Recorder components gather the callbacks during the steps and the tests read
 * them afterwards. The waiting times are chosen so that a landing or a stop has surely happened
 * before it is checked.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests : PhysicsTest
{
    /// <summary>
    /// The ball's centre falls from 1.5 m to 0.5 m in about 0.45 s, so 0.6 s covers the landing.
    /// Both objects carry a recorder, as each side must get the same contact with normal and
    /// velocity reversed.
    /// </summary>
    [Fact]
    public void A_landing_reports_enter_with_point_normal_and_impact_velocity_then_stay_then_exit()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var ball = DynamicSphere("Ball", new Vector3(0, 1.5f, 0), 0.5f);
        var log = Add<ContactRecorder>(ball);
        Seconds(0.6f);

        Assert.Equal(1, log.Count("enter"));
        Assert.Equal("enter Ground", log.Events[0]);
        var contact = Assert.Single(log.EnterContacts);
        Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Distance(contact.Normal, Vector3.UnitY) < 0.01f, "the ball's normal points up, away from the ground");
        // Fell 1 m: about 4.4 m/s at impact; the ground moves up relative to the ball.
        Assert.InRange(log.EnterVelocity.Y, 3.8f, 5f);
        Assert.Equal(ball.GameObject, ground.GetComponent<ContactRecorder>().LastEnterOther);
        Assert.True(Vector3.Distance(groundLog.EnterContacts[0].Normal, -Vector3.UnitY) < 0.01f, "the ground's normal points down");
        Assert.InRange(groundLog.EnterVelocity.Y, -5f, -3.8f);

        int staysBefore = log.Count("stay");
        Seconds(0.1f);
        Assert.True(log.Count("stay") > staysBefore);

        // At 10 m/s upward the ball is still rising after 0.3 s, so there is one exit and no
        // second landing.
        ball.Velocity = new Vector3(0, 10, 0);
        Seconds(0.3f);
        Assert.Equal(1, log.Count("exit"));
        Assert.Equal(1, groundLog.Count("exit"));
    }

    [Fact]
    public void Contacts_that_end_and_begin_again_allocate_nothing_once_running_and_each_enter_names_its_own_pair()
    {
        var ground = Ground();
        var probe = ground.AddComponent<EnterProbe>();
        // The balls fall 1 m and 2 m, so their first landings come at different times and each
        // enter can be told apart.
        var balls = new[] { DynamicSphere("Left", new Vector3(-2, 1.5f, 0), 0.5f), DynamicSphere("Right", new Vector3(2, 2.5f, 0), 0.5f) };
        var others = new HashSet<Collider>();
        long allocated = 0;
        for (int f = 0; f < 60 * 8; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            // A ball at rest goes back up: its pair ends and the next landing makes a new one.
            foreach (var ball in balls)
                if (ball.Position.Y < 0.55f && MathF.Abs(ball.Velocity.Y) < 0.5f) ball.Transform.Position = new Vector3(ball.Position.X, 1.5f, 0);
            // The first 120 frames are left out as warm-up; the remaining 360 are the six seconds
            // measured.
            if (f >= 120) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Done after the measurement, so memory taken by the set itself is not counted.
            if (probe.Enters > 0) others.Add(probe.LastOther);
        }
        Assert.True(probe.Enters >= 8, probe.Enters + " landings");
        // Both balls must have appeared as the other collider; an enter naming the wrong pair
        // could leave just one.
        Assert.Equal(2, others.Count);
        Assert.Equal(1, probe.LastContactCount);
        Assert.True(allocated < 256, allocated + " bytes over six seconds of landings");
    }

    /// <summary>
    /// The root has the body but no collider, and the foot has the collider but no body. One
    /// landing must reach the recorders on both.
    /// </summary>
    [Fact]
    public void Child_colliders_report_to_their_own_object_and_to_the_body()
    {
        Ground();
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(0, 2, 0);
        var body = root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactRecorder>();
        var foot = new GameObject("Foot", root.Transform);
        // The sphere's lowest point is 0.5 + 0.25 = 0.75 m below the root, which is the height at
        // which the root comes to rest.
        foot.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var footLog = foot.AddComponent<ContactRecorder>();
        Seconds(1.5f);

        Assert.Equal(1, rootLog.Count("enter"));
        Assert.Equal(1, footLog.Count("enter"));
        Assert.Same(foot.GetComponent<SphereCollider>(), footLog.LastEnterSelf);
        // The compound body rests on its child sphere.
        Assert.InRange(root.Transform.Position.Y, 0.7f, 0.8f);
        Assert.Same(body, foot.GetComponent<SphereCollider>().AttachedRigidbody);
    }

    /// <summary>
    /// The shelf's top is at y = 1, so the box rests with its centre at 1.5 and must drop to 0.5
    /// once the shelf is gone.
    /// </summary>
    [Fact]
    public void Disabling_a_collider_ends_its_contacts_and_wakes_what_rested_on_it()
    {
        var shelf = StaticBox("Shelf", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
        Ground();
        var box = DynamicBox("Box", new Vector3(0, 1.6f, 0), Vector3.One);
        var log = Add<ContactRecorder>(box);
        Seconds(3f);
        // The box has to be asleep here, otherwise the test would not show that losing its support
        // wakes it.
        Assert.True(box.IsSleeping);

        shelf.GetComponent<BoxCollider>().Enabled = false;
        Seconds(1f);

        Assert.True(log.Events.Contains("exit Shelf"), string.Join(",", log.Events.Distinct()) + " y=" + box.Transform.Position.Y);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Bounciness_and_friction_follow_the_materials_and_their_changes()
    {
        var floor = StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var ball = DynamicSphere("Ball", new Vector3(0, 2, 0), 0.5f);
        // With Maximum the larger bounciness of the two surfaces counts, so the floor's value
        // cannot lower the ball's 0.9.
        var bouncy = new PhysicsMaterial { Bounciness = 0.9f, BounceCombine = PhysicsMaterialCombine.Maximum };
        ball.GetComponent<SphereCollider>().Material = bouncy;
        // The ball falls 1.5 m and lands after about 0.55 s, so the search for the peak begins
        // after the first bounce.
        Seconds(0.8f);
        float peak = 0f;
        for (int i = 0; i < 40; i++)
        {
            Step();
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }
        // A bounce of 0.9 returns 0.81 of the 1.5 m drop, a centre height of about 1.7 m; the
        // limit of 1.2 leaves a wide margin.
        Assert.True(peak > 1.2f, "bounces back up, peak " + peak + " y " + ball.Transform.Position.Y);

        // A box pushed across the floor stops sooner once its material grips.
        var slider = DynamicBox("Slider", new Vector3(10, 0.5f, 0), Vector3.One);
        var material = new PhysicsMaterial { StaticFriction = 0f, DynamicFriction = 0f };
        slider.GetComponent<BoxCollider>().Material = material;
        // The floor must be frictionless too, so that neither surface slows the slider in the
        // first half.
        floor.GetComponent<BoxCollider>().Material = new PhysicsMaterial { StaticFriction = 0f, DynamicFriction = 0f };
        Seconds(0.5f);
        slider.Velocity = new Vector3(3, 0, 0);
        Seconds(0.5f);
        Assert.InRange(slider.Velocity.X, 2.8f, 3.01f);
        // Changes the material already in use, without assigning it again, so the running contact
        // has to pick up the new values.
        material.StaticFriction = material.DynamicFriction = 1f;
        // The floor still has zero friction, and Maximum lets the slider's 1 win. That brakes at
        // about 9.8 m/s², which stops 3 m/s in roughly 0.3 s.
        material.FrictionCombine = PhysicsMaterialCombine.Maximum;
        Seconds(0.5f);
        Assert.InRange(slider.Velocity.X, -0.01f, 0.1f);
    }
}
