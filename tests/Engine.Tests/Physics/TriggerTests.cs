/*
 * Follows trigger events through the ways an overlap can begin, last and end: falling asleep
 * inside, leaving, being disabled or destroyed, being moved by transform, and being switched off
 * by a callback. Tests build a zone with a recorder, place or move other colliders, step the
 * simulation and count "tenter", "tstay" and "texit" entries. A few steps follow a change before
 * the counts are read, because the events are delivered while stepping.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class TriggerTests : PhysicsTest
{
    private static (GameObject Zone, ContactRecorder Log) Zone(Vector3 position, Vector3 size)
    {
        var zone = StaticBox("Zone", position, size);
        // Made a trigger before any step runs, so the zone never acts as a solid box in these
        // tests.
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        return (zone, zone.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_keeps_staying_until_it_leaves()
    {
        Ground();
        var (_, zoneLog) = Zone(new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        // Starts with its bottom at y 3.5, above the zone's top at 2, so the enter comes from
        // falling in.
        var box = DynamicBox("Box", new Vector3(0, 4, 0), Vector3.One);
        var boxLog = Add<ContactRecorder>(box);
        Seconds(4f);

        Assert.True(box.IsSleeping);
        Assert.Equal(1, zoneLog.Count("tenter"));
        Assert.Equal(1, boxLog.Count("tenter"));
        Assert.Equal("tenter Zone", boxLog.Events.First(e => e.StartsWith('t')));
        int stays = zoneLog.Count("tstay");
        Physics.Simulate(Time.FixedDeltaTime);
        // The box is asleep, yet one simulated step must still bring exactly one more stay.
        Assert.Equal(stays + 1, zoneLog.Count("tstay"));
        Assert.DoesNotContain(boxLog.Events, e => e.StartsWith("enter Zone") || e.StartsWith("stay Zone"));

        box.Transform.Position = new Vector3(10, 0.5f, 0);
        Step(2);
        Assert.Equal(1, zoneLog.Count("texit"));
        Assert.Equal(1, boxLog.Count("texit"));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_collider_that_goes_away_inside_a_trigger_exits(string how)
    {
        var (_, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        var prop = StaticBox("Prop", Vector3.Zero, Vector3.One);
        Step(2);
        Assert.Equal(1, zoneLog.Count("tenter"));

        // The three ways of going away must look the same to the zone: one exit and no second
        // enter.
        switch (how)
        {
            case "disable": prop.GetComponent<BoxCollider>().Enabled = false; break;
            case "deactivate": prop.SetActive(false); break;
            default: EngineObject.Destroy(prop); break;
        }
        Step(3);
        Assert.Equal(1, zoneLog.Count("texit"));
        Assert.Equal(1, zoneLog.Count("tenter"));
    }

    [Fact]
    public void Colliders_moved_by_their_transform_and_kinematic_movers_enter_and_leave()
    {
        var (_, zoneLog) = Zone(Vector3.Zero, new Vector3(2, 2, 2));
        var plain = StaticBox("Plain", new Vector3(-5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var mover = DynamicBox("Mover", new Vector3(5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        mover.IsKinematic = true;
        Step(2);
        Assert.Empty(zoneLog.Events);

        // The two cross in opposite directions, half a unit per step, from 5 on one side to 5 on
        // the other. With the zone reaching 1 from the origin and the boxes 0.25 from their
        // centres, both end well outside.
        for (int i = 0; i <= 20; i++)
        {
            plain.Transform.Position = new Vector3(-5 + i * 0.5f, 0, 0);
            mover.Transform.Position = new Vector3(5 - i * 0.5f, 0, 0);
            Step();
        }
        Step(2);
        // Cuts off "tenter ", seven characters, and sorts the names, so the order in which the two
        // enter does not matter.
        Assert.Equal(new[] { "Mover", "Plain" }, zoneLog.Events.Where(e => e.StartsWith("tenter")).Select(e => e[7..]).OrderBy(n => n));
        Assert.Equal(2, zoneLog.Count("texit"));
    }

    [Fact]
    public void Turning_a_collider_into_a_trigger_ends_its_contacts_and_lets_bodies_through()
    {
        var floor = StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var log = Add<ContactRecorder>(box);
        Seconds(1f);
        Assert.Contains("enter Floor", log.Events);

        floor.GetComponent<BoxCollider>().IsTrigger = true;
        Seconds(0.2f);
        Assert.Contains("exit Floor", log.Events);
        Assert.Contains("tenter Floor", log.Events);
        // The box rested with its centre at 0.5, so a height below 0.3 means the floor no longer
        // holds it.
        Assert.True(box.Transform.Position.Y < 0.3f, "falls through the trigger");
    }

    [Fact]
    public void An_exit_caused_by_a_callback_during_dispatch_is_still_delivered()
    {
        var (zone, zoneLog) = Zone(Vector3.Zero, new Vector3(4, 4, 4));
        StaticBox("First", new Vector3(-1, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        StaticBox("Second", new Vector3(1, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // Both props must already be inside before the switcher is added, since it needs two stays
        // within one step to act.
        Step(3);
        var switcher = zone.AddComponent<SwitchOffOnStay>();
        Step(4);
        Assert.NotNull(switcher.SwitchedOff);
        Assert.Equal(1, zoneLog.Count("texit"));
        // The disabled collider already had its stay in that step, so its exit arises in the
        // middle of dispatch. It must arrive once and name that collider, while the other prop
        // stays inside.
        Assert.Equal(1, zoneLog.Events.Count(e => e == "texit " + switcher.SwitchedOff.Name));
    }
}
