/*
 * Assembles NPC bodies from primitive parts and prepares them to take hits. Soldier dresses a
 * humanoid through Dressed and adds box colliders to chosen bones, while Hound builds its own
 * hierarchy with two colliders. BodyParts then runs on the finished body and links its colliders
 * to an AI. Object names tie these steps together: the bone names select the boxes, the recoloured
 * parts and the damage entries. Materials from Lit are shared by colour between bodies.
 */
using Engine;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Engine.Audio;
using Game.Core;
using Game.Npcs;

namespace Game.Templates;

/// <summary>
/// The NPCs' bodies: a humanoid dressed in its faction's palette with a helmet, hood or cap, about ten hit boxes
/// on the NPC body layer (not one per bone: moving boxes cost physics time), a rifle in the right hand with its
/// muzzle-flash quad; and the hound, a low quadruped of boxes.
/// </summary>
public static class NpcBodies
{
    public const string HoundHead = "Head";
    /// <summary>
    /// Hound places the legs by their position in this array: even indices go to negative x, and
    /// the first two go to the front.
    /// </summary>
    public static readonly string[] HoundLegs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    /// <summary>The bones that carry a hit box.</summary>
    private static readonly string[] HitBones =
    {
        Humanoid.Head, Humanoid.Chest, Humanoid.Spine, Humanoid.Pelvis, Humanoid.UpperArmL, Humanoid.UpperArmR,
        Humanoid.UpperLegL, Humanoid.UpperLegR, Humanoid.LowerLegL, Humanoid.LowerLegR,
    };

    private sealed record Palette(Color Top, Color Bottom, Color Headgear, Color Skin, bool Hood);

    private static readonly Color Skin = new(0.78f, 0.6f, 0.47f);
    private static readonly Palette Ally = new(new Color(0.42f, 0.5f, 0.6f), new Color(0.3f, 0.35f, 0.42f), new Color(0.25f, 0.3f, 0.38f), Skin, false);
    private static readonly Palette Rust = new(new Color(0.62f, 0.32f, 0.18f), new Color(0.36f, 0.4f, 0.22f), new Color(0.3f, 0.33f, 0.2f), Skin, false);
    private static readonly Palette Rebel = new(new Color(0.45f, 0.4f, 0.52f), new Color(0.32f, 0.3f, 0.36f), new Color(0.38f, 0.32f, 0.46f), Skin, true);

    private static readonly Dictionary<Color, Material> materials = new();

    /// <summary>
    /// Returns one cached material per colour, so parts of equal colour share it. Changing a
    /// returned material would recolour every part that uses it; assign another material instead.
    /// </summary>
    public static Material Lit(Color color)
    {
        if (materials.TryGetValue(color, out var m)) return m;
        m = new Material(MaterialShader.Lit, "NPC " + color) { Color = color };
        materials[color] = m;
        return m;
    }

    /// <summary>The body parts of the hit boxes: head x3, chest x1, stomach and pelvis x0.9, limbs x0.75, hands and feet x0.5.</summary>
    private static readonly Dictionary<string, (DamagedBodyPart Part, float Multiplier)> HitParts = new()
    {
        [Humanoid.Head] = (DamagedBodyPart.Head, 3f),
        [Humanoid.Chest] = (DamagedBodyPart.Chest, 1f),
        [Humanoid.Spine] = (DamagedBodyPart.Stomach, 0.9f),
        [Humanoid.Pelvis] = (DamagedBodyPart.Glutes, 0.9f),
        [Humanoid.UpperArmL] = (DamagedBodyPart.UpperArmL, 0.75f),
        [Humanoid.UpperArmR] = (DamagedBodyPart.UpperArmR, 0.75f),
        [Humanoid.LowerArmL] = (DamagedBodyPart.LowerArmL, 0.75f),
        [Humanoid.LowerArmR] = (DamagedBodyPart.LowerArmR, 0.75f),
        [Humanoid.UpperLegL] = (DamagedBodyPart.UpperLegL, 0.75f),
        [Humanoid.UpperLegR] = (DamagedBodyPart.UpperLegR, 0.75f),
        [Humanoid.LowerLegL] = (DamagedBodyPart.LowerLegL, 0.75f),
        [Humanoid.LowerLegR] = (DamagedBodyPart.LowerLegR, 0.75f),
        [Humanoid.HandL] = (DamagedBodyPart.HandL, 0.5f),
        [Humanoid.HandR] = (DamagedBodyPart.HandR, 0.5f),
        [Humanoid.FootL] = (DamagedBodyPart.FootL, 0.5f),
        [Humanoid.FootR] = (DamagedBodyPart.FootR, 0.5f),
    };

    /// <summary>A humanoid in the palette of <paramref name="faction"/>, with its helmet, hood or cap.</summary>
    public static GameObject Dressed(string name, int faction, Transform parent = null, bool template = false)
    {
        // Any number other than 1 and 3 falls back to the Rust palette, so an unknown faction
        // still gets a dressed body.
        var palette = faction switch { 1 => Ally, 3 => Rebel, _ => Rust };
        // The whole body starts in the lower colour, and the steps below repaint only the upper
        // body, head and hands. The pelvis, legs and feet keep this one.
        var root = Humanoid.Build(name, parent, Lit(palette.Bottom), template);
        foreach (var bone in new[] { Humanoid.Chest, Humanoid.Spine, Humanoid.UpperArmL, Humanoid.UpperArmR, Humanoid.LowerArmL, Humanoid.LowerArmR })
            Recolour(root, bone, palette.Top);
        Recolour(root, Humanoid.Head, palette.Skin);
        Recolour(root, Humanoid.HandL, palette.Skin);
        Recolour(root, Humanoid.HandR, palette.Skin);
        Headgear(Humanoid.Bone(root, Humanoid.Head), palette);
        return root;
    }

    /// <summary>A dressed humanoid with about ten hit boxes on the NPC body layer.</summary>
    public static GameObject Soldier(string name, int faction, bool template = false)
    {
        var root = Dressed(name, faction, template: template);
        // Forearms, hands and feet are not in HitBones and get no box, although HitParts has
        // entries for them. Adding such a bone to HitBones is enough to give it a box and its
        // multiplier.
        foreach (var bone in HitBones)
        {
            // First throws if the bone has no entry in Humanoid.Bones, so a wrong name in HitBones
            // fails while the body is being built.
            var spec = Humanoid.Bones.First(b => b.Name == bone);
            var t = Humanoid.Bone(root, bone);
            var box = t.GameObject.AddComponent<BoxCollider>();
            // The box copies the offset and size of the bone's part, so the hit area follows the
            // visible limb. Its layer is set later, by BodyParts.
            box.Center = spec.PartOffset;
            box.Size = spec.PartSize;
        }
        return root;
    }

    /// <summary>Makes every collider under <paramref name="root"/> a body part of <paramref name="brain"/> on the NPC body layer.</summary>
    public static void BodyParts(GameObject root, AI brain, AudioClip headShot)
    {
        // Run this once per body and after its colliders are added: a later collider would get no
        // damage part, and a second run would add another one to each object.
        foreach (var collider in root.GetComponentsInChildren<Collider>())
        {
            var go = collider.GameObject;
            go.Layer = GameLayers.NpcBody;
            var part = go.AddComponent<LocationDamage>();
            part.AIComponent = brain;
            // The lookup goes by object name. A collider without an entry still has its layer and
            // brain but keeps the component's default part and multiplier; the hound's boxes sit
            // on "Body" and "Skull", while the keys are humanoid bone names.
            if (!HitParts.TryGetValue(go.Name, out var hit)) continue;
            (part.bodyPart, part.damageMultiplier) = hit;
            // The sound and the slow-motion chance belong to head hits, so other parts stop here.
            if (hit.Part != DamagedBodyPart.Head) continue;
            part.headShot = headShot;
            part.sloMoKillChance = 0.3f;
        }
    }

    private static void Recolour(GameObject root, string bone, Color color)
    {
        // The visible mesh is a child named after the bone with "Part" added. If the bone, child
        // or renderer is missing, the colour is skipped without an error.
        var part = Humanoid.Bone(root, bone)?.Find(bone + "Part");
        var renderer = part?.GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.SharedMaterial = Lit(color);
    }

    private static void Headgear(Transform head, Palette palette)
    {
        if (palette.Hood)
        {
            Part("Hood", head, new Vector3(0f, 0.13f, -0.02f), new Vector3(0.25f, 0.3f, 0.27f), palette.Headgear);
            return;
        }
        Part("Helmet", head, new Vector3(0f, 0.23f, 0f), new Vector3(0.26f, 0.1f, 0.27f), palette.Headgear);
        Part("Helmet Brim", head, new Vector3(0f, 0.19f, 0.06f), new Vector3(0.28f, 0.03f, 0.22f), palette.Headgear);
    }

    /// <summary>
    /// Adds a mesh but no collider, so headgear and rifle parts take no hits of their own. The size
    /// is the object's own scale, which children would inherit; attach further parts to an unscaled
    /// parent instead.
    /// </summary>
    public static GameObject Part(string name, Transform parent, Vector3 at, Vector3 size, Color color, PrimitiveType shape = PrimitiveType.Box)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(shape);
        renderer.SharedMaterial = Lit(color);
        return go;
    }

    /// <summary>A rifle held in the right hand, pointing ahead; returns its muzzle flash (hidden until a shot).</summary>
    public static MeshRenderer Rifle(GameObject root, float length)
    {
        var hand = Humanoid.Bone(root, Humanoid.HandR);
        var gun = new GameObject("Rifle", hand);
        // The parts below are placed in the gun's own space, where z runs along the barrel, so
        // moving or turning this object carries the whole rifle.
        gun.Transform.LocalPosition = new Vector3(0f, -0.08f, 0.05f);
        gun.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var metal = new Color(0.18f, 0.19f, 0.2f);
        Part("Body", gun.Transform, new Vector3(0f, 0f, 0.1f), new Vector3(0.05f, 0.08f, 0.35f), metal);
        // Half the length is added to the centre so that the rear end stays at z = 0.27, just
        // inside the body's front at 0.275, and a longer barrel grows only forwards. A length of
        // 0.4 spans 0.27 to 0.67.
        Part("Barrel", gun.Transform, new Vector3(0f, 0.02f, 0.27f + length / 2f), new Vector3(0.025f, 0.025f, length), metal);
        Part("Magazine", gun.Transform, new Vector3(0f, -0.08f, 0.12f), new Vector3(0.04f, 0.12f, 0.05f), metal);
        Part("Stock", gun.Transform, new Vector3(0f, -0.02f, -0.14f), new Vector3(0.045f, 0.09f, 0.18f), new Color(0.4f, 0.27f, 0.15f));
        var flash = new GameObject("Muzzle Flash", gun.Transform);
        // Always 0.03 ahead of the barrel's tip: with a length of 0.4 the flash sits at z = 0.7.
        flash.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.3f + length);
        flash.Transform.LocalScale = new Vector3(0.25f, 0.25f, 0.25f);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Quad);
        renderer.SharedMaterial = FlashMaterial;
        // Only the renderer is switched off, so the caller can show a shot by enabling the
        // renderer it gets back.
        renderer.Enabled = false;
        return renderer;
    }

    private static Material flashMaterial;

    /// <summary>
    /// Created on first use and then shared by the rifles, so changing it for one muzzle changes
    /// the others too.
    /// </summary>
    private static Material FlashMaterial => flashMaterial ??= new Material(MaterialShader.Unlit, "Muzzle flash")
    {
        Color = new Color(1f, 0.85f, 0.4f, 0.9f),
        RenderMode = RenderMode.Additive,
        Cull = CullMode.Off,
    };

    /// <summary>A low box quadruped, 1.1 m long, its body and head hit boxes on the NPC body layer.</summary>
    public static GameObject Hound(string name, bool template = false)
    {
        var fur = new Color(0.32f, 0.42f, 0.22f);
        var root = template ? GameObject.Template(name) : new GameObject(name);
        var body = Part("Body", root.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(0.34f, 0.3f, 0.9f), fur);
        HitBox(body);
        // The head is an unscaled joint that carries the skull and eyes, so turning it moves both
        // without distorting them.
        var head = new GameObject(HoundHead, root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.5f);
        var skull = Part("Skull", head.Transform, new Vector3(0f, 0f, 0.12f), new Vector3(0.24f, 0.22f, 0.3f), fur);
        Part("Eyes", head.Transform, new Vector3(0f, 0.05f, 0.27f), new Vector3(0.18f, 0.04f, 0.02f), new Color(0.9f, 0.8f, 0.2f));
        HitBox(skull);
        for (int i = 0; i < HoundLegs.Length; i++)
        {
            var leg = new GameObject(HoundLegs[i], root.Transform);
            // Index 0 gives (-0.12, 0.42, 0.35) and index 3 gives (0.12, 0.42, -0.35). The joint
            // sits at the top of the leg, and the shin, 0.42 high and centred 0.21 below it, ends
            // at ground level, so turning the joint swings the leg from the hip.
            leg.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.12f : 0.12f, 0.42f, i < 2 ? 0.35f : -0.35f);
            Part("Shin", leg.Transform, new Vector3(0f, -0.21f, 0f), new Vector3(0.09f, 0.42f, 0.09f), fur * 0.8f);
        }
        Part("Tail", root.Transform, new Vector3(0f, 0.68f, -0.55f), new Vector3(0.05f, 0.05f, 0.3f), fur);
        return root;
    }

    /// <summary>
    /// The collider keeps its default size and relies on the scale that Part gave the object, so
    /// call this on a scaled part and not on a joint.
    /// </summary>
    private static void HitBox(GameObject part) => part.AddComponent<BoxCollider>();
}
