/*
 * Gathers the tracks of a cut-scene and works out how long they last. The Add helpers make a
 * track, append it and return it, so keys or markers can be chained on. Order matters:
 * SequencePlayer pairs its per-track states with Tracks by index.
 */
namespace Engine.Sequencing;

/// <summary>A cut-scene made in code: a duration and tracks bound to objects.</summary>
public sealed class Sequence
{
    private readonly List<SequenceTrack> tracks = new();
    /// <summary>
    /// Negative means unset, so the getter takes the largest End (0 without tracks). The setter
    /// clamps to 0, so assigning -5 fixes the length at 0.
    /// </summary>
    private float duration = -1f;

    public Sequence(string name) => Name = name ?? string.Empty;

    public string Name { get; }
    public IReadOnlyList<SequenceTrack> Tracks => tracks;

    /// <summary>The end of the last track unless set.</summary>
    public float Duration
    {
        get
        {
            if (duration >= 0f) return duration;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.End);
            return end;
        }
        set => duration = MathF.Max(0f, value);
    }

    public T Add<T>(T track) where T : SequenceTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        return track;
    }

    public ActivationTrack AddActivationTrack(GameObject target) => Add(new ActivationTrack(target));
    public TransformTrack AddTransformTrack(GameObject target) => Add(new TransformTrack(target));
    public AnimationTrack AddAnimationTrack(GameObject target) => Add(new AnimationTrack(target));
    public SignalTrack AddSignalTrack() => Add(new SignalTrack());
    public CustomTrack AddCustomTrack(GameObject target = null) => Add(new CustomTrack(target));
}
