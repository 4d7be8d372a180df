namespace Engine.Sequencing;

/// <summary>What one player keeps for one track while it plays: the object bound, the clips' behaviours, what it changed.</summary>
internal sealed class SequenceTrackState
{
    public GameObject Target;
    public object Data;
    public bool WasActive;
}
