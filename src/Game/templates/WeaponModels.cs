/*
 * Assembles weapon models from boxes and cylinders. Build chooses the parts by weapon number,
 * hangs them under the given mesh object through Part, and returns the muzzle point in that
 * object's space. The materials are static and shared between models; Materials makes them on
 * first need, so Build, ScopeLenses and GrenadeBody call it before reading any of them. For weapon
 * 6, Build also hands out the lens renderer, which goes with the pair of materials from
 * ScopeLenses.
 */
using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>The weapons' models, of primitives: each keeps its silhouette (knife, pistol, two-tube shotgun, rifles, scope, grenade).</summary>
public static class WeaponModels
{
    /// <summary>
    /// Null until Materials has run. Changing one of these at run time changes each model that
    /// wears it.
    /// </summary>
    private static Material gunMetal, darkMetal, wood, polymer, blade, beam, lens, olive;

    private static void Materials()
    {
        // gunMetal stands for the whole set: once it exists the rest is skipped, which makes
        // repeated calls cheap and keeps the shared instances the same.
        if (gunMetal is not null) return;
        gunMetal = Lit(new Color(0.24f, 0.26f, 0.29f), 0.6f);
        darkMetal = Lit(new Color(0.12f, 0.13f, 0.14f), 0.5f);
        wood = Lit(new Color(0.45f, 0.28f, 0.16f), 0.2f);
        polymer = Lit(new Color(0.18f, 0.18f, 0.17f), 0.15f);
        blade = Lit(new Color(0.75f, 0.78f, 0.8f), 0.9f);
        beam = Lit(new Color(0.2f, 0.55f, 0.9f), 0.7f);
        beam.SetColor(Material.EmissionColorProperty, new Color(0.1f, 0.4f, 0.9f));
        olive = Lit(new Color(0.33f, 0.38f, 0.22f), 0.3f);
        // Made without Lit, so it has its own name and no gloss set here.
        lens = new Material(MaterialShader.Lit, "Scope Lens") { Color = new Color(0.1f, 0.15f, 0.2f, 1f) };
    }

    /// <summary>
    /// Creates a new material on each call, so call it only from behind the check in Materials.
    /// </summary>
    private static Material Lit(Color colour, float gloss)
    {
        var m = new Material(MaterialShader.Lit, "Weapon") { Color = colour };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>The scope's see-through material while aiming, and its normal one.</summary>
    public static (Material Normal, Material Transparent) ScopeLenses()
    {
        // Without this, a call that comes before the first Build would return a null normal lens.
        Materials();
        // The normal material is the very one Build puts on the scope, while the clear one is new
        // on each call, so keep the pair instead of asking again. Its alpha of 0.12 relies on the
        // blend mode to let the view through.
        return (lens, new Material(MaterialShader.Lit, "Scope Lens Clear") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.6f, 0.8f, 1f, 0.12f) });
    }

    /// <summary>
    /// Position, size and turn are relative to the parent, with the turn in degrees and none by
    /// default. Size is set as the local scale, so it acts along the part's own axes, before the
    /// turn.
    /// </summary>
    public static MeshRenderer Part(GameObject parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Material material, Vector3 turn = default)
    {
        var part = Primitives.CreateObject(type, name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Rotation.Euler(turn);
        part.Transform.LocalScale = size;
        var renderer = part.GetComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        return renderer;
    }

    /// <summary>Builds weapon <paramref name="number"/>'s model under <paramref name="mesh"/>; returns the muzzle's local position.</summary>
    public static Vector3 Build(int number, GameObject mesh, out MeshRenderer scope)
    {
        // Has to come before the switch, because the material fields are read as each Part call is
        // made.
        Materials();
        // Stays null except for weapon 6, so test it before use.
        scope = null;
        // Tips a cylinder's long axis from Y to Z, so the Y of its size runs along the barrel. The
        // muzzle points below fit a cylinder reaching its Y size to either side of its centre:
        // move or lengthen a barrel and the returned point must follow.
        var cylinderForward = new Vector3(90f, 0f, 0f);
        switch (number)
        {
            case 1:
                Part(mesh, "Handle", PrimitiveType.Box, new Vector3(0f, 0f, -0.05f), new Vector3(0.03f, 0.035f, 0.11f), polymer);
                Part(mesh, "Guard", PrimitiveType.Box, new Vector3(0f, 0f, 0.01f), new Vector3(0.07f, 0.02f, 0.015f), darkMetal);
                Part(mesh, "Blade", PrimitiveType.Box, new Vector3(0f, 0.005f, 0.11f), new Vector3(0.008f, 0.03f, 0.19f), blade);
                // The blade's tip serves as the muzzle: 0.11 + 0.19 / 2 = 0.205, rounded to 0.2.
                return new Vector3(0f, 0f, 0.2f);
            case 2:
                Part(mesh, "Slide", PrimitiveType.Box, new Vector3(0f, 0.02f, 0.03f), new Vector3(0.035f, 0.04f, 0.19f), gunMetal);
                Part(mesh, "Grip", PrimitiveType.Box, new Vector3(0f, -0.05f, -0.04f), new Vector3(0.032f, 0.11f, 0.045f), polymer, new Vector3(-15f, 0f, 0f));
                Part(mesh, "Torch", PrimitiveType.Cylinder, new Vector3(0f, -0.025f, 0.08f), new Vector3(0.025f, 0.06f, 0.025f), darkMetal, cylinderForward);
                // Just ahead of the slide, which ends at 0.03 + 0.19 / 2 = 0.125, and at the
                // slide's height.
                return new Vector3(0f, 0.02f, 0.13f);
            case 3:
                Part(mesh, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0.2f), new Vector3(0.035f, 0.3f, 0.035f), darkMetal, cylinderForward);
                Part(mesh, "Magazine Tube", PrimitiveType.Cylinder, new Vector3(0f, -0.02f, 0.16f), new Vector3(0.03f, 0.24f, 0.03f), darkMetal, cylinderForward);
                // Shares the magazine tube's axis and is thicker (0.05 by 0.045 against 0.03), so
                // it wraps round the tube.
                Part(mesh, "Pump", PrimitiveType.Box, new Vector3(0f, -0.02f, 0.18f), new Vector3(0.05f, 0.045f, 0.12f), wood);
                Part(mesh, "Receiver", PrimitiveType.Box, new Vector3(0f, 0f, -0.05f), new Vector3(0.055f, 0.08f, 0.16f), gunMetal);
                Part(mesh, "Stock", PrimitiveType.Box, new Vector3(0f, -0.03f, -0.25f), new Vector3(0.05f, 0.09f, 0.24f), wood, new Vector3(6f, 0f, 0f));
                // The upper tube's end: 0.2 + 0.3 = 0.5. The magazine tube stops short of it, at
                // 0.16 + 0.24 = 0.4.
                return new Vector3(0f, 0.02f, 0.5f);
            case 4:
                Part(mesh, "Body", PrimitiveType.Box, new Vector3(0f, 0f, 0f), new Vector3(0.055f, 0.08f, 0.26f), polymer);
                Part(mesh, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0.18f), new Vector3(0.025f, 0.06f, 0.025f), darkMetal, cylinderForward);
                Part(mesh, "Magazine", PrimitiveType.Box, new Vector3(0f, -0.1f, 0.03f), new Vector3(0.03f, 0.14f, 0.04f), darkMetal);
                Part(mesh, "Grip", PrimitiveType.Box, new Vector3(0f, -0.07f, -0.08f), new Vector3(0.03f, 0.09f, 0.04f), polymer, new Vector3(-15f, 0f, 0f));
                return new Vector3(0f, 0.01f, 0.25f);
            case 5:
                Part(mesh, "Body", PrimitiveType.Box, Vector3.Zero, new Vector3(0.06f, 0.1f, 0.4f), gunMetal);
                Part(mesh, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0.36f), new Vector3(0.028f, 0.16f, 0.028f), darkMetal, cylinderForward);
                Part(mesh, "Magazine", PrimitiveType.Box, new Vector3(0f, -0.11f, 0.07f), new Vector3(0.045f, 0.14f, 0.06f), darkMetal, new Vector3(-15f, 0f, 0f));
                Part(mesh, "Stock", PrimitiveType.Box, new Vector3(0f, -0.03f, -0.3f), new Vector3(0.055f, 0.11f, 0.22f), wood);
                Part(mesh, "Sight", PrimitiveType.Box, new Vector3(0f, 0.07f, 0.05f), new Vector3(0.02f, 0.04f, 0.08f), darkMetal);
                return new Vector3(0f, 0.02f, 0.52f);
            case 6:
                Part(mesh, "Body", PrimitiveType.Box, Vector3.Zero, new Vector3(0.055f, 0.09f, 0.45f), olive);
                Part(mesh, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0.45f), new Vector3(0.025f, 0.26f, 0.025f), darkMetal, cylinderForward);
                Part(mesh, "Scope Tube", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0.02f), new Vector3(0.04f, 0.14f, 0.04f), darkMetal, cylinderForward);
                // Closes the rear of the scope tube, which ends at 0.02 - 0.14 = -0.12; the lens
                // spans -0.13 to -0.12. Its renderer is handed out so that the caller can change
                // the material.
                scope = Part(mesh, "Scope Lens", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, -0.125f), new Vector3(0.036f, 0.005f, 0.036f), lens, cylinderForward);
                Part(mesh, "Stock", PrimitiveType.Box, new Vector3(0f, -0.03f, -0.33f), new Vector3(0.05f, 0.12f, 0.24f), olive);
                return new Vector3(0f, 0.02f, 0.72f);
            case 7:
                Part(mesh, "Body", PrimitiveType.Box, Vector3.Zero, new Vector3(0.07f, 0.1f, 0.36f), polymer);
                Part(mesh, "Emitter", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0.28f), new Vector3(0.05f, 0.1f, 0.05f), beam, cylinderForward);
                Part(mesh, "Cell", PrimitiveType.Box, new Vector3(0f, -0.08f, 0.02f), new Vector3(0.05f, 0.06f, 0.12f), beam);
                // A little beyond the emitter, which ends at 0.28 + 0.1 = 0.38.
                return new Vector3(0f, 0.01f, 0.4f);
            case 8:
                Part(mesh, "Grenade", PrimitiveType.Box, Vector3.Zero, new Vector3(0.07f, 0.07f, 0.07f), olive);
                Part(mesh, "Lever", PrimitiveType.Box, new Vector3(0.02f, 0.045f, 0f), new Vector3(0.015f, 0.02f, 0.06f), darkMetal);
                return new Vector3(0f, 0f, 0.05f);
            // An unknown number adds no parts and raises no error; the muzzle is then the mesh's
            // own origin.
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>The thrown grenade: a small olive cube.</summary>
    public static void GrenadeBody(GameObject body)
    {
        // A grenade body may be wanted before any weapon model has been built, when olive would
        // still be null.
        Materials();
        // The renderer goes on the body itself, not on a child as in Part, so the cube's size
        // comes from the body's own scale, which is left as it is here.
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Box);
        renderer.SharedMaterial = olive;
    }
}
