namespace Engine;

/// <summary>Waits seconds of scaled game time (never ends at a time scale of 0). Reusable: the length is read when yielded.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
