/*
 * Synthesises the weapon clips from seeded noise and plain tones. The builders shape their layers
 * with filters and a decay or envelope, and Synth.ToClip turns the result into a named clip.
 * DressImpacts puts the clips it gets from Impact into the WeaponEffects arrays, while the other
 * builders return a single clip to the caller. Nothing is cached, so a repeated call does the
 * synthesis again.
 */
using Engine.Audio;
using Game.Weapons;

namespace Game.Templates;

/// <summary>The weapons' sounds, synthesised: a shot per weapon (a shaped noise burst with a low thump), mechanism clicks, swings and impacts per surface.</summary>
public static class WeaponSounds
{
    /// <summary>A shot: a noise crack through a low-pass at <paramref name="cutoff"/> over a falling thump.</summary>
    public static AudioClip Shot(string name, float cutoff, float body, float length, int seed) =>
        Synth.ToClip(name, Synth.Normalize(Synth.Mix(
            Synth.Decay(Synth.LowPass(Synth.Noise(length, seed), cutoff), length / 6f),
            Synth.Decay(Synth.Tone(body, length, Waveform.Sine, body * 0.4f), length / 5f))));

    /// <summary>
    /// A square tone at half of hz gives the short hiss its pitch: 2000 puts the high-pass at 2000
    /// and the tone at 1000.
    /// </summary>
    public static AudioClip Click(string name, float hz, int seed) =>
        Synth.ToClip(name, Synth.Normalize(Synth.Mix(Synth.Decay(Synth.HighPass(Synth.Noise(0.05f, seed), hz), 0.008f),
            Synth.Decay(Synth.Tone(hz * 0.5f, 0.05f, Waveform.Square), 0.01f)), 0.6f));

    /// <summary>A magazine out and in: two clacks a little apart.</summary>
    public static AudioClip Mechanism(string name, int seed) =>
        Synth.ToClip(name, Synth.Join(Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, seed), 1500f), 0.02f), Synth.Silence(0.25f),
            Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, seed + 1), 900f), 0.025f)));

    /// <summary>
    /// The low-pass at 3500 and then the high-pass at 600 leave the band between them as the rush
    /// of air.
    /// </summary>
    public static AudioClip Swish(string name, int seed) =>
        Synth.ToClip(name, Synth.Normalize(Synth.Envelope(Synth.HighPass(Synth.LowPass(Synth.Noise(0.25f, seed), 3500f), 600f), 0.08f, 0.1f, 0.3f, 0.07f), 0.7f));

    /// <summary>
    /// A tone above 0 adds a ring with twice the crack's half-life, 0.08 against 0.04 for the first
    /// metal impact; at the default 0 the crack stands alone.
    /// </summary>
    public static AudioClip Impact(string name, float cutoff, float halfLife, int seed, float tone = 0f)
    {
        var crack = Synth.Decay(Synth.LowPass(Synth.Noise(0.3f, seed), cutoff), halfLife);
        return Synth.ToClip(name, Synth.Normalize(tone > 0f ? Synth.Mix(crack, Synth.Decay(Synth.Tone(tone, 0.3f), halfLife * 2f)) : crack, 0.8f));
    }

    /// <summary>
    /// The clips have seeds of their own, 301 to 314, so no two start from the same noise. Strikes
    /// fade more slowly than shots on the same surface: 0.12 against 0.04 and 0.05 on metal.
    /// </summary>
    public static void DressImpacts(WeaponEffects effects)
    {
        effects.defaultImpactSounds = [Impact("impact dirt", 700f, 0.03f, 301), Impact("impact dirt 2", 600f, 0.035f, 302)];
        effects.metalImpactSounds = [Impact("impact metal", 5000f, 0.04f, 303, 2100f), Impact("impact metal 2", 4500f, 0.05f, 304, 1700f)];
        effects.woodImpactSounds = [Impact("impact wood", 1800f, 0.03f, 305, 320f)];
        effects.waterImpactSounds = [Impact("impact water", 1200f, 0.08f, 306)];
        effects.glassImpactSounds = [Impact("impact glass", 9000f, 0.06f, 307, 3400f)];
        effects.fleshImpactSounds = [Impact("impact flesh", 400f, 0.04f, 308, 90f)];
        effects.stoneImpactSounds = [Impact("impact stone", 3000f, 0.02f, 309, 600f)];
        effects.defaultImpactSoundsMelee = [Impact("strike dirt", 500f, 0.05f, 310)];
        effects.metalImpactSoundsMelee = [Impact("strike metal", 6000f, 0.12f, 311, 2600f)];
        effects.woodImpactSoundsMelee = [Impact("strike wood", 1500f, 0.05f, 312, 250f)];
        effects.fleshImpactSoundsMelee = [Impact("strike flesh", 350f, 0.06f, 313, 80f)];
        effects.stoneImpactSoundsMelee = [Impact("strike stone", 2500f, 0.04f, 314, 500f)];
    }
}
