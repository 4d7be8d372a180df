using Engine;

namespace Engine.Tests.Animation;

/// <summary>Counts the animation events it receives, by argument.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> received = new();

    [Receiver]
    private void Mark(string label) => received.Add(label);

    public int Count(string label) => received.Count(r => r == label);
}
