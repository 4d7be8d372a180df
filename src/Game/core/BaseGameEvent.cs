using Engine;

namespace Game.Core;

/// <summary>
/// A named, typed, synchronous event. Every event registers under its name in one table, a later event of the
/// same name replacing the earlier one in the table (the earlier one keeps working for whoever holds it).
/// </summary>
public abstract class BaseGameEvent
{
    private static readonly Dictionary<string, BaseGameEvent> eventsByName = new(StringComparer.Ordinal);

    protected readonly string eventName;

    /// <summary>When set, this event logs its adding, removing and firing.</summary>
    public bool debugEvent;

    protected BaseGameEvent(string name)
    {
        eventName = name ?? string.Empty;
        eventsByName[eventName] = this;
    }

    public string EventName => eventName;

    protected bool Tracing => debugEvent || GameEventsBase.debugEvents;

    /// <summary>The registered event of that name when it is of kind <typeparamref name="T"/>; null otherwise.</summary>
    public static T FindEvent<T>(string eventName) where T : BaseGameEvent
    {
        if (eventName is null || !eventsByName.TryGetValue(eventName, out var found)) return null;
        if (found is T match) return match;
        Log.Error(StringBuilderCache.Format("Type mismatch when searching for event with name {0}.  Expected type {1}, but found {2}",
            eventName, typeof(T).Name, found.GetType().Name));
        return null;
    }
}
