/*
 * Keeps markers sorted by time and, on each Evaluate, calls those inside the stretch just played.
 * It needs no bound object and uses the player only for its duration and as the callback argument.
 */
namespace Engine.Sequencing;

/// <summary>Markers that call their callbacks when play passes them (each once per pass; a marker on the end fires on reaching it).</summary>
public sealed class SignalTrack : SequenceTrack
{
    private readonly List<(float Time, Action<SequencePlayer> Callback)> markers = new();

    public SignalTrack(string name = null) : base(name, null) { }

    public IReadOnlyList<(float Time, Action<SequencePlayer> Callback)> Markers => markers;
    public override float End => markers.Count == 0 ? 0f : markers[^1].Time;

    public SignalTrack AddMarker(float time, Action<SequencePlayer> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        markers.Add((MathF.Max(0f, time), callback));
        // End reads the last marker, and callbacks run in list order, so the list must stay
        // sorted.
        markers.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public SignalTrack AddMarker(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return AddMarker(time, _ => callback());
    }

    internal override void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals)
    {
        if (!fireSignals || time <= previous) return;
        bool reachedEnd = time >= player.Duration;
        foreach (var (at, callback) in markers)
        {
            // The start is included and the end is not, so frames 0.9 to 1.0 and 1.0 to 1.1 fire a
            // marker at 1.0 once, in the second. At the sequence's end no later stretch would
            // catch it, so the end counts too.
            bool passed = at >= previous && (at < time || (reachedEnd && at <= time));
            if (!passed) continue;
            try
            {
                callback(player);
            }
            catch (Exception e)
            {
                Log.Exception(e, player);
            }
        }
    }
}
