/*
 * Synthesises footstep and landing clips from noise and tones and assigns them to a Footsteps
 * component. Fill is the way in: its first call runs Make, and later calls reuse the cached set.
 * Make sends step sounds through Dull, Bright or Knock, which describe one variant each and let
 * Family repeat it, while landings are single clips finished by Land. Seeds are fixed, so the
 * recipe does not vary between runs.
 */
using Engine.Audio;
using Game.Player;

namespace Game.Templates;

/// <summary>
/// Synthesised step and landing sounds, one short family per surface: a filtered noise tap whose cutoff and
/// length say what is underfoot. Made once and shared by every player set-up.
/// </summary>
public static class FootstepClips
{
    /// <summary>
    /// Each variant adds its index to the family's seed. Families start ten seeds apart, so up to
    /// ten variants keep their noise seeds distinct.
    /// </summary>
    private const int Variants = 3;

    /// <summary>
    /// Null until the first Fill, then kept in this static field for later players.
    /// </summary>
    private static Set cached;

    /// <summary>
    /// Filled by position in Make. Neighbouring parameters share a type, so two swapped arguments
    /// would compile and put the wrong sound underfoot.
    /// </summary>
    private sealed record Set(
        AudioClip[] Dirt, AudioClip[] Stone, AudioClip[] Grass, AudioClip[] Gravel, AudioClip[] Sand,
        AudioClip[] Default, AudioClip[] Wood, AudioClip[] Metal, AudioClip[] Water, AudioClip[] Climb, AudioClip[] Prone,
        AudioClip[] Foliage, AudioClip DirtLand, AudioClip MetalLand, AudioClip WoodLand, AudioClip WaterLand, AudioClip StoneLand);

    /// <summary>Gives <paramref name="steps"/> a clip family for every surface and every landing.</summary>
    public static void Fill(Footsteps steps)
    {
        // The spreads below give each player new arrays, so replacing an entry in one leaves the
        // cached set intact; the clips inside are still shared.
        var set = cached ??= Make();
        steps.dirtSteps = [.. set.Dirt];
        steps.stoneSteps = [.. set.Stone];
        steps.grassSteps = [.. set.Grass];
        steps.gravelSteps = [.. set.Gravel];
        steps.sandSteps = [.. set.Sand];
        steps.defaultSteps = [.. set.Default];
        steps.woodSteps = [.. set.Wood];
        steps.metalSteps = [.. set.Metal];
        steps.waterSounds = [.. set.Water];
        steps.climbSounds = [.. set.Climb];
        steps.proneSteps = [.. set.Prone];
        steps.foliageRustles = [.. set.Foliage];
        steps.dirtLand = set.DirtLand;
        steps.metalLand = set.MetalLand;
        steps.woodLand = set.WoodLand;
        steps.waterLand = set.WaterLand;
        steps.stoneLand = set.StoneLand;
    }

    /// <summary>
    /// Arguments follow the parameter order of Set. The numbers are base values that the variants
    /// shift: "dirt step" gets cutoffs of 600, 672 and 744 with seeds 100, 101 and 102, while "wood
    /// step" gets tones of 190, 201.4 and 212.8 over noise with a constant cutoff of 760.
    /// </summary>
    private static Set Make() => new(
        Dull("dirt step", 600f, 0.04f, 100),
        Bright("stone step", 1800f, 0.025f, 110),
        Bright("grass step", 3000f, 0.05f, 120),
        Bright("gravel step", 2400f, 0.06f, 130),
        Dull("sand step", 900f, 0.06f, 140),
        Dull("step", 800f, 0.035f, 150),
        Knock("wood step", 190f, 160),
        Knock("metal step", 620f, 170),
        Bright("water step", 1200f, 0.12f, 180),
        Knock("climb step", 430f, 190),
        Dull("prone shuffle", 500f, 0.12f, 200),
        Bright("foliage rustle", 3500f, 0.15f, 210),
        Land("dirt land", Synth.LowPass(Synth.Noise(0.3f, 220), 220f), 0.08f),
        Land("metal land", Synth.Mix(Synth.Tone(340f, 0.4f, Waveform.Triangle), Synth.LowPass(Synth.Noise(0.4f, 221), 1500f)), 0.1f),
        Land("wood land", Synth.Mix(Synth.Tone(120f, 0.3f), Synth.LowPass(Synth.Noise(0.3f, 222), 600f)), 0.07f),
        Land("water land", Synth.LowPass(Synth.Noise(0.7f, 223), 1300f), 0.2f),
        Land("stone land", Synth.LowPass(Synth.Noise(0.3f, 224), 900f), 0.05f));

    /// <summary>Soft ground: low-passed noise, its cutoff moved a little per variant.</summary>
    private static AudioClip[] Dull(string name, float cutoff, float halfLife, int seed) =>
        Family(name, i => Synth.Decay(Synth.LowPass(Synth.Noise(0.25f, seed + i), cutoff * (1f + 0.12f * i)), halfLife));

    /// <summary>Hard or loose ground: high-passed noise, crisp.</summary>
    private static AudioClip[] Bright(string name, float cutoff, float halfLife, int seed) =>
        Family(name, i => Synth.Decay(Synth.HighPass(Synth.Noise(0.3f, seed + i), cutoff * (1f + 0.1f * i)), halfLife));

    /// <summary>Planks and plates: a short pitched knock under a little noise.</summary>
    private static AudioClip[] Knock(string name, float hz, int seed) =>
        Family(name, i => Synth.Decay(Synth.Mix(Synth.Tone(hz * (1f + 0.06f * i), 0.25f, Waveform.Triangle),
            Synth.LowPass(Synth.Noise(0.25f, seed + i), hz * 4f)), 0.03f));

    /// <summary>
    /// Calls make with indexes from 0 but numbers the clip names from 1. Normalising comes after
    /// filtering and decay, so differences in level left by those steps are evened out across
    /// surfaces.
    /// </summary>
    private static AudioClip[] Family(string name, Func<int, float[]> make)
    {
        var clips = new AudioClip[Variants];
        for (int i = 0; i < Variants; i++) clips[i] = Synth.ToClip(name + " " + (i + 1), Synth.Normalize(make(i), 0.6f));
        return clips;
    }

    /// <summary>
    /// Takes a finished mix, as each landing has its own recipe, and normalises to 0.8 against 0.6
    /// for steps, which sets landings above footfalls.
    /// </summary>
    private static AudioClip Land(string name, float[] buffer, float halfLife) =>
        Synth.ToClip(name, Synth.Normalize(Synth.Decay(buffer, halfLife), 0.8f));
}
