namespace Engine;

/// <summary>Waits while the condition holds, checked once a frame from the next frame on.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
