namespace Game.Core;

/// <summary>Holds the global trace switch of the event bus.</summary>
public static class GameEventsBase
{
    /// <summary>When set, every event logs its adding, removing and firing.</summary>
    public static bool debugEvents;
}
