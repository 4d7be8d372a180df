/*
 * Synthesises each NPC sound on first use and caches it in a static field, so later reads return
 * the same clip or array. Sample buffers are generated, filtered and faded through Synth, and only
 * the last step turns them into a clip. Shots and steps start from noise, while most voices are a
 * single gliding tone.
 */
using Engine.Audio;

namespace Game.Templates;

/// <summary>
/// The NPCs' synthesised sounds, made once and shared: shots (a filtered noise crack over a low thump), a bite,
/// footsteps, and voice blips whose pitch contour says what the line means (a falling "stay", a rising "follow").
/// </summary>
public static class NpcSounds
{
    private static AudioClip rifle, sniper, bite;
    private static AudioClip[] steps, alerts, taunts;
    private static AudioClip stay, follow, moveTo, joke, growl, death, headShot;
    private static AudioClip[] pain;

    public static AudioClip Rifle => rifle ??= Shot("npc rifle", 0.16f, 3200f, 95f, 7);
    public static AudioClip Sniper => sniper ??= Shot("npc sniper", 0.32f, 2200f, 70f, 8);
    public static AudioClip Bite => bite ??= Synth.ToClip("npc bite",
        Synth.Normalize(Synth.Mix(Synth.Decay(Synth.LowPass(Synth.Noise(0.12f, 9), 1400f), 0.03f), Synth.Decay(Synth.Tone(180f, 0.12f, Waveform.Square, 90f), 0.04f)), 0.7f));

    /// <summary>
    /// The array itself is cached, so writing to an element changes it for later readers too.
    /// </summary>
    public static AudioClip[] Steps => steps ??= new[] { Step(21, 900f), Step(22, 1100f), Step(23, 800f) };

    public static AudioClip[] Alerts => alerts ??= new[] { Blip("alert 1", 520f, 880f, 0.22f), Blip("alert 2", 600f, 950f, 0.18f) };
    public static AudioClip[] Taunts => taunts ??= new[] { Blip("taunt 1", 300f, 220f, 0.3f), Blip("taunt 2", 260f, 340f, 0.26f) };
    public static AudioClip Stay => stay ??= Blip("stay", 520f, 330f, 0.25f);
    public static AudioClip Follow => follow ??= Blip("follow", 330f, 560f, 0.25f);
    public static AudioClip MoveTo => moveTo ??= Blip("move to", 440f, 660f, 0.18f);
    /// <summary>
    /// Three glides end to end, 0.44 s in all, each with its own envelope, so they stand apart as
    /// notes.
    /// </summary>
    public static AudioClip Joke => joke ??= Synth.ToClip("joke", Synth.Join(Tone(400f, 600f, 0.12f), Tone(600f, 300f, 0.12f), Tone(500f, 800f, 0.2f)));
    public static AudioClip Growl => growl ??= Synth.ToClip("growl", Synth.Normalize(Synth.Decay(Synth.Tone(95f, 0.4f, Waveform.Saw, 70f), 0.2f), 0.6f));

    public static AudioClip[] Pain => pain ??= new[] { Blip("pain 1", 380f, 250f, 0.2f), Blip("pain 2", 420f, 300f, 0.16f) };
    public static AudioClip Death => death ??= Synth.ToClip("death", Synth.Join(Tone(330f, 160f, 0.45f), Synth.Silence(0.05f)));
    public static AudioClip HeadShot => headShot ??= Synth.ToClip("head shot",
        Synth.Normalize(Synth.Mix(Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, 41), 2500f), 0.02f), Synth.Decay(Synth.Tone(1200f, 0.12f, Waveform.Sine, 600f), 0.03f)), 0.8f));

    /// <summary>
    /// Both decays scale with the length: the 0.16 s rifle gets about 0.029 s for the crack and
    /// 0.04 s for the thump, whose pitch glides from 95 to 47.5 Hz. Normalising comes after the
    /// mix, so the 0.9 level applies to the sum.
    /// </summary>
    private static AudioClip Shot(string name, float seconds, float cutoff, float thumpHz, int seed)
    {
        var crack = Synth.Decay(Synth.LowPass(Synth.Noise(seconds, seed), cutoff), seconds * 0.18f);
        var thump = Synth.Decay(Synth.Tone(thumpHz, seconds, Waveform.Sine, thumpHz * 0.5f), seconds * 0.25f);
        return Synth.ToClip(name, Synth.Normalize(Synth.Mix(crack, Synth.Gain(thump, 0.8f)), 0.9f));
    }

    private static AudioClip Step(int seed, float cutoff) =>
        Synth.ToClip("npc step " + seed, Synth.Normalize(Synth.Decay(Synth.LowPass(Synth.Noise(0.08f, seed), cutoff), 0.02f), 0.5f));

    private static AudioClip Blip(string name, float fromHz, float toHz, float seconds) => Synth.ToClip(name, Tone(fromHz, toHz, seconds));

    /// <summary>
    /// The argument order differs from Synth.Tone, which takes the length before the waveform and
    /// the end pitch. Nothing is normalised here, so loudness rests on the envelope and the 0.6
    /// gain.
    /// </summary>
    private static float[] Tone(float fromHz, float toHz, float seconds) =>
        Synth.Gain(Synth.Envelope(Synth.Tone(fromHz, seconds, Waveform.Triangle, toHz), 0.01f, 0.05f, 0.7f, 0.06f), 0.6f);
}
