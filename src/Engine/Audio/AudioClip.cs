namespace Engine.Audio;

/// <summary>Sound data in memory: interleaved float samples in -1..1, a sample rate and a channel count.</summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name ?? string.Empty;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Samples => data.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Bumped by <see cref="SetData"/> so an output can upload the clip again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<float> Data => data;

    /// <summary>A clip over <paramref name="interleaved"/> (kept, not copied).</summary>
    public static AudioClip Create(string name, float[] interleaved, int channels = 1, int frequency = Synth.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (channels < 1 || channels > 8) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (interleaved.Length % channels != 0) throw new ArgumentException("The sample count is not a multiple of the channel count.", nameof(interleaved));
        return new AudioClip(name, interleaved, channels, frequency);
    }

    /// <summary>A clip from the bytes of a RIFF WAVE file (PCM 8/16/24/32-bit or 32-bit float); null and an error logged when unreadable.</summary>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        try
        {
            var (samples, channels, frequency) = WavCodec.Decode(wav);
            return new AudioClip(name, samples, channels, frequency);
        }
        catch (FormatException e)
        {
            Log.Error("Audio clip '" + name + "' is not a readable WAV file: " + e.Message);
            return null;
        }
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav() => WavCodec.Encode(data, Channels, Frequency);

    /// <summary>Overwrites samples from <paramref name="offsetFrames"/> on; what does not fit is dropped.</summary>
    public void SetData(ReadOnlySpan<float> interleaved, int offsetFrames)
    {
        int start = Math.Clamp(offsetFrames, 0, Samples) * Channels;
        int count = Math.Min(interleaved.Length, data.Length - start);
        interleaved[..count].CopyTo(data.AsSpan(start));
        Version++;
    }

    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
