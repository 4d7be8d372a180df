namespace Engine.Sequencing;

/// <summary>Where a custom clip is: its local time and length, and the object its track is bound to.</summary>
public readonly record struct SequenceFrame(float LocalTime, float Duration, GameObject TrackTarget, SequencePlayer Player)
{
    public float Progress => Duration > 0f ? Math.Clamp(LocalTime / Duration, 0f, 1f) : 1f;
}
