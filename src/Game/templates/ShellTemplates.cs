/*
 * Builds the template objects for four kinds of spent case, which differ only in the size, colour,
 * pitch, seed and number of sounds they pass to Case. Case assembles the mesh, collider, body and
 * ShellEjection, and has Clink synthesise the landing sounds. Nothing is cached here: each call
 * creates a new mesh, material and set of clips, so a template is best built once and reused.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Templates;

/// <summary>The spent cases the guns throw: small pooled bodies on the shells' layer, each with its landing clinks.</summary>
public static class ShellTemplates
{
    private static readonly Color Brass = new(0.78f, 0.6f, 0.25f);
    private static readonly Color HullRed = new(0.62f, 0.12f, 0.1f);

    public static GameObject PistolCase() => Case("Pistol Case", 0.0045f, 0.018f, Brass, 2600f, 601, 2);

    public static GameObject RifleCase() => Case("Rifle Case", 0.005f, 0.04f, Brass, 2200f, 611, 3);

    public static GameObject SniperCase() => Case("Sniper Case", 0.006f, 0.06f, Brass, 1900f, 621, 3);

    public static GameObject ShotgunHull() => Case("Shotgun Hull", 0.01f, 0.06f, HullRed, 900f, 631, 2);

    private static GameObject Case(string name, float radius, float length, Color colour, float ring, int seed, int clinks)
    {
        var shell = GameObject.Template(name);
        shell.Layer = GameLayers.Shells;
        var renderer = shell.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(radius, length, 8);
        renderer.SharedMaterial = new Material(MaterialShader.Lit, name) { Color = colour };
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        // The box encloses the cylinder using its diameter, so a pistol case of radius 0.0045 gets
        // 0.009 x 0.018 x 0.009.
        shell.AddComponent<BoxCollider>().Size = new Vector3(2f * radius, length, 2f * radius);
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        var ejection = shell.AddComponent<ShellEjection>();
        var sounds = new AudioClip[clinks];
        // Each further clink rings 12% of the base pitch higher and takes the next noise seed. The
        // rifle's three are 2200, 2464 and 2728 with seeds 611 to 613; base seeds lie ten apart,
        // so guns share none while each has at most ten clinks.
        for (int i = 0; i < clinks; i++) sounds[i] = Clink(name + " clink " + (i + 1), ring * (1f + 0.12f * i), seed + i);
        ejection.shellSounds = sounds;
        return shell;
    }

    /// <summary>A case landing: a bright ring over a short tick.</summary>
    private static AudioClip Clink(string name, float ring, int seed) =>
        Synth.ToClip(name, Synth.Normalize(Synth.Mix(Synth.Decay(Synth.Tone(ring, 0.25f), 0.04f),
            Synth.Decay(Synth.HighPass(Synth.Noise(0.03f, seed), 3000f), 0.005f)), 0.5f));
}
