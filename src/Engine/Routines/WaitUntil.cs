namespace Engine;

/// <summary>Waits until the condition holds, checked once a frame from the next frame on.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
