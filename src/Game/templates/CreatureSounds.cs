/*
 * Gives a creature a data asset whose sound lists are filled from one synthesised voice. Asset
 * asks Voice for the six clips of a pitch; Voice makes them on the first request and keeps them in
 * a dictionary, so creatures of equal pitch share clips while each call still gets its own asset.
 * Rasp supplies the noisy layer and Clip brings each result to a common peak.
 */
using Engine.Audio;
using Game.Npcs.Brains;

namespace Game.Templates;

/// <summary>The creatures' voices, synthesised: chirps and rasps pitched by size, made once and shared.</summary>
public static class CreatureSounds
{
    /// <summary>A data asset with <paramref name="hitPoints"/> and the sound lists of a creature whose voice sits at <paramref name="pitch"/> Hz.</summary>
    public static CharacterSO Asset(float hitPoints, float pitch)
    {
        var asset = new CharacterSO { startingHP = hitPoints, maxLevel = 1 };
        var voice = Voice(pitch);
        asset.spawn_sfx.Add(voice.Spawn);
        asset.idle_sfx.Add(voice.Idle);
        // The voice has a single hurt clip, so light, medium and heavy hits sound alike.
        asset.hurt_Light_sfx.Add(voice.Hurt);
        asset.hurt_Medium_sfx.Add(voice.Hurt);
        asset.hurt_Heavy_sfx.Add(voice.Hurt);
        asset.taunt_sfx.Add(voice.Spawn);
        asset.killed_sfx.Add(voice.Killed);
        asset.surprised_sfx.Add(voice.Surprised);
        asset.basicAtack_sfx.Add(voice.Attack);
        asset.specialAttack_sfx.Add(voice.Attack);
        return asset;
    }

    /// <summary>
    /// Keyed by the exact float: 220 and 220.5 would be two voices, though both would seed their
    /// noise from 220.
    /// </summary>
    private static readonly Dictionary<float, (AudioClip Spawn, AudioClip Idle, AudioClip Hurt, AudioClip Killed, AudioClip Surprised, AudioClip Attack)> voices = new();

    private static (AudioClip Spawn, AudioClip Idle, AudioClip Hurt, AudioClip Killed, AudioClip Surprised, AudioClip Attack) Voice(float pitch)
    {
        if (voices.TryGetValue(pitch, out var known)) return known;
        // The seed follows the pitch, so a voice comes out the same on each run. At 220 the four
        // rasps use seeds 220 to 223, which keeps their noise from being identical.
        int seed = (int)pitch;
        var voice = (
            Clip("creature spawn", Synth.Mix(Synth.Decay(Synth.Tone(pitch * 0.7f, 0.5f, Waveform.Saw, pitch * 1.3f), 0.15f), Rasp(0.5f, seed, 0.3f))),
            Clip("creature idle", Synth.Decay(Synth.LowPass(Synth.Tone(pitch * 0.5f, 0.3f, Waveform.Square), 600f), 0.08f)),
            Clip("creature hurt", Synth.Mix(Synth.Decay(Synth.Tone(pitch * 1.6f, 0.25f, Waveform.Saw, pitch * 0.9f), 0.06f), Rasp(0.25f, seed + 1, 0.5f))),
            Clip("creature killed", Synth.Mix(Synth.Decay(Synth.Tone(pitch, 0.9f, Waveform.Saw, pitch * 0.3f), 0.3f), Rasp(0.9f, seed + 2, 0.4f))),
            Clip("creature surprised", Synth.Decay(Synth.Tone(pitch * 1.2f, 0.2f, Waveform.Triangle, pitch * 2f), 0.07f)),
            Clip("creature attack", Synth.Mix(Synth.Decay(Synth.Tone(pitch * 0.8f, 0.35f, Waveform.Square, pitch * 0.5f), 0.1f), Rasp(0.35f, seed + 3, 0.6f))));
        voices[pitch] = voice;
        return voice;
    }

    private static float[] Rasp(float seconds, int seed, float gain) => Synth.Gain(Synth.Decay(Synth.LowPass(Synth.Noise(seconds, seed), 1800f), seconds * 0.3f), gain);

    /// <summary>
    /// Normalising comes last, after mixing, so the gains given to Rasp set only its balance
    /// against the tone and not the final loudness.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => Synth.ToClip(name, Synth.Normalize(samples, 0.8f));
}
