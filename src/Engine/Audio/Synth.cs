namespace Engine.Audio;

/// <summary>
/// Building blocks for sounds made in code: mono sample buffers at <see cref="SampleRate"/>, made by sources
/// (tones, noise), shaped by envelopes and filters, and combined by mixing and joining. Shapers change the
/// buffer they are given and return it, so calls chain.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Silence(float seconds) => new float[FramesFor(seconds)];

    /// <summary>A tone whose frequency glides from <paramref name="hz"/> to <paramref name="endHz"/> (the same when not given).</summary>
    public static float[] Tone(float hz, float seconds, Waveform waveform = Waveform.Sine, float? endHz = null)
    {
        var buffer = Silence(seconds);
        float end = endHz ?? hz;
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = buffer.Length > 1 ? (float)i / (buffer.Length - 1) : 0f;
            float f = hz + (end - hz) * t;
            buffer[i] = Wave(waveform, (float)phase);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    /// <summary>One period sample of <paramref name="waveform"/> at phase 0..1.</summary>
    public static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    /// <summary>White noise from a seeded generator, so a sound comes out the same each run.</summary>
    public static float[] Noise(float seconds, int seed = 1)
    {
        var buffer = Silence(seconds);
        var random = new System.Random(seed);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        return buffer;
    }

    /// <summary>Attack-decay-sustain-release: rises over attack, falls to the sustain level over decay, ends with a release fade to silence.</summary>
    public static float[] Envelope(float[] buffer, float attack, float decay, float sustainLevel, float release)
    {
        int a = FramesFor(attack), d = FramesFor(decay), r = FramesFor(release);
        int releaseStart = Math.Max(0, buffer.Length - r);
        for (int i = 0; i < buffer.Length; i++)
        {
            float level;
            if (i < a) level = (float)i / a;
            else if (i < a + d) level = 1f - (1f - sustainLevel) * (i - a) / d;
            else level = sustainLevel;
            if (i >= releaseStart && r > 0) level *= (float)(buffer.Length - i) / r;
            buffer[i] *= level;
        }
        return buffer;
    }

    /// <summary>Exponential fade: the level halves every <paramref name="halfLife"/> seconds.</summary>
    public static float[] Decay(float[] buffer, float halfLife)
    {
        float perFrame = MathF.Pow(0.5f, 1f / MathF.Max(1f, halfLife * SampleRate));
        float level = 1f;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= level;
            level *= perFrame;
        }
        return buffer;
    }

    /// <summary>One-pole low-pass filter at <paramref name="cutoffHz"/>.</summary>
    public static float[] LowPass(float[] buffer, float cutoffHz)
    {
        float k = OnePoleFactor(cutoffHz);
        float y = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += k * (buffer[i] - y);
            buffer[i] = y;
        }
        return buffer;
    }

    /// <summary>One-pole high-pass filter at <paramref name="cutoffHz"/> (the input minus its low-passed part).</summary>
    public static float[] HighPass(float[] buffer, float cutoffHz)
    {
        float k = OnePoleFactor(cutoffHz);
        float low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            low += k * (buffer[i] - low);
            buffer[i] -= low;
        }
        return buffer;
    }

    private static float OnePoleFactor(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * MathF.Max(1f, cutoffHz) / SampleRate);

    public static float[] Gain(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        return max > 0f ? Gain(buffer, peak / max) : buffer;
    }

    /// <summary>The sum of the buffers, as long as the longest, clipped to -1..1.</summary>
    public static float[] Mix(params float[][] buffers)
    {
        int length = 0;
        foreach (var b in buffers) length = Math.Max(length, b.Length);
        var mix = new float[length];
        foreach (var b in buffers)
            for (int i = 0; i < b.Length; i++) mix[i] += b[i];
        for (int i = 0; i < length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    /// <summary>The buffers one after another.</summary>
    public static float[] Join(params float[][] buffers)
    {
        int length = 0;
        foreach (var b in buffers) length += b.Length;
        var joined = new float[length];
        int at = 0;
        foreach (var b in buffers)
        {
            b.CopyTo(joined, at);
            at += b.Length;
        }
        return joined;
    }

    /// <summary>Crossfades the ends over <paramref name="seconds"/> so a looping clip does not click at its seam.</summary>
    public static float[] LoopSeam(float[] buffer, float seconds)
    {
        int n = Math.Min(FramesFor(seconds), buffer.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            int tail = buffer.Length - n + i;
            buffer[i] = buffer[i] * t + buffer[tail] * (1f - t);
        }
        return buffer.Length > 2 * n ? buffer.AsSpan(0, buffer.Length - n).ToArray() : buffer;
    }

    public static AudioClip ToClip(string name, float[] buffer) => AudioClip.Create(name, buffer, 1, SampleRate);
}
