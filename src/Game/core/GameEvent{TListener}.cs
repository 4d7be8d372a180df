using Engine;

namespace Game.Core;

/// <summary>
/// The listener list shared by every event kind. A firing walks its own snapshot of the listeners from the
/// newest to the oldest, so listeners added or removed meanwhile, and nested firings, leave it untouched.
/// </summary>
public abstract class GameEvent<TListener> : BaseGameEvent where TListener : Delegate
{
    /// <summary>One listener with the object it is bound to.</summary>
    public sealed class EvtDelegate
    {
        public readonly TListener evt;
        public readonly object originator;
        public readonly string originatorType;

        internal EvtDelegate(TListener listener)
        {
            evt = listener;
            originator = listener.Target;
            originatorType = originator.GetType().Name;
        }
    }

    private const int SnapshotCapacity = 16;

    private readonly List<EvtDelegate> events = new();

    // One snapshot per nesting depth, reused from firing to firing.
    private readonly List<List<EvtDelegate>> eventsClone = new() { new List<EvtDelegate>(SnapshotCapacity) };
    private int numEventsFiring;

    protected GameEvent(string name) : base(name)
    {
    }

    public int ListenerCount => events.Count;

    public void Add(TListener listener)
    {
        if (listener?.Target is null)
        {
            Log.Error("EventManager: a listener of event '" + eventName + "' must belong to an object; it was not added.");
            return;
        }
        var record = new EvtDelegate(listener);
        if (Tracing) Log.Info("EventManager: Adding event '" + eventName + "' for object of type '" + record.originatorType + "'");
        events.Add(record);
    }

    public void Remove(TListener listener)
    {
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (!events[i].evt.Equals(listener)) continue;
            if (Tracing) Log.Info("EventManager: Removing event '" + eventName + "' from object of type '" + events[i].originatorType + "'");
            events.RemoveAt(i);
            return;
        }
        if (Tracing) Log.Info("EventManager: Removing event '" + eventName + "' - Cannot find listed event");
    }

    /// <summary>How a kind calls one listener; a struct, so a firing allocates nothing.</summary>
    protected interface ICall
    {
        void Call(TListener listener);
    }

    /// <summary>Calls every listener of a snapshot, newest first; a failing listener is logged and skipped.</summary>
    protected void FireAll<TCall>(ref TCall call) where TCall : struct, ICall
    {
        var snapshot = BeginFiring();
        try
        {
            for (int i = snapshot.Count - 1; i >= 0; i--)
            {
                var record = snapshot[i];
                if (!IsCallable(record)) continue;
                try { call.Call(record.evt); }
                catch (Exception e) { LogFailure(record, e); }
            }
        }
        finally
        {
            EndFiring();
        }
    }

    /// <summary>As <see cref="FireAll"/>, but a failure ends the walk and reaches the caller.</summary>
    protected void UpdateAll<TCall>(ref TCall call) where TCall : struct, ICall
    {
        var snapshot = BeginFiring();
        try
        {
            for (int i = snapshot.Count - 1; i >= 0; i--)
            {
                var record = snapshot[i];
                if (IsCallable(record)) call.Call(record.evt);
            }
        }
        finally
        {
            EndFiring();
        }
    }

    /// <summary>Starts a firing: traces it, raises the depth and returns this firing's own snapshot.</summary>
    private List<EvtDelegate> BeginFiring()
    {
        if (Tracing) Log.Info("EventManager: Firing event '" + eventName + "'");
        if (numEventsFiring == eventsClone.Count) eventsClone.Add(new List<EvtDelegate>(SnapshotCapacity));
        var snapshot = eventsClone[numEventsFiring++];
        snapshot.AddRange(events);
        return snapshot;
    }

    /// <summary>Ends the innermost firing; called in all cases, a throwing listener included.</summary>
    private void EndFiring()
    {
        if (numEventsFiring > 0) eventsClone[--numEventsFiring].Clear();
        if (numEventsFiring <= 0) numEventsFiring = 0;
    }

    /// <summary>
    /// False for a listener whose owner was destroyed without removing it: it is dropped, and never called into.
    /// </summary>
    private bool IsCallable(EvtDelegate record)
    {
        if (record.originator is not EngineObject owner || owner.IsAlive()) return true;
        events.Remove(record);
        return false;
    }

    private void LogFailure(EvtDelegate record, Exception failure)
    {
        Log.Error("Exception handling event " + eventName + " in class " + record.originatorType + ":" + failure);
        Log.Exception(failure);
    }
}
