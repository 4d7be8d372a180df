namespace Engine.Audio;

/// <summary>
/// One sound playing on a source: the source's main clip or a one-shot. The audio system advances it and
/// computes its gain and pan each frame; an output turns it into sound.
/// </summary>
public sealed class AudioVoice
{
    public AudioSource Source { get; internal set; }
    public AudioClip Clip { get; internal set; }
    public bool IsOneShot { get; internal set; }
    public float VolumeScale { get; internal set; } = 1f;

    /// <summary>Audio-clock time at which the voice starts (scheduled plays wait for it).</summary>
    public double StartTime { get; internal set; }
    public bool Started { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }

    /// <summary>Not advancing: the source is paused, disabled or at pitch 0.</summary>
    public bool Held { get; internal set; }
    public float Pitch { get; internal set; }

    /// <summary>Final gain 0..1 after volume, mute, distance and the listener's volume.</summary>
    public float Gain { get; internal set; }

    /// <summary>-1 full left, 0 centre, +1 full right.</summary>
    public float Pan { get; internal set; }

    public bool Loop => !IsOneShot && Source is not null && Source.Loop;

    /// <summary>Set once an output has begun playing the voice.</summary>
    public bool OnOutput { get; internal set; }

    /// <summary>Free for the output's own bookkeeping (a device voice).</summary>
    public object OutputState { get; set; }

    internal void Clear()
    {
        Source = null;
        Clip = null;
        IsOneShot = false;
        VolumeScale = 1f;
        StartTime = 0;
        Started = false;
        Position = 0;
        Held = false;
        Pitch = 1f;
        Gain = 0f;
        Pan = 0f;
        OnOutput = false;
        OutputState = null;
    }

    public override string ToString() => (Clip?.Name ?? "?") + (IsOneShot ? " one-shot" : "") + " at " + Position.ToString("0.###") + " s, gain " + Gain.ToString("0.###") + ", pan " + Pan.ToString("0.###");
}
