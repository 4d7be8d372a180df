using Engine.Audio;

namespace Game.Templates;

/// <summary>
/// The wave modes' synthesised announcements, made once and shared: a fanfare for the start of the survival, a
/// swelling call for the endless mode, a horn at each wave's start, a falling chime at its end, the portal's
/// whoosh, the spawned enemies' shouts and the reward pickup's blip.
/// </summary>
public static class WaveSounds
{
    private static AudioClip survivalStart, endlessMode, waveStart, waveEnd, portal, reward;
    private static AudioClip[] voices;

    public static AudioClip SurvivalStart => survivalStart ??= Synth.ToClip("survival start",
        Synth.Join(Note(392f, 0.14f), Note(523f, 0.14f), Note(659f, 0.14f), Note(784f, 0.4f)));

    public static AudioClip EndlessMode => endlessMode ??= Synth.ToClip("endless mode",
        Synth.Join(Swell(196f, 294f, 0.45f), Swell(294f, 392f, 0.6f)));

    public static AudioClip WaveStart => waveStart ??= Synth.ToClip("wave start",
        Synth.Join(Horn(0.35f), Synth.Silence(0.08f), Horn(0.5f)));

    public static AudioClip WaveEnd => waveEnd ??= Synth.ToClip("wave end",
        Synth.Join(Note(784f, 0.16f), Note(659f, 0.16f), Note(523f, 0.5f)));

    public static AudioClip Portal => portal ??= Synth.ToClip("portal", Synth.Normalize(Synth.Mix(
        Synth.Envelope(Synth.LowPass(Synth.Noise(0.6f, 21), 900f), 0.2f, 0.2f, 0.6f, 0.2f),
        Synth.Gain(Synth.Envelope(Synth.Tone(180f, 0.6f, Waveform.Sine, 900f), 0.2f, 0.2f, 0.6f, 0.2f), 0.5f)), 0.7f));

    public static AudioClip Reward => reward ??= Synth.ToClip("reward", Synth.Join(Note(880f, 0.07f), Note(1320f, 0.12f)));

    /// <summary>Two shouts of an enemy stepping out of a portal: a rising bark and a falling growl of a word.</summary>
    public static AudioClip[] Voices => voices ??= new[]
    {
        Synth.ToClip("spawn shout", Voice(150f, 260f, 0.28f)),
        Synth.ToClip("spawn growl", Voice(210f, 120f, 0.34f)),
    };

    private static float[] Note(float hz, float seconds) =>
        Synth.Gain(Synth.Envelope(Synth.Tone(hz, seconds, Waveform.Square), 0.005f, 0.05f, 0.6f, 0.06f), 0.35f);

    private static float[] Swell(float fromHz, float toHz, float seconds) =>
        Synth.Gain(Synth.Envelope(Synth.Tone(fromHz, seconds, Waveform.Saw, toHz), seconds * 0.5f, 0.05f, 0.8f, 0.1f), 0.35f);

    private static float[] Horn(float seconds) =>
        Synth.Gain(Synth.LowPass(Synth.Envelope(Synth.Tone(220f, seconds, Waveform.Saw, 330f), 0.02f, 0.05f, 0.8f, 0.08f), 1800f), 0.6f);

    private static float[] Voice(float fromHz, float toHz, float seconds) =>
        Synth.Gain(Synth.LowPass(Synth.Envelope(Synth.Tone(fromHz, seconds, Waveform.Saw, toHz), 0.02f, 0.06f, 0.7f, 0.08f), 1400f), 0.6f);
}
