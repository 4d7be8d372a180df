namespace Engine.Audio;

/// <summary>
/// A sound player on an object: one main clip (played, looped, scheduled, paused, sought) and any number of
/// overlapping one-shots. Disabling the source or its object holds its voices; enabling resumes them.
/// Pitch scales the playback rate; at pitch 0 the voices are silent and hold their place.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;
    private float dopplerLevel = 1f;

    [Transient] internal AudioVoice main;
    [Transient] internal readonly List<AudioVoice> oneShots = new();
    [Transient] private bool paused;

    /// <summary>The main clip. A different clip stops the main voice.</summary>
    public AudioClip Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            if (main is not null) AudioSystem.Instance?.EndVoice(main);
        }
    }

    public float Volume { get => volume; set => volume = Clamp01(value); }

    /// <summary>Playback rate, 0 or more (1 normal, 0 holds the sound silently).</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 0f : Math.Max(0f, value); }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat (no distance or direction), 1 fully positional.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamp01(value); }

    public float MinDistance { get => minDistance; set => minDistance = float.IsNaN(value) ? 0f : Math.Max(0f, value); }
    public float MaxDistance { get => maxDistance; set => maxDistance = float.IsNaN(value) ? 0f : Math.Max(0f, value); }
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Kept for the game's settings; the engine applies no Doppler shift.</summary>
    public float DopplerLevel { get => dopplerLevel; set => dopplerLevel = Math.Max(0f, value); }

    /// <summary>Playing (or scheduled) and not paused; held voices at pitch 0 or on a disabled source still count.</summary>
    public bool IsPlaying => !paused && (main is not null || oneShots.Count > 0);

    public bool IsPaused => paused;

    /// <summary>Seconds into the main clip; setting it seeks (within the clip).</summary>
    public float Time
    {
        get => main is null ? 0f : (float)main.Position;
        set
        {
            if (main is null || main.Clip is null) return;
            main.Position = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, main.Clip.Length);
        }
    }

    /// <summary>Plays the main clip from its start, replacing the main voice; one-shots go on.</summary>
    public void Play() => PlayScheduled(Engine.Time.AudioTime);

    public void PlayDelayed(float seconds) => PlayScheduled(Engine.Time.AudioTime + Math.Max(0f, seconds));

    /// <summary>Plays the main clip from its start once the audio clock reaches <paramref name="audioTime"/>.</summary>
    public void PlayScheduled(double audioTime)
    {
        if (!CanPlay(clip, "Play")) return;
        var system = AudioSystem.Ensure();
        if (main is not null) system.EndVoice(main);
        paused = false;
        main = system.StartVoice(this, clip, false, 1f, audioTime);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever plays; several overlap.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        if (!CanPlay(oneShotClip, "PlayOneShot")) return;
        paused = false;
        oneShots.Add(AudioSystem.Ensure().StartVoice(this, oneShotClip, true, Clamp01(volumeScale), Engine.Time.AudioTime));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        var system = AudioSystem.Instance;
        if (system is null) return;
        if (main is not null) system.EndVoice(main);
        for (int i = oneShots.Count - 1; i >= 0; i--) system.EndVoice(oneShots[i]);
    }

    public void Pause() => paused = main is not null || oneShots.Count > 0;

    public void UnPause() => paused = false;

    internal bool Holds => paused || !IsActiveAndEnabled || pitch <= 0f;

    internal void Forget(AudioVoice voice)
    {
        if (main == voice) main = null;
        else oneShots.Remove(voice);
    }

    private bool CanPlay(AudioClip what, string call)
    {
        if (what is null) return false;
        if (IsActiveAndEnabled) return true;
        Log.Warning(call + " on a disabled audio source is ignored", GameObject);
        return false;
    }

    protected override void OnEnable()
    {
        AudioSystem.Ensure();
        if (PlayOnAwake && clip is not null && main is null && oneShots.Count == 0) Play();
    }

    protected override void OnDestroy() => Stop();

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
