/*
 * Checks the game's event classes: plain and data events, those that gather answers (max, min,
 * modifier, comparison, operation), lookup by name, tracing, and a relay component that listens to
 * a shared event. Listeners run from newest to oldest, and several expected results depend on that
 * order. Most tests give their listeners to a fresh event, fire it and compare the recorded calls
 * or the log. Fire logs a failing listener and carries on, whereas Update on the value events lets
 * the exception out.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class EventBusTests : CoreTest
{
    /// <summary>A listener owner that records which of its listeners ran, in order.</summary>
    private sealed class Recorder
    {
        public readonly List<string> calls;
        public readonly string name;
        public Action onCall;

        public Recorder(List<string> calls, string name)
        {
            this.calls = calls;
            this.name = name;
        }

        public void Heard()
        {
            // The call is recorded before onCall runs, so the log keeps the firing order even when
            // onCall changes the event.
            calls.Add(name);
            onCall?.Invoke();
        }

        public void HeardValue(int value) => calls.Add(name + value);

        public void Fail() => throw new InvalidOperationException("listener " + name + " broke");
    }

    /// <summary>
    /// Events are entered by name in a table shared across tests, so each test needs names that
    /// cannot clash.
    /// </summary>
    private static string Unique(string name) => name + "-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void FiringCallsNewestFirstAndEachCopyOfAListener()
    {
        var calls = new List<string>();
        var evt = new EventVoid(Unique("order"));
        Recorder a = new(calls, "A"), b = new(calls, "B"), c = new(calls, "C");
        evt.Add(a.Heard);
        evt.Add(b.Heard);
        evt.Add(c.Heard);
        evt.Add(a.Heard);
        // Takes off one copy, the newest. The list goes from A, B, C, A back to A, B, C and fires
        // as C, B, A; losing the older copy would give A, C, B.
        evt.Remove(a.Heard);

        evt.Fire();

        Assert.Equal(new[] { "C", "B", "A" }, calls);
    }

    [Fact]
    public void ChangesDuringAFiringTakeEffectFromTheNextFiring()
    {
        var calls = new List<string>();
        var evt = new EventVoid(Unique("changes"));
        Recorder first = new(calls, "first"), remover = new(calls, "remover"), adder = new(calls, "adder"), late = new(calls, "late");
        evt.Add(first.Heard);
        evt.Add(remover.Heard);
        evt.Add(adder.Heard);
        // Clearing onCall keeps the second firing from adding another copy of late.
        adder.onCall = () => { evt.Add(late.Heard); adder.onCall = null; };
        // Removes a listener that has not run yet in this firing. It still runs this time and is
        // gone the next.
        remover.onCall = () => { evt.Remove(first.Heard); evt.Remove(remover.Heard); };

        evt.Fire();
        Assert.Equal(new[] { "adder", "remover", "first" }, calls);

        calls.Clear();
        evt.Fire();
        Assert.Equal(new[] { "late", "adder" }, calls);
    }

    [Fact]
    public void NestedFiringDoesNotDisturbTheOuterOne()
    {
        var calls = new List<string>();
        var evt = new EventData<int>(Unique("nested"));
        Recorder outer = new(calls, "outer"), inner = new(calls, "inner");
        bool nested = false;
        evt.Add(outer.HeardValue);
        // The nested firing starts after inner was added and so includes it, while the outer one
        // keeps the listeners it began with. Order: raiser1, then the complete firing of 2, then
        // outer1. The flag stops the raiser from firing again without end.
        evt.Add(v =>
        {
            calls.Add("raiser" + v);
            if (nested) return;
            nested = true;
            evt.Add(inner.HeardValue);
            evt.Fire(2);
        });

        evt.Fire(1);

        Assert.Equal(new[] { "raiser1", "inner2", "raiser2", "outer2", "outer1" }, calls);
        calls.Clear();
        evt.Fire(3);
        Assert.Equal(new[] { "inner3", "raiser3", "outer3" }, calls);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillRun()
    {
        var calls = new List<string>();
        var name = Unique("failing");
        var evt = new EventVoid(name);
        Recorder a = new(calls, "A"), broken = new(calls, "X"), c = new(calls, "C");
        evt.Add(a.Heard);
        evt.Add(broken.Fail);
        evt.Add(c.Heard);

        evt.Fire();

        Assert.Equal(new[] { "C", "A" }, calls);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        // The message names the class that owns the listener, here Recorder, followed by the
        // exception text. A second entry at Exception level goes with it.
        Assert.StartsWith("Exception handling event " + name + " in class Recorder:System.InvalidOperationException: listener X broke", error.Message);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void FiringAllocatesNothing()
    {
        var evt = new EventData<int>(Unique("quiet"));
        var max = new EventFloatMax(Unique("quiet max"), 0f);
        int total = 0;
        evt.Add(v => total += v);
        max.Add(() => total);
        // A first firing outside the measured span pays for one-time costs such as compiling the
        // methods. It also puts 1 into total, hence the 1 in the expected sum.
        evt.Fire(1);
        max.Fire();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            evt.Fire(i);
            max.Fire();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1 + 999 * 1000 / 2, total);
    }

    [Fact]
    public void ListenerWithoutOwnerIsRefused()
    {
        var evt = new EventVoid(Unique("static"));
        // A delegate to a static method has no target object. Add refuses it with an error and
        // leaves the list unchanged.
        evt.Add(StaticListener);
        Assert.Equal(0, evt.ListenerCount);
        Assert.Equal(1, Log.ErrorCount);
    }

    private static void StaticListener() { }

    private sealed class Hearer : Behaviour
    {
        public int heard;
        public void Heard() => heard++;
    }

    [Fact]
    public void ListenerOfADestroyedObjectIsDroppedWithoutStoppingTheOthers()
    {
        var evt = new EventVoid(Unique("destroyed"));
        var gone = new GameObject("Gone").AddComponent<Hearer>();
        var kept = new GameObject("Kept").AddComponent<Hearer>();
        // Added first so that it runs after the destroyed one; a firing that stopped at the dead
        // listener would leave kept at 0. The firing also removes the dead entry, so one listener
        // remains.
        evt.Add(kept.Heard);
        evt.Add(gone.Heard);
        EngineObject.Destroy(gone.GameObject);
        Step();

        evt.Fire();

        Assert.Equal(0, gone.heard);
        Assert.Equal(1, kept.heard);
        Assert.Equal(1, evt.ListenerCount);
    }

    [Fact]
    public void MaxAndMinCollectAnswersAndSkipFailures()
    {
        var max = new EventFloatMax(Unique("max"), 5f);
        var min = new EventIntMin(Unique("min"), 5);
        // Without listeners the start value is the answer. With them it competes too, which is why
        // one answer lies on each side of 5.
        Assert.Equal(5f, max.Fire());
        Assert.Equal(5, min.Fire());

        max.Add(() => 3f);
        max.Add(() => 7f);
        max.Add(() => throw new InvalidOperationException());
        min.Add(() => 9);
        min.Add(() => -2);

        Assert.Equal(7f, max.Fire());
        Assert.Equal(-2, min.Fire());
        Assert.Equal(1, Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void ModifierPassesTheValueThroughEveryListener()
    {
        var evt = new EventDataModifier<float, float>(Unique("modifier"));
        Assert.Equal(2f, evt.Fire(2f, 10f));
        evt.Add((d1, d2) => d1 + d2);
        evt.Add((d1, d2) => d1 * 3f);
        // The newest listener runs first and fails, leaving the value at 2. Then 2 * 3 = 6 and 6 +
        // 10 = 16; in the opposite order the result would be 36.
        evt.Add((d1, d2) => throw new InvalidOperationException());

        Assert.Equal(16f, evt.Fire(2f, 10f));
    }

    [Fact]
    public void ValueUpdatesReportFailuresAndCanFireAgain()
    {
        var comparison = new EventValueComparison<int>(Unique("comparison"), 1, (answer, current) => answer > current);
        var operation = new EventValueOperation<int>(Unique("operation"), 0, (answer, current) => answer + current);
        comparison.Add(() => 4);
        comparison.Add(() => 2);
        operation.Add(() => 4);
        operation.Add(() => 2);
        comparison.Update();
        operation.Update();
        Assert.Equal(4, comparison.value);
        Assert.Equal(6, operation.value);

        bool fail = true;
        // As the newest listener it answers first, so the exception leaves Update before the other
        // two are asked. Nothing is logged.
        operation.Add(() => fail ? throw new InvalidOperationException("broken answer") : 10);
        var failure = Assert.Throws<InvalidOperationException>(operation.Update);
        Assert.Equal("broken answer", failure.Message);
        Assert.Equal(0, Log.ErrorCount);

        // A failed update must leave the event ready for the next one, over the listeners of that moment.
        fail = false;
        operation.Update();
        // 10 + 4 + 2 = 16: an update starts again from the initial 0, not from the earlier result
        // 6, which would give 22.
        Assert.Equal(16, operation.value);
    }

    [Fact]
    public void EventTableFindsByNameAndKind()
    {
        var name = Unique("table");
        var older = new EventVoid(name);
        var newer = new EventVoid(name);
        // With two events under one name the lookup returns the newer. The older one can still be
        // used through its own reference, as the end of the test shows.
        Assert.Same(newer, BaseGameEvent.FindEvent<EventVoid>(name));
        Assert.Null(BaseGameEvent.FindEvent<EventVoid>(Unique("absent")));
        Assert.Equal(0, Log.ErrorCount);

        // A name that exists with another kind gives null and one log entry; an absent name gives
        // null silently.
        Assert.Null(BaseGameEvent.FindEvent<EventData<string>>(name));
        Assert.Equal(
            "Type mismatch when searching for event with name " + name + ".  Expected type EventData`1, but found EventVoid",
            Assert.Single(Log.Entries).Message);

        int heard = 0;
        older.Add(() => heard++);
        older.Fire();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TracingLogsAddRemoveAndFire()
    {
        var name = Unique("traced");
        var evt = new EventVoid(name) { debugEvent = true };
        var owner = new Recorder(new List<string>(), "owner");
        evt.Add(owner.Heard);
        evt.Fire();
        evt.Remove(owner.Heard);
        // The listener is already gone, so this second removal changes nothing and is merely
        // traced.
        evt.Remove(owner.Heard);

        Assert.Equal(new[]
        {
            "EventManager: Adding event '" + name + "' for object of type 'Recorder'",
            "EventManager: Firing event '" + name + "'",
            "EventManager: Removing event '" + name + "' from object of type 'Recorder'",
            "EventManager: Removing event '" + name + "' - Cannot find listed event",
        }, Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void OmbrelRelayRunsItsReactionForItsKeyOnlyAndUnsubscribesWhenDestroyed()
    {
        // The event is static and may carry listeners from elsewhere, so the test compares counts
        // with this starting value.
        int listenersBefore = GameEvents.OnOmbrelEventTrigger.ListenerCount;
        int reactions = 0;
        EventTriggeredOmbrelEvent relay = null;
        Load(() =>
        {
            relay = new GameObject("Relay").AddComponent<EventTriggeredOmbrelEvent>();
            relay.key = "gate";
            relay.ombrelEvent = () => reactions++;
        });
        Step();
        Assert.Equal(listenersBefore + 1, GameEvents.OnOmbrelEventTrigger.ListenerCount);

        GameEvents.OnOmbrelEventTrigger.Fire("other");
        GameEvents.OnOmbrelEventTrigger.Fire("gate");
        Assert.Equal(1, reactions);

        EngineObject.Destroy(relay.GameObject);
        Step();
        // No firing happens after the destruction, so the relay must have unsubscribed itself
        // instead of being dropped as a dead listener.
        Assert.Equal(listenersBefore, GameEvents.OnOmbrelEventTrigger.ListenerCount);
    }
}
