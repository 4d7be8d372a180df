/*
 * Synthesises the bosses' sound clips from sample buffers, so no audio assets are loaded. Each
 * property fills its static field on first read and hands back that same clip afterwards, so no
 * set-up call is needed. Voice, Blast and Clang hold the shared recipes, and the other clips chain
 * Synth calls directly. The noise seeds are fixed and differ from clip to clip.
 */
using Engine.Audio;

namespace Game.Templates;

/// <summary>
/// The bosses' synthesised sounds, made once: the rider's greeting, pain and defeat, the tank's blasts, the shells'
/// impacts, metal clangs on the armour, and the melee boss's roar, death and breaking plates.
/// </summary>
public static class BossSounds
{
    private static AudioClip greeting, defeat, blast1, blast2, blast3, canonImpact, fireImpact, clang1, clang2, roar, bossDeath, plateBreak, tankLoss;
    /// <summary>
    /// Callers receive this one cached array, so writing to an element would change the rider's
    /// pain sounds for everyone.
    /// </summary>
    private static AudioClip[] riderPain;

    /// <summary>
    /// The second glide starts at 420 Hz, where the first ends, so the joined 0.25 s and 0.35 s
    /// parts sound like one rising and falling call of 0.6 s.
    /// </summary>
    public static AudioClip Greeting => greeting ??= Synth.ToClip("tank greeting", Synth.Join(Voice(260f, 420f, 0.25f), Voice(420f, 300f, 0.35f)));
    public static AudioClip[] RiderPain => riderPain ??= new[] { Synth.ToClip("rider pain 1", Voice(480f, 300f, 0.2f)), Synth.ToClip("rider pain 2", Voice(520f, 340f, 0.16f)) };
    public static AudioClip Defeat => defeat ??= Synth.ToClip("tank defeat", Synth.Join(Voice(400f, 260f, 0.4f), Voice(260f, 120f, 0.6f)));
    public static AudioClip TankExploding => tankLoss ??= Blast("tank exploding", 1.2f, 500f, 45f, 61);
    public static AudioClip Explosion1 => blast1 ??= Blast("explosion 1", 0.6f, 900f, 60f, 62);
    public static AudioClip Explosion2 => blast2 ??= Blast("explosion 2", 0.5f, 1300f, 75f, 63);
    public static AudioClip Explosion3 => blast3 ??= Blast("explosion 3", 1.4f, 700f, 40f, 64);
    public static AudioClip CanonImpact => canonImpact ??= Blast("canon impact", 0.5f, 1100f, 70f, 65);
    public static AudioClip FireImpact => fireImpact ??= Synth.ToClip("fire impact",
        Synth.Normalize(Synth.Decay(Synth.HighPass(Synth.Noise(0.7f, 66), 600f), 0.25f), 0.8f));
    public static AudioClip MetalHit1 => clang1 ??= Clang("metal hit 1", 1250f, 67);
    public static AudioClip MetalHit2 => clang2 ??= Clang("metal hit 2", 1620f, 68);
    /// <summary>
    /// Noise and tone both last 1.1 s, so the hiss runs under the whole growl. Normalize comes last
    /// because mixing changes the peak.
    /// </summary>
    public static AudioClip Roar => roar ??= Synth.ToClip("boss roar", Synth.Normalize(Synth.Mix(
        Synth.Envelope(Synth.Tone(85f, 1.1f, Waveform.Saw, 60f), 0.08f, 0.3f, 0.7f, 0.3f), Synth.Gain(Synth.LowPass(Synth.Noise(1.1f, 69), 500f), 0.5f)), 0.85f));
    public static AudioClip BossDeath => bossDeath ??= Synth.ToClip("boss death", Synth.Normalize(Synth.Envelope(Synth.Tone(120f, 1.6f, Waveform.Saw, 40f), 0.05f, 0.4f, 0.6f, 0.8f), 0.8f));
    public static AudioClip PlateBreak => plateBreak ??= Synth.ToClip("plate break", Synth.Normalize(Synth.Mix(
        Synth.Decay(Synth.HighPass(Synth.Noise(0.45f, 70), 1800f), 0.08f), Synth.Decay(Synth.Tone(900f, 0.45f, Waveform.Square, 300f), 0.06f)), 0.8f));

    /// <summary>
    /// The decays scale with the length: a 0.6 s blast uses 0.18 s for the noise and 0.15 s for the
    /// thump. A 60 Hz thump falls to 24 Hz.
    /// </summary>
    private static AudioClip Blast(string name, float seconds, float cutoff, float thumpHz, int seed)
    {
        var roarNoise = Synth.Decay(Synth.LowPass(Synth.Noise(seconds, seed), cutoff), seconds * 0.3f);
        var thump = Synth.Decay(Synth.Tone(thumpHz, seconds, Waveform.Sine, thumpHz * 0.4f), seconds * 0.25f);
        return Synth.ToClip(name, Synth.Normalize(Synth.Mix(roarNoise, thump), 0.9f));
    }

    /// <summary>
    /// The second partial is at 1.47 times the first (1250 Hz gives 1837.5 Hz). That is no
    /// whole-number ratio, so the pair rings like metal rather than a musical note.
    /// </summary>
    private static AudioClip Clang(string name, float hz, int seed) => Synth.ToClip(name, Synth.Normalize(Synth.Mix(
        Synth.Decay(Synth.Tone(hz, 0.4f, Waveform.Triangle), 0.09f), Synth.Decay(Synth.Tone(hz * 1.47f, 0.4f, Waveform.Sine), 0.06f),
        Synth.Gain(Synth.Decay(Synth.HighPass(Synth.Noise(0.05f, seed), 3000f), 0.01f), 0.6f)), 0.8f));

    /// <summary>
    /// Uses a fixed gain instead of Normalize, so the rider's clips are not levelled to a set peak
    /// as the blasts and clangs are.
    /// </summary>
    private static float[] Voice(float fromHz, float toHz, float seconds) =>
        Synth.Gain(Synth.Envelope(Synth.Tone(fromHz, seconds, Waveform.Triangle, toHz), 0.02f, 0.06f, 0.7f, 0.08f), 0.6f);
}
