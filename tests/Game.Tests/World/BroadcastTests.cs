/*
 * Fixes the rules of the broadcast that carries messages between world objects: call order,
 * changes made while a message is being delivered, nested raises and broken or destroyed
 * listeners. Subscriptions are pairs of an owner component and a callback, called in the order
 * they were added. A raise works on a snapshot of that list, which explains most of the orders
 * expected here. The last test uses the static collectable trigger instead, since that one
 * outlives a scene change.
 */
using Engine;
using Game.World;

namespace Game.Tests.World;

public class BroadcastTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no subscriptions carry over.
    /// </summary>
    private readonly InteractiveBroadcast broadcast = new();

    [Fact]
    public void A_pair_subscribed_twice_is_called_twice_and_unsubscribing_removes_the_last_equal_pair()
    {
        var a = new GameObject("A").AddComponent<Ear>();
        var b = new GameObject("B").AddComponent<Ear>();
        var order = new List<string>();
        Action<string, int> hearA = (m, _) => order.Add("A"), hearB = (m, _) => order.Add("B");
        broadcast.Subscribe(a, hearA);
        broadcast.Subscribe(b, hearB);
        broadcast.Subscribe(a, hearA);

        broadcast.Raise("x", 1);
        Assert.Equal(new[] { "A", "B", "A" }, order);

        order.Clear();
        broadcast.Unsubscribe(a, hearA);
        // B never subscribed with this callback. Owner and callback must both match, so nothing is
        // removed. Had the line above removed the first A, the order would now be B, A.
        broadcast.Unsubscribe(b, hearA);
        broadcast.Raise("x", 1);
        Assert.Equal(new[] { "A", "B" }, order);
    }

    [Fact]
    public void Changes_during_a_raise_count_from_the_next_raise()
    {
        var first = new GameObject("First").AddComponent<Ear>();
        // Listens on a throwaway broadcast, only to get an ear that is not yet subscribed to the
        // one under test.
        var late = Listen(new InteractiveBroadcast(), "Late");
        var gone = new GameObject("Gone").AddComponent<Ear>();
        broadcast.Subscribe(first, (m, v) =>
        {
            first.Hear(m, v);
            broadcast.Subscribe(late, late.Hear);
            // Each use of the method name makes a new delegate, but delegates with the same target
            // and method are equal, so the pair is still found.
            broadcast.Unsubscribe(gone, gone.Hear);
        });
        broadcast.Subscribe(gone, gone.Hear);

        broadcast.Raise("one", 1);
        Assert.Empty(late.heard);
        Assert.Equal(new[] { "one:1" }, gone.heard);

        broadcast.Raise("two", 2);
        // The callback subscribes the late ear again during this raise, but that second entry is
        // not in the snapshot, so it hears the message once.
        Assert.Equal(new[] { "two:2" }, late.heard);
        Assert.Equal(new[] { "one:1" }, gone.heard);
    }

    [Fact]
    public void A_listener_that_raises_again_runs_nested_on_its_own_snapshot_before_the_outer_raise_goes_on()
    {
        var order = new List<string>();
        var owner = new GameObject("Owner").AddComponent<Ear>();
        var joiner = new GameObject("Joiner").AddComponent<Ear>();
        broadcast.Subscribe(owner, (m, _) =>
        {
            order.Add("first " + m);
            // Without this guard the inner raise would call itself without end.
            if (m != "outer") return;
            broadcast.Subscribe(joiner, (n, _) => order.Add("joiner " + n));
            broadcast.Raise("inner", 0);
        });
        broadcast.Subscribe(owner, (m, _) => order.Add("second " + m));

        broadcast.Raise("outer", 0);

        // The inner raise takes its snapshot after the joiner was added and so reaches it. The
        // outer snapshot is older, so the joiner does not hear the outer message.
        Assert.Equal(new[] { "first outer", "first inner", "second inner", "joiner inner", "second outer" }, order);
    }

    [Fact]
    public void A_destroyed_listener_is_never_called_and_a_failing_one_does_not_stop_the_rest()
    {
        var dead = Listen(broadcast, "Dead");
        var thrower = new GameObject("Thrower").AddComponent<Ear>();
        // Sits between the dead and the living ear, so the last one is reached only if the
        // exception is caught and logged.
        broadcast.Subscribe(thrower, (_, _) => throw new InvalidOperationException("broken listener"));
        var alive = Listen(broadcast, "Alive");
        EngineObject.DestroyImmediate(dead.GameObject);

        broadcast.Raise("ping", 3);

        Assert.Empty(dead.heard);
        Assert.Equal(new[] { "ping:3" }, alive.heard);
        Assert.Equal(1, Count("broken listener"));
    }

    [Fact]
    public void A_new_scene_starts_its_triggers_at_zero_and_the_old_scene_s_triggers_hear_nothing()
    {
        InteractiveTrigger old = null;
        Load(() => old = new GameObject("Old").AddComponent<InteractiveTrigger>());
        old.trigger = "intel";
        old.countersToTrigger = 5;
        Step();
        InteractiveCollectable.collectableTrigger.Raise("intel", 1);
        Assert.Equal(1, old.counter);

        InteractiveTrigger fresh = null;
        Load(() => fresh = new GameObject("Fresh").AddComponent<InteractiveTrigger>());
        fresh.trigger = "intel";
        fresh.countersToTrigger = 5;
        Step();
        Assert.Equal(0, fresh.counter);
        InteractiveCollectable.collectableTrigger.Raise("intel", 1);

        Assert.Equal(1, fresh.counter);
        // The old trigger's object can still be read after the load, and its count staying at 1
        // shows that it no longer listens.
        Assert.Equal(1, old.counter);
    }
}
