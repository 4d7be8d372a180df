/*
 * Drives the tracks of a sequence through time and reports changes of play state. Play from the
 * stopped state builds one state object per track and applies the opening frame; Update then
 * advances the clock and hands each track the stretch from the previous time to the new one. Pause
 * keeps the states and the time, so a later Play resumes, while Stop lets the tracks clean up and
 * drops the states. Exceptions from tracks and event handlers are logged here, so one failing
 * track does not hold up the others.
 */
using Engine.Animation;

namespace Engine.Sequencing;

/// <summary>
/// Plays a <see cref="Sequence"/>: play (from the start, or on from a pause), pause, stop, time; at the end it holds
/// the last frame, stops or loops. Binds the tracks' objects (its own bindings first) and holds the named references
/// that custom clips resolve when the sequence is built.
/// </summary>
public sealed class SequencePlayer : Behaviour
{
    /// <summary>
    /// Null while stopped. Entry i belongs to track i of the sequence that was built, so loops over
    /// it are bounded by both lengths: a track added during play has no state until the next build.
    /// </summary>
    [Transient] private SequenceTrackState[] running;
    [Transient] private float time;
    /// <summary>
    /// Set by the Time setter and cleared by the next Advance, which evaluates its stretch without
    /// signals.
    /// </summary>
    [Transient] private bool jumped;
    private Dictionary<SequenceTrack, GameObject> bindings = new();
    private Dictionary<string, EngineObject> references = new();

    public Sequence Sequence { get; set; }
    public bool PlayOnStart { get; set; } = true;
    public SequenceEndMode EndMode { get; set; } = SequenceEndMode.Hold;
    public AnimationUpdateMode UpdateMode { get; set; }
    public float InitialTime { get; set; }
    public SequenceState State { get; private set; }
    public float Duration => Sequence?.Duration ?? 0f;

    /// <summary>Raised when playing starts or resumes.</summary>
    public event Action<SequencePlayer> Played;
    public event Action<SequencePlayer> Paused;
    public event Action<SequencePlayer> Stopped;

    /// <summary>The play time in seconds; setting it jumps there (markers in between do not fire).</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0f, MathF.Max(Duration, 0f));
            jumped = true;
        }
    }

    public void SetBinding(SequenceTrack track, GameObject target) => bindings[track] = target;

    /// <summary>
    /// An entry wins even when it holds null, which leaves the track without an object for this
    /// player. Build stores the result in the track's state, so a later SetBinding does not alter
    /// the Target stored there.
    /// </summary>
    public GameObject GetBinding(SequenceTrack track) => bindings.TryGetValue(track, out var bound) ? bound : track?.Target;

    public void SetReference(string name, EngineObject value) => references[name] = value;

    /// <summary>
    /// Gives null for an unknown name, an object no longer alive, or one that is not a T.
    /// </summary>
    public T GetReference<T>(string name) where T : EngineObject =>
        references.TryGetValue(name, out var value) && value.IsAlive() ? value as T : null;

    public void Play()
    {
        if (Sequence is null)
        {
            Log.Warning("A sequence player has no sequence to play.", gameObject);
            return;
        }
        if (State == SequenceState.Playing) return;
        // Only a start from the stopped state builds and rewinds to InitialTime; a resume keeps
        // the states and time.
        if (State == SequenceState.Stopped)
        {
            Build();
            time = Math.Clamp(InitialTime, 0f, Duration);
            State = SequenceState.Playing;
            // A stretch of zero length puts objects in their opening pose at once, without waiting
            // for the next Update.
            EvaluateTracks(time, time, fireSignals: false);
        }
        State = SequenceState.Playing;
        Raise(Played);
    }

    public void Pause()
    {
        if (State != SequenceState.Playing) return;
        State = SequenceState.Paused;
        Raise(Paused);
    }

    /// <summary>Ends play: tracks restore what they are set to restore and the time returns to 0.</summary>
    public void Stop()
    {
        if (State == SequenceState.Stopped) return;
        var tracks = Sequence?.Tracks;
        if (running is not null && tracks is not null)
            for (int i = 0; i < running.Length && i < tracks.Count; i++)
            {
                try
                {
                    tracks[i].Stop(this, running[i]);
                }
                catch (Exception e)
                {
                    Log.Exception(e, this);
                }
            }
        // States, play state and time are all reset before the event, so a Stopped handler may
        // call Play again without its new run being overwritten here.
        running = null;
        State = SequenceState.Stopped;
        time = 0f;
        Raise(Stopped);
    }

    /// <summary>Applies the tracks at the current time without advancing it.</summary>
    public void Evaluate()
    {
        if (State != SequenceState.Stopped) EvaluateTracks(time, time, fireSignals: false);
    }

    protected override void Start()
    {
        if (PlayOnStart && State == SequenceState.Stopped) Play();
    }

    protected override void Update()
    {
        if (State != SequenceState.Playing || Sequence is null) return;
        // Written as Engine.Time because plain Time is this class's own property.
        float dt = UpdateMode == AnimationUpdateMode.Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Advance(dt);
    }

    protected override void OnDisable() => Stop();

    protected override void OnCloned(Component source, CloneMap map)
    {
        // The clone gets its own dictionaries, so later changes to its bindings or references
        // leave the source alone. Tracks stay the same keys; only the objects go through the map.
        bindings = new Dictionary<SequenceTrack, GameObject>();
        foreach (var (track, target) in ((SequencePlayer)source).bindings) bindings[track] = map.Remap(target);
        references = new Dictionary<string, EngineObject>();
        foreach (var (name, value) in ((SequencePlayer)source).references) references[name] = map.Remap(value);
    }

    /// <summary>
    /// Moves the clock by dt and settles what happens at the end. With a duration of 2, a time of
    /// 1.9 and a dt of 0.3, next is 2.2: looping evaluates 1.9 to 2, then 0 to 0.2, so markers on
    /// either side of the seam fire.
    /// </summary>
    private void Advance(float dt)
    {
        float previous = time;
        bool fire = !jumped;
        jumped = false;
        float duration = Duration;
        float next = time + dt;
        if (next < duration)
        {
            time = next;
            EvaluateTracks(previous, next, fire);
            return;
        }
        switch (EndMode)
        {
            // The guard keeps a zero duration out of the remainder, which would give NaN; such a
            // sequence falls to the default case and holds at 0.
            case SequenceEndMode.Loop when duration > 0f:
                EvaluateTracks(previous, duration, fire);
                next %= duration;
                time = next;
                EvaluateTracks(0f, next, fire);
                break;
            case SequenceEndMode.None:
                time = duration;
                EvaluateTracks(previous, duration, fire);
                Stop();
                break;
            // Holding keeps evaluating from duration to duration on later frames, so poses are
            // reapplied but the empty stretch fires no signals.
            default:
                time = duration;
                EvaluateTracks(previous, duration, fire);
                break;
        }
    }

    private void Build()
    {
        var tracks = Sequence.Tracks;
        running = new SequenceTrackState[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            running[i] = new SequenceTrackState { Target = GetBinding(tracks[i]) };
            try
            {
                tracks[i].Start(this, running[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }

    private void EvaluateTracks(float previous, float now, bool fireSignals)
    {
        var tracks = Sequence?.Tracks;
        if (running is null || tracks is null) return;
        for (int i = 0; i < running.Length && i < tracks.Count; i++)
        {
            try
            {
                tracks[i].Evaluate(this, running[i], previous, now, fireSignals);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
            // A signal callback may have stopped the player, which sets running to null; the loop
            // condition would then fail on its Length.
            if (running is null) return;
        }
    }

    private void Raise(Action<SequencePlayer> handler)
    {
        try
        {
            handler?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
