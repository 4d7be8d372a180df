namespace Engine.Sequencing;

/// <summary>The behaviour of a custom clip: made fresh for each play, told when its clip begins and ends, and run every frame in between.</summary>
public abstract class SequenceClipBehaviour
{
    public virtual void OnClipStart(SequenceFrame frame) { }
    public abstract void ProcessFrame(SequenceFrame frame);
    public virtual void OnClipEnd(SequenceFrame frame) { }
}
