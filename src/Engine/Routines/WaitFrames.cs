namespace Engine;

/// <summary>Waits a number of frames (1 is the same as yielding null).</summary>
public sealed class WaitFrames(int frames)
{
    public int Frames { get; set; } = frames;
}
