using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The Force push and pull assets: names (the prefixes of their saved keys), two level thresholds, the per-level
/// damage, force and whoosh, and a sprite each. The forces are sized for a soldier's body of <see cref="ForceReceivers.BodyMass"/>.
/// </summary>
public static class PowerAssets
{
    public const string PushName = "ForcePush", PullName = "ForcePull";

    public static SO_ForcePower Push() => new()
    {
        powerName = PushName,
        displayName = "Force Push",
        powerDescription = "Throws the enemies in front of you back and hurts them.",
        powerInput = PowerInput.ONCE,
        experiencePerLevel = [100f, 250f],
        experiencePerUse = 1f,
        sprite = Emblem(new Color(0.45f, 0.75f, 1f), outward: true),
        animTrigger = CastingHand.PushCast,
        animTriggerName = CastingHand.CastParameter,
        forcePowerType = ForcePower.PUSH,
        damagePerLevel = [15f, 25f, 40f],
        forcePerLevel = [30000f, 38000f, 46000f],
        force_sfx = [Whoosh("push 1", 420f, 0.45f, 601), Whoosh("push 2", 360f, 0.55f, 602), Whoosh("push 3", 300f, 0.65f, 603)],
    };

    public static SO_ForcePower Pull() => new()
    {
        powerName = PullName,
        displayName = "Force Pull",
        powerDescription = "Draws the enemies in front of you to you.",
        powerInput = PowerInput.ONCE,
        experiencePerLevel = [100f, 250f],
        experiencePerUse = 1f,
        sprite = Emblem(new Color(1f, 0.62f, 0.3f), outward: false),
        animTrigger = CastingHand.PullCast,
        animTriggerName = CastingHand.CastParameter,
        forcePowerType = ForcePower.PULL,
        damagePerLevel = [0f, 0f, 0f],
        forcePerLevel = [15000f, 19000f, 23000f],
        force_sfx = [Whoosh("pull 1", 260f, 0.45f, 611), Whoosh("pull 2", 300f, 0.55f, 612), Whoosh("pull 3", 340f, 0.65f, 613)],
    };

    /// <summary>A rush of filtered noise over a falling (push) or rising (pull) hum.</summary>
    private static AudioClip Whoosh(string name, float hz, float length, int seed)
    {
        bool rising = name.StartsWith("pull", StringComparison.Ordinal);
        var rush = Synth.Envelope(Synth.HighPass(Synth.LowPass(Synth.Noise(length, seed), 2400f), 250f), length * 0.15f, length * 0.3f, 0.45f, length * 0.4f);
        var hum = Synth.Decay(Synth.Tone(hz, length, Waveform.Sine, rising ? hz * 1.8f : hz * 0.45f), length * 0.4f);
        return Synth.ToClip("force " + name, Synth.Normalize(Synth.Mix(rush, hum), 0.85f));
    }

    /// <summary>A glowing disc with three chevrons pointing out from (push) or in to (pull) its centre.</summary>
    private static Sprite Emblem(Color colour, bool outward)
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { Name = outward ? "Push Emblem" : "Pull Emblem", WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float disc = Mathf.Clamp01((1f - r) * 12f);
                // Rings travelling along the radius, brighter at the leading edge of each chevron.
                float phase = (outward ? r : 1f - r) * 3f;
                float ring = MathF.Pow(phase - MathF.Floor(phase), 3f);
                float core = Mathf.Clamp01(1f - r * 3f);
                float light = Mathf.Clamp01(0.25f + 0.75f * ring * Mathf.Clamp01(r * 4f) + core);
                texture.SetPixel(x, y, new Color(colour.R * light + (1f - colour.R) * core, colour.G * light + (1f - colour.G) * core,
                    colour.B * light + (1f - colour.B) * core, disc * (0.55f + 0.45f * light)));
            }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
