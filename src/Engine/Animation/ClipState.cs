namespace Engine.Animation;

/// <summary>
/// One named clip of a <see cref="ClipPlayer"/> and how it plays: time (unwrapped seconds: a loop keeps
/// counting), speed (negative plays backwards), weight, layer and wrap mode.
/// </summary>
public sealed class ClipState
{
    private readonly ClipPlayer owner;
    private int layer;

    internal float targetWeight;
    internal float fadeRate;
    internal bool stopWhenFaded;
    internal float sampleTime;
    internal bool sampleThisFrame;

    internal ClipState(ClipPlayer owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playing: advanced, sampled and firing events every frame.</summary>
    public bool Enabled { get; set; }
    public float Weight { get; set; }
    public float Speed { get; set; } = 1f;
    public float Time { get; set; }
    public WrapMode WrapMode { get; set; }
    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Higher layers take their weight first; lower layers get what is left.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            owner.LayersChanged();
        }
    }

    internal WrapMode EffectiveWrapMode => WrapMode == WrapMode.Default ? WrapMode.Once : WrapMode;

    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 0f;
        fadeRate = 0f;
        stopWhenFaded = false;
    }

    internal void CopySettings(ClipState source)
    {
        Speed = source.Speed;
        WrapMode = source.WrapMode;
        layer = source.layer;
        Weight = source.Weight;
        Time = source.Time;
        Enabled = source.Enabled;
    }
}
