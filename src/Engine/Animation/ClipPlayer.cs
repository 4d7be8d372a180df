namespace Engine.Animation;

/// <summary>
/// Plays named clips on its object's hierarchy: play, cross-fade and blend with weights and layers, per-clip
/// speed, time and wrap mode, and the clips' events sent to the components of this object.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimated
{
    private static readonly Comparison<ClipState> byLayerDescending = (a, b) => b.Layer.CompareTo(a.Layer);

    [Transient] private List<ClipState> states = new();
    [Transient] private List<ClipState> layerOrder = new();
    [Transient] private bool layersDirty;
    [Transient] private PoseMixer mixer;
    [Transient] private HashSet<string> reportedMissing;

    /// <summary>The default clip, played by <see cref="Play()"/> and at start when <see cref="PlayAutomatically"/> is set.</summary>
    public AnimationClip Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public AnimationUpdateMode UpdateMode { get; set; }

    /// <summary>Setting it sets the wrap mode of every clip added so far.</summary>
    public WrapMode WrapMode
    {
        get => wrapMode;
        set
        {
            wrapMode = value;
            foreach (var s in states) s.WrapMode = value;
        }
    }
    private WrapMode wrapMode;

    public IReadOnlyList<ClipState> States => states;
    public int ClipCount => states.Count;

    /// <summary>The state of the clip named <paramref name="name"/>, or null.</summary>
    public ClipState this[string name]
    {
        get
        {
            foreach (var s in states)
                if (s.Name == name) return s;
            return null;
        }
    }

    public bool IsPlaying
    {
        get
        {
            foreach (var s in states)
                if (s.Enabled) return true;
            return false;
        }
    }

    public bool HasClip(string name) => this[name] is not null;
    public AnimationClip GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds (or replaces) a clip under a name; the first one added becomes the default clip.</summary>
    public ClipState AddClip(AnimationClip clip, string name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        RemoveClip(name);
        var state = new ClipState(this, name, clip);
        if (wrapMode != WrapMode.Default) state.WrapMode = wrapMode;
        states.Add(state);
        layersDirty = true;
        Clip ??= clip;
        return state;
    }

    public void RemoveClip(string name)
    {
        var state = this[name];
        if (state is null) return;
        states.Remove(state);
        layersDirty = true;
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled ?? false;

    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays a clip at full weight at once, stopping the others of its layer (or all); false when there is no such clip.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name);
        if (state is null) return false;
        foreach (var s in states)
            if (s != state && (mode == PlayMode.StopAll || s.Layer == state.Layer)) s.Halt();
        state.Enabled = true;
        state.Weight = 1f;
        state.fadeRate = 0f;
        state.stopWhenFaded = false;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others of its layer (or all) fade out and stop.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (fadeLength <= 0f) return Play(name, mode);
        var state = Find(name);
        if (state is null) return false;
        float rate = 1f / fadeLength;
        foreach (var s in states)
        {
            if (s == state || !s.Enabled || (mode == PlayMode.StopSameLayer && s.Layer != state.Layer)) continue;
            FadeTo(s, 0f, rate, stop: true);
        }
        if (!state.Enabled) state.Weight = 0f;
        state.Enabled = true;
        FadeTo(state, 1f, rate, stop: false);
        return true;
    }

    /// <summary>Fades a clip toward <paramref name="targetWeight"/> without touching the others.</summary>
    public bool Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null) return false;
        if (!state.Enabled) state.Weight = 0f;
        state.Enabled = true;
        if (fadeLength <= 0f)
        {
            state.Weight = targetWeight;
            state.fadeRate = 0f;
        }
        else FadeTo(state, targetWeight, 1f / fadeLength, stop: false);
        return true;
    }

    public void Stop()
    {
        foreach (var s in states) s.Halt();
    }

    public void Stop(string name) => this[name]?.Halt();

    public void Rewind()
    {
        foreach (var s in states) s.Time = 0f;
    }

    public void Rewind(string name)
    {
        var state = this[name];
        if (state is not null) state.Time = 0f;
    }

    /// <summary>Writes the pose of the playing clips at their current times, without advancing them.</summary>
    public void Sample()
    {
        foreach (var s in states)
        {
            s.sampleThisFrame = s.Enabled;
            s.sampleTime = ClipTiming.Wrap(s.Time, s.Length, s.EffectiveWrapMode);
        }
        WritePose();
    }

    internal void LayersChanged() => layersDirty = true;

    protected override void Start()
    {
        // Every clip's curves are bound now, so a clip's first play in the middle of the game allocates nothing.
        mixer ??= new PoseMixer(Transform);
        foreach (var state in states) mixer.Prepare(state.Clip);
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play();
    }

    protected override void OnEnable() => AnimationSystem.Add(this);
    protected override void OnDisable() => AnimationSystem.Remove(this);

    protected override void OnCloned(Component source, CloneMap map)
    {
        states = new List<ClipState>();
        layerOrder = new List<ClipState>();
        layersDirty = true;
        foreach (var s in ((ClipPlayer)source).states)
            AddClip(s.Clip, s.Name).CopySettings(s);
    }

    void IAnimated.Animate(float deltaTime)
    {
        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            s.sampleThisFrame = false;
            if (!s.Enabled) continue;
            Advance(s, deltaTime);
            any |= s.sampleThisFrame;
        }
        if (any) WritePose();
    }

    private void Advance(ClipState s, float deltaTime)
    {
        if (s.fadeRate > 0f)
        {
            float step = s.fadeRate * deltaTime;
            s.Weight = s.Weight < s.targetWeight ? MathF.Min(s.Weight + step, s.targetWeight) : MathF.Max(s.Weight - step, s.targetWeight);
            if (s.Weight == s.targetWeight)
            {
                s.fadeRate = 0f;
                if (s.stopWhenFaded && s.targetWeight <= 0f)
                {
                    s.Halt();
                    return;
                }
            }
        }

        var wrap = s.EffectiveWrapMode;
        float length = s.Length;
        float from = s.Time;
        float to = from + deltaTime * s.Speed;
        bool ended = wrap == WrapMode.Once && (s.Speed >= 0f ? to >= length : to <= 0f);
        if (ended) to = Math.Clamp(to, 0f, length);
        s.Time = to;
        s.sampleTime = ClipTiming.Wrap(to, length, wrap);
        s.sampleThisFrame = true;
        ClipTiming.FireEvents(s.Clip, gameObject, from, to, wrap);
        // A clip played once stops at its end (or its start, backwards) and is ready to play again.
        if (ended && s.Enabled) s.Enabled = false;
        if (ended && s.Speed >= 0f) s.Time = 0f;
    }

    private void WritePose()
    {
        if (layersDirty)
        {
            layerOrder.Clear();
            layerOrder.AddRange(states);
            layerOrder.Sort(byLayerDescending);
            layersDirty = false;
        }
        mixer ??= new PoseMixer(Transform);
        for (int i = 0; i < layerOrder.Count; i++)
        {
            var s = layerOrder[i];
            if (s.sampleThisFrame) mixer.Sample(s.Clip, s.sampleTime, s.Weight);
            bool layerEnds = i == layerOrder.Count - 1 || layerOrder[i + 1].Layer != s.Layer;
            if (layerEnds) mixer.EndLayer(1f);
        }
        mixer.Apply();
    }

    private ClipState Find(string name)
    {
        var state = this[name];
        if (state is null && (reportedMissing ??= new()).Add(name ?? string.Empty))
            Log.Warning("No clip named '" + name + "' to play.", gameObject);
        return state;
    }

    private static void FadeTo(ClipState s, float weight, float rate, bool stop)
    {
        s.targetWeight = weight;
        s.fadeRate = rate;
        s.stopWhenFaded = stop;
        if (s.Weight == weight)
        {
            s.fadeRate = 0f;
            if (stop && weight <= 0f) s.Halt();
        }
    }
}
