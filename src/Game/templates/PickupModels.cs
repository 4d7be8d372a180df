using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Templates;

/// <summary>The looks of the pickups (small coloured boxes by kind), their sounds, and how one is placed in the world.</summary>
public static class PickupModels
{
    public static readonly Mesh Gun = Primitives.Box(new Vector3(0.12f, 0.12f, 0.6f));
    public static readonly Mesh Ammo = Primitives.Box(new Vector3(0.3f, 0.2f, 0.2f));
    public static readonly Mesh Cell = Primitives.Box(new Vector3(0.16f, 0.24f, 0.16f));
    public static readonly Mesh Grenades = Primitives.Box(new Vector3(0.22f, 0.14f, 0.22f));
    public static readonly Mesh Heart = Primitives.Box(new Vector3(0.26f, 0.26f, 0.1f));
    public static readonly Mesh Medkit = Primitives.Box(new Vector3(0.34f, 0.22f, 0.14f));
    public static readonly Mesh Food = Primitives.Box(new Vector3(0.24f, 0.12f, 0.18f));
    public static readonly Mesh Drink = Primitives.Box(new Vector3(0.1f, 0.28f, 0.1f));

    private static AudioClip pickupSound, fullSound;

    /// <summary>A rising two-note chime.</summary>
    public static AudioClip PickupSound => pickupSound ??= Synth.ToClip("pickup", Synth.Normalize(Synth.Join(
        Synth.Decay(Synth.Tone(880f, 0.08f), 0.04f), Synth.Decay(Synth.Tone(1320f, 0.14f), 0.06f)), 0.6f));

    /// <summary>A low buzz: nothing taken.</summary>
    public static AudioClip FullSound => fullSound ??= Synth.ToClip("pickup full", Synth.Normalize(
        Synth.Decay(Synth.Tone(180f, 0.2f, Waveform.Square), 0.08f), 0.4f));

    private static Material ColourOf(Mesh look) => new(MaterialShader.Lit, "Pickup")
    {
        Color = look == Gun ? new Color(0.25f, 0.27f, 0.3f)
            : look == Ammo ? new Color(0.35f, 0.42f, 0.22f)
            : look == Cell ? new Color(0.2f, 0.8f, 0.55f)
            : look == Heart ? new Color(0.85f, 0.12f, 0.15f)
            : look == Medkit ? new Color(0.92f, 0.92f, 0.9f)
            : look == Food ? new Color(0.8f, 0.55f, 0.2f)
            : look == Drink ? new Color(0.25f, 0.5f, 0.9f)
            : new Color(0.4f, 0.45f, 0.3f),
    };

    /// <summary>The model of <paramref name="look"/> as a child of <paramref name="on"/>.</summary>
    public static GameObject Model(GameObject on, Mesh look)
    {
        var model = new GameObject("Model", on.Transform);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = look;
        renderer.SharedMaterial = ColourOf(look);
        return model;
    }

    /// <summary>A pickup at <paramref name="at"/>: its model, a trigger box a little larger, its component set up; "Usable" for the use message.</summary>
    public static T Place<T>(string name, Vector3 at, Mesh look, Action<T> setUp, bool usable = false) where T : Behaviour, new()
    {
        var pickup = new GameObject(name);
        pickup.Transform.Position = at;
        return Dress(pickup, look, setUp, usable);
    }

    /// <summary>The same as a template, for spawners.</summary>
    public static GameObject Template<T>(string name, Mesh look, Action<T> setUp) where T : Behaviour, new()
    {
        var pickup = GameObject.Template(name);
        Dress(pickup, look, setUp, false);
        return pickup;
    }

    private static T Dress<T>(GameObject pickup, Mesh look, Action<T> setUp, bool usable) where T : Behaviour, new()
    {
        if (usable) pickup.Tag = GameTags.Usable;
        Model(pickup, look);
        var box = pickup.AddComponent<BoxCollider>();
        box.Size = look.BoundsMax - look.BoundsMin + new Vector3(0.1f, 0.1f, 0.1f);
        box.IsTrigger = true;
        var component = pickup.AddComponent<T>();
        setUp(component);
        return component;
    }
}
