using Engine.Services;

namespace Game.Tests.Gameflow;

/// <summary>Keeps the analytics events in memory, oldest first.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public readonly List<string> events = new();

    public void CustomEvent(string eventName) => events.Add(eventName);

    public int Count(string eventName) => events.Count(e => e == eventName);
}
