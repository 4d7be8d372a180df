/*
 * Holds the materials that creature parts share and the two helpers that assemble a body from
 * them. Part makes a drawn, scaled shape, while Joint makes an unscaled pivot to hang shapes from
 * and to animate by name. The materials are made once, when the class is first used, and are
 * handed out by reference.
 */
using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>The creatures' palettes (green and violet, with glowing eyes) and the shapes they are made of.</summary>
public static class CreatureLooks
{
    /// <summary>
    /// One instance serves every part painted with it, so changing its colour or gloss at run time
    /// would show on all those parts at once.
    /// </summary>
    public static readonly Material Green = Lit(new Color(0.3f, 0.52f, 0.22f), 0.35f);
    public static readonly Material DarkGreen = Lit(new Color(0.16f, 0.3f, 0.13f), 0.2f);
    public static readonly Material Violet = Lit(new Color(0.45f, 0.26f, 0.6f), 0.45f);
    public static readonly Material DarkViolet = Lit(new Color(0.24f, 0.13f, 0.33f), 0.3f);
    /// <summary>The faded skin of a dead creature.</summary>
    public static readonly Material Dimmed = Lit(new Color(0.22f, 0.26f, 0.2f), 0.05f);
    public static readonly Material Bone = Lit(new Color(0.82f, 0.78f, 0.66f), 0.2f);
    public static readonly Material EyeYellow = Glowing(new Color(1f, 0.86f, 0.2f));
    public static readonly Material EyeCyan = Glowing(new Color(0.3f, 1f, 0.95f));
    public static readonly Material EyeRed = Glowing(new Color(1f, 0.25f, 0.2f));

    /// <summary>A drawn box, sphere or capsule under <paramref name="parent"/>, scaled to <paramref name="size"/>.</summary>
    public static Transform Part(Transform parent, string name, PrimitiveType shape, Vector3 at, Vector3 size, Material material, Vector3 eulerDegrees = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLocalPositionAndRotation(at, Rotation.Euler(eulerDegrees));
        // The scale sits on the part itself and would stretch anything parented to it, so shapes
        // are hung from a Joint instead.
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(shape);
        renderer.SharedMaterial = material;
        return go.Transform;
    }

    /// <summary>An empty joint that animated parts hang from.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 at)
    {
        // Scale stays at one here, so the offsets and sizes of the parts below keep their plain
        // units.
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    private static Material Lit(Color colour, float gloss)
    {
        var material = new Material(MaterialShader.Lit, "Creature") { Color = colour };
        material.SetFloat("_Glossiness", gloss);
        return material;
    }

    private static Material Glowing(Color colour)
    {
        var material = new Material(MaterialShader.Lit, "Creature eye") { Color = colour };
        // Emission takes the same colour as the surface, so the eye keeps its hue in the dark.
        material.SetColor(Material.EmissionColorProperty, colour);
        return material;
    }
}
