/*
 * Checks that contact and trigger callbacks follow the receivers present at a given step, even
 * when the pair began touching earlier. Both tests let an overlap settle first, then add, disable
 * or re-enable a ContactRecorder and compare its counts.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Callbacks reach exactly the receivers enabled at the time, however long the pair has lasted.</summary>
public class ReceiverTests : PhysicsTest
{
    [Fact]
    public void Receivers_enabled_added_or_disabled_during_a_contact_get_exactly_the_steps_they_were_there_for()
    {
        Ground();
        var box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        // Keeps the resting box awake, so the stay counts below do not depend on when it would
        // fall asleep.
        PhysicsSystem.Current.world.AllowDeactivation = false;
        Seconds(0.5f);

        var late = Add<ContactRecorder>(box);
        Seconds(0.5f);
        Assert.True(late.Count("stay") > 0);
        // The box landed before this receiver existed, so it joins with stays and gets no belated
        // enter.
        Assert.Equal(0, late.Count("enter"));

        late.Enabled = false;
        int before = late.Count("stay");
        Seconds(0.5f);
        Assert.Equal(before, late.Count("stay"));

        // A receiver on the other side, added while the box has no listener.
        late.Enabled = true;
        var groundLog = GameObject.Find("Ground").AddComponent<ContactRecorder>();
        Seconds(0.2f);
        Assert.True(groundLog.Count("stay") > 0);
        Assert.True(late.Count("stay") > before);
    }

    [Fact]
    public void A_trigger_receiver_added_while_something_stays_inside_gets_stays_and_the_exit()
    {
        var zone = StaticBox("Zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        var body = DynamicBox("Visitor", Vector3.Zero, Vector3.One);
        body.UseGravity = false;
        Seconds(0.2f);

        var log = zone.AddComponent<ContactRecorder>();
        Seconds(0.2f);
        Assert.True(log.Count("tstay") > 0);

        body.Transform.Position = new Vector3(20, 0, 0);
        Seconds(0.1f);
        // The exit arrives although this receiver was added too late for the enter.
        Assert.Equal(1, log.Count("texit"));
    }
}
