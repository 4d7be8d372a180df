namespace Engine.Sequencing;

/// <summary>What a player does when its sequence reaches the end.</summary>
public enum SequenceEndMode
{
    /// <summary>Stays on the last frame, still playing, until stopped.</summary>
    Hold,
    /// <summary>Stops (and raises its stopped event).</summary>
    None,
    Loop,
}
