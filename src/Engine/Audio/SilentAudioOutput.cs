namespace Engine.Audio;

/// <summary>An output without a device: plays nothing, keeps the list of what would be heard (tests, machines without a sound card).</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<AudioVoice> playing = new();

    /// <summary>The voices begun and not yet ended, in the order they began.</summary>
    public IReadOnlyList<AudioVoice> Playing => playing;

    /// <summary>How many voices were begun since this output was made.</summary>
    public int BegunCount { get; private set; }

    public void Begin(AudioVoice voice)
    {
        playing.Add(voice);
        BegunCount++;
    }

    public void Apply(AudioVoice voice) { }

    public void End(AudioVoice voice) => playing.Remove(voice);

    /// <summary>The first voice playing <paramref name="clip"/>, or null.</summary>
    public AudioVoice Find(AudioClip clip)
    {
        foreach (var v in playing)
            if (v.Clip == clip) return v;
        return null;
    }
}
