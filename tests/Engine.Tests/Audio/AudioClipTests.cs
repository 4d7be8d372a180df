/*
 * Checks AudioClip's WAV writing and reading, and the Synth helpers that generate and shape raw
 * sample arrays. The tests need no running engine: they compare arrays, or a measure such as
 * Roughness, with values worked out by hand.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_wav_round_trip_keeps_length_rate_channels_and_samples()
    {
        var stereo = new float[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var clip = AudioClip.Create("s", stereo, channels: 2, frequency: 8000);
        var back = AudioClip.FromWav("back", clip.ToWav());
        Assert.Equal(2, back.Channels);
        Assert.Equal(8000, back.Frequency);
        // Six interleaved values over two channels make 3 samples per channel, hence the length of
        // 3 / 8000 s.
        Assert.Equal(3, back.Samples);
        Assert.Equal(3f / 8000f, back.Length, 6);
        for (int i = 0; i < stereo.Length; i++) Assert.Equal(stereo[i], back.Data[i], 3);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 })]
    public void An_unreadable_wav_gives_null_and_an_error(byte[] bytes)
    {
        Log.EchoToConsole = false;
        // The log is shared and static, so it is emptied first for the count of one to belong to
        // this call.
        Log.Clear();
        Assert.Null(AudioClip.FromWav("broken", bytes));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Synth_sources_filters_and_envelopes_shape_the_sound()
    {
        var tone = Synth.Tone(441f, 0.1f);
        Assert.Equal(4410, tone.Length);
        Assert.Equal(1f, tone.Max(), 2);

        var noise = Synth.Noise(0.5f, seed: 7);
        Assert.Equal(noise, Synth.Noise(0.5f, seed: 7));
        float rough = Roughness(noise);
        float smooth = Roughness(Synth.LowPass((float[])noise.Clone(), 300f));
        Assert.True(smooth < rough * 0.2f, $"{smooth} vs {rough}");
        Assert.True(Roughness(Synth.HighPass(Synth.Tone(50f, 0.5f), 5000f)) < 0.05f);

        // On a constant 1 the result is the envelope itself: 0 at the start, full at 0.1 s, 0.5
        // while held and almost 0 at the last sample.
        var shaped = Synth.Envelope(Enumerable.Repeat(1f, Synth.SampleRate).ToArray(), 0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, shaped[0]);
        Assert.Equal(1f, shaped[Synth.FramesFor(0.1f)], 2);
        Assert.Equal(0.5f, shaped[Synth.FramesFor(0.5f)], 2);
        Assert.True(shaped[^1] < 0.01f);

        var decayed = Synth.Decay(Enumerable.Repeat(1f, Synth.SampleRate).ToArray(), 0.25f);
        Assert.Equal(0.5f, decayed[Synth.FramesFor(0.25f)], 2);

        // 0.75 + 0.5 = 1.25 is limited to 1, and the shorter input counts as silence after its
        // end.
        var mix = Synth.Mix(new[] { 0.75f, 0.75f }, new[] { 0.5f });
        Assert.Equal(new[] { 1f, 0.75f }, mix);
        Assert.Equal(new[] { 1f, 2f, 3f }, Synth.Join(new[] { 1f }, new[] { 2f, 3f }));
    }

    /// <summary>
    /// Sums the steps between neighbouring samples and divides by the length, so high frequencies
    /// score high and slow waves low.
    /// </summary>
    private static float Roughness(float[] s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += Math.Abs(s[i] - s[i - 1]);
        return (float)(sum / s.Length);
    }
}
