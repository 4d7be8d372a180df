namespace Engine.Sequencing;

/// <summary>
/// A track of a sequence, bound to an object (the player may bind another). A player starts every track when it
/// plays from the stopped state, evaluates them each frame with the stretch of time that passed, and stops them.
/// </summary>
public abstract class SequenceTrack
{
    protected SequenceTrack(string name, GameObject target)
    {
        Name = name ?? GetType().Name;
        Target = target;
    }

    public string Name { get; }

    /// <summary>The object the track drives unless a player binds another.</summary>
    public GameObject Target { get; set; }

    /// <summary>Latest time any clip or marker of the track needs.</summary>
    public abstract float End { get; }

    internal virtual void Start(SequencePlayer player, SequenceTrackState state) { }

    /// <summary>Brings the track to <paramref name="time"/>; <paramref name="previous"/> is where it was (signals fire in between).</summary>
    internal abstract void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals);

    internal virtual void Stop(SequencePlayer player, SequenceTrackState state) { }
}
