/*
 * Exercises pooled physics objects through repeated deactivation and reactivation. The first test
 * cycles a ball, a trigger zone and a ghost that ignores the ground, and compares running event
 * totals with the round number. The second changes a body's layer while it is off, and the third
 * measures what an off-and-on cycle allocates. Scene helpers and time stepping come from
 * PhysicsTest, and ContactRecorder keeps the callbacks as strings such as "enter" or "exit Ball".
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>Pooled objects switch off and on again on reused bodies: each comes back as if new.</summary>
public class ReactivationTests : PhysicsTest
{
    [Fact]
    public void A_ball_switched_off_and_on_again_lands_enters_the_trigger_and_keeps_its_ignored_pair()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        // The zone spans x -3 to -1 and y 0 to 2. The ball starts above it with its lowest point
        // at y 2.5, so it must fall in; the ghost at x 2 stays outside.
        var zone = StaticBox("Zone", new Vector3(-2, 1, 0), new Vector3(2, 2, 2));
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = DynamicSphere("Ball", new Vector3(-2, 3, 0), 0.5f);
        var log = Add<ContactRecorder>(ball);
        var ghost = DynamicSphere("Ghost", new Vector3(2, 3, 0), 0.5f);
        // Set once, before the loop: later rounds pass only if the ignored pair survives the
        // switching.
        Physics.IgnoreCollision(ghost.GetComponent<Collider>(), ground.GetComponent<Collider>());

        for (int round = 1; round <= 3; round++)
        {
            Seconds(1.2f);
            // The recorders are not cleared between rounds, so a single landing per round makes
            // the total equal the round number. A missed or doubled enter fails here.
            Assert.Equal(round, log.Count("enter"));
            Assert.True(round == zoneLog.Events.Count(e => e == "tenter Ball"), string.Join(", ", zoneLog.Events.Where(e => !e.StartsWith("tstay"))));
            Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
            Assert.True(ghost.Position.Y < -1f, "the ghost falls through the ground it ignores: " + ghost.Position.Y);

            foreach (var go in new[] { ball.GameObject, ghost.GameObject, zone }) go.SetActive(false);
            Seconds(0.1f);
            // The ground stays active throughout, so it must hear one exit for each time the ball
            // is switched off while resting on it.
            Assert.Equal(round, groundLog.Events.Count(e => e == "exit Ball"));
            // Poses are written while the objects are inactive, so reactivation has to pick up the
            // new position rather than the one the body had when it left.
            ball.Transform.Position = new Vector3(-2, 3, 0);
            ghost.Transform.Position = new Vector3(2, 3, 0);
            foreach (var go in new[] { zone, ghost.GameObject, ball.GameObject }) go.SetActive(true);
        }
    }

    [Fact]
    public void A_layer_change_while_switched_off_holds_when_the_body_comes_back()
    {
        Physics.IgnoreLayerCollision(0, 9);
        Ground();
        var ball = DynamicSphere("Ball", new Vector3(0, 1, 0), 0.5f);
        Seconds(1f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);

        ball.GameObject.SetActive(false);
        // The ball has just rested on the ground, so the pair collided on its old layer. Only the
        // change to 9, made while inactive, can let it fall.
        ball.GameObject.Layer = 9;
        ball.GameObject.SetActive(true);
        Seconds(1f);
        Assert.True(ball.Position.Y < -1f, "the ball now on an ignored layer falls through: " + ball.Position.Y);
    }

    [Fact]
    public void Switching_a_body_and_a_trigger_off_and_on_again_allocates_little_once_running()
    {
        Ground();
        var zone = StaticBox("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        var shell = DynamicBox("Shell", new Vector3(5, 1, 0), new Vector3(0.1f, 0.1f, 0.3f));
        // Warm-up cycles, so that first-use allocations fall outside the measured windows.
        for (int i = 0; i < 3; i++)
        {
            foreach (var go in new[] { zone, shell.GameObject }) go.SetActive(false);
            Step();
            foreach (var go in new[] { zone, shell.GameObject }) go.SetActive(true);
            Step();
        }

        // The quietest of three windows: a one-off (a body waking, a pair found in another order) is not steady cost.
        long perCycle = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                foreach (var go in new[] { zone, shell.GameObject }) go.SetActive(false);
                Step();
                foreach (var go in new[] { zone, shell.GameObject }) go.SetActive(true);
                Step();
            }
            // Bytes per off-and-on cycle: a window runs ten cycles of two steps, hence the
            // division by 10.
            perCycle = Math.Min(perCycle, (GC.GetAllocatedBytesForCurrentThread() - before) / 10);
        }
        // The bodies come back from the pool; what is left is the colliders' new shapes.
        Assert.True(perCycle < 1200, perCycle + " bytes per switch of a trigger and a body");
    }
}
