using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>The bosses' looks: olive steel, rust skin, glowing weak points, and the bursts they go out in.</summary>
public static class BossEffects
{
    public static readonly Color Olive = new(0.36f, 0.4f, 0.2f);
    public static readonly Color DarkOlive = new(0.24f, 0.27f, 0.14f);
    public static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    public static readonly Color Rust = new(0.55f, 0.27f, 0.14f);
    public static readonly Color Soot = new(0.12f, 0.11f, 0.1f);
    public static readonly Color Flame = new(1f, 0.55f, 0.15f);
    public static readonly Color WeakGlow = new(1f, 0.75f, 0.2f);

    /// <summary>A lit material that glows in <paramref name="glow"/>; each call makes its own, so one part's flash colours no other.</summary>
    public static Material Glowing(Color colour, Color glow)
    {
        var material = new Material(MaterialShader.Lit, "Boss glow") { Color = colour };
        material.SetColor(Material.EmissionColorProperty, glow);
        return material;
    }

    /// <summary>A burst of fire and smoke that plays whenever it is switched on.</summary>
    public static GameObject Blast(string name, Transform parent, Color colour, int count, float size, float speed, float life)
    {
        var go = parent is null ? GameObject.Template(name) : new GameObject(name, parent);
        var fire = new GameObject("Fire", go.Transform);
        EffectTemplates.Burst(fire, colour, count, size, speed, life, additive: true).PlayOnAwake = true;
        var smoke = new GameObject("Smoke", go.Transform);
        EffectTemplates.Burst(smoke, new Color(0.2f, 0.2f, 0.2f, 0.8f), count / 2, size * 1.6f, speed * 0.4f, life * 2f).PlayOnAwake = true;
        return go;
    }
}
