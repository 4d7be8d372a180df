/*
 * Builds the shooting range from code, with Build as the only entry. Materials fills the static
 * material fields first, because the station methods read them when they make their blocks. The
 * pool, hub, player and weapons follow, then the stations, each made by its own method from fixed
 * coordinates. SlotDisplay has to come before ProjectileStations, which reads the gun array it
 * puts on the hub. Blocks, labelled by Sign, make up most of the scene, and Dummy builds a target
 * on a chosen layer.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The firing range: the whole arsenal owned, a firing line facing lanes from 5 to 60 m, panels of every surface,
/// dummies on each damage layer (and a control that takes nothing), crates with and without gravity, a pool with a
/// dummy under the surface, a sprint lane and a ladder, and a display of ammunition and weapon slots.
/// </summary>
public static partial class FiringRange
{
    /// <summary>
    /// At the origin, so a target's Z is also its distance down the range in metres. Moving the
    /// start would make the numbers on the boards wrong.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, 0f);
    public const float DummyLine = 15f;
    public const float PanelLine = 10f;

    /// <summary>The dummies by name, with the layer each stands on.</summary>
    public static readonly (string Name, int Layer)[] Dummies =
    {
        ("Layer 1 ApplyDamage", GameLayers.DamageMessage),
        ("Layer 9 Prop", GameLayers.Props),
        ("Layer 22 Damageable", GameLayers.Damageable),
        ("Layer 13 Body Part", GameLayers.NpcBody),
        ("Layer 23 Simple", GameLayers.SimpleDamageable),
        ("Layer 0 Control", GameLayers.Default),
    };

    /// <summary>
    /// The order here is the order of the panels from west to east. A tag without a case in
    /// MaterialFor is shown in the plain material.
    /// </summary>
    private static readonly string[] PanelTags =
    {
        GameTags.Wood, GameTags.Stone, GameTags.Metal, GameTags.Glass, GameTags.Dirt, GameTags.Untagged, GameTags.NoHitMark, GameTags.PickUp,
    };

    /// <summary>
    /// Null until Materials has run, then shared: changing one of these at run time alters the
    /// blocks that use it, not a single block.
    /// </summary>
    private static Material ground, wood, stone, metal, glass, dirt, plain, dummy, water;

    public static void Build()
    {
        Materials();
        Sky();
        // Spans X from -40 to 40 and Z from -20 to 80, with its top at Y 0, the level from which
        // the stations measure their heights.
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 30f), new Vector3(80f, 1f, 100f), tag: GameTags.Dirt, material: ground);
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -30f, 0f);
        WeaponPools.Fill(pool);

        var hub = LevelHub.Build();
        var setUp = PlayerSetup.Spawn(PlayerStart);
        var player = setUp.GetComponentInChildren<FPSPlayer>();
        PlayerHudTemplates.Dress(player);
        new GameObject("Cursor").AddComponent<MouseHider>();
        var inventory = ArsenalTemplates.Equip(setUp, ArsenalTemplates.Rifle, 1, 2, 3, 4, 5, 6, 7, 8);
        EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
        // Only guns that may fire under water do: the walker keeps the gun up while swimming.
        setUp.GetComponentInChildren<FPSRigidBodyWalker>().lowerGunForSwim = false;

        FiringLine();
        Lanes();
        Panels();
        DummyRow();
        Crates();
        Pool();
        SprintLaneAndLadder();
        BoothAndPlatform();
        SlotDisplay(hub);
        ProjectileStations(hub, inventory);
        RangeForceYard.Build(setUp);
    }

    /// <summary>A covered booth whose roof stands between it and the sun (a held weapon darkens under it), and a slow platform to shoot from.</summary>
    private static void BoothAndPlatform()
    {
        var booth = new Vector3(10f, 0f, -5f);
        Blocks.Box("Booth Roof", booth + new Vector3(0f, 2.7f, 0f), new Vector3(6f, 0.2f, 6f), tag: GameTags.Wood, material: wood);
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the west or east side, and i < 2 picks the near pair: 0 and 1
            // are the near corners, 2 and 3 the far ones. The posts rise to 2.6, just where the
            // roof's underside lies.
            var corner = new Vector3(i % 2 == 0 ? -2.8f : 2.8f, 1.3f, i < 2 ? -2.8f : 2.8f);
            Blocks.Box("Booth Post " + i, booth + corner, new Vector3(0.2f, 2.6f, 0.2f), tag: GameTags.Wood, material: wood);
        }
        Sign(booth + new Vector3(0f, 3.2f, -3.1f), "Covered Booth", 2.4f);

        var platform = Blocks.Box("Moving Platform", new Vector3(-8f, 0.25f, -5f), new Vector3(3f, 0.5f, 3f), tag: GameTags.Metal, material: metal);
        // Kinematic, so gravity and collisions don't move it and its motion is left to the
        // MovingPlatform component.
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = platform.AddComponent<World.MovingPlatform>();
        // With the platform 3 m wide, travel between these centres sweeps X from -14.5 to -2.5,
        // which keeps it clear of the booth, whose roof begins at X 7.
        mover.pointA = Marker("Platform West", new Vector3(-13f, 0f, -5f));
        mover.pointB = Marker("Platform East", new Vector3(-4f, 0f, -5f));
        mover.speed = 0.02f;
        Sign(new Vector3(-8f, 2.6f, -6.6f), "Moving Platform", 2.4f);
    }

    /// <summary>
    /// The marker has no parent, so it stays in place while the platform that refers to it moves;
    /// as a child it would travel along and never be reached.
    /// </summary>
    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    private static void Materials()
    {
        // White leaves the texture's own colours as they are, since the base colour tints it. The
        // materials without a texture carry their colour here instead.
        ground = Lit(Color.White, 0f);
        ground.MainTexture = ProceduralTextures.Noise(128, 8, new Color(0.4f, 0.34f, 0.25f), new Color(0.52f, 0.45f, 0.33f), 5);
        ground.MainTextureScale = new Vector2(14f, 14f);
        wood = Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.7f, 0.5f, 0.3f), new Color(0.48f, 0.31f, 0.17f), 6, 7);
        stone = Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.6f, 0.58f), 0.18f, 11);
        metal = Lit(new Color(0.55f, 0.6f, 0.66f), 0.7f);
        // The alpha of 0.35 shows only because of the blend mode; the same holds for the water
        // below.
        glass = new Material(MaterialShader.Lit, "Glass") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.65f, 0.85f, 0.95f, 0.35f) };
        dirt = Lit(Color.White, 0f);
        dirt.MainTexture = ProceduralTextures.Noise(64, 6, new Color(0.3f, 0.22f, 0.14f), new Color(0.42f, 0.32f, 0.2f), 9);
        plain = Lit(new Color(0.8f, 0.8f, 0.78f), 0.1f);
        dummy = Lit(new Color(0.78f, 0.35f, 0.22f), 0.2f);
        water = new Material(MaterialShader.Lit, "Water") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.2f, 0.45f, 0.75f, 0.45f) };
    }

    /// <summary>
    /// Returns a new material on each call, so a texture set on one surface does not appear on
    /// another, even though they share the name "Range".
    /// </summary>
    private static Material Lit(Color colour, float gloss)
    {
        var m = new Material(MaterialShader.Lit, "Range") { Color = colour };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static void Sky() =>
        new OutdoorLook("Range sky", new Color(0.3f, 0.5f, 0.82f), new Color(0.74f, 0.78f, 0.82f), new Color(0.42f, 0.38f, 0.32f),
            new Color(0.38f, 0.4f, 0.45f), 0.012f, new Color(1f, 0.95f, 0.86f), 1.05f, new Vector3(50f, -30f, 0f)).Apply();

    private static void FiringLine()
    {
        Blocks.Box("Firing Line", new Vector3(0f, 0.45f, 1.2f), new Vector3(12f, 0.9f, 0.4f), tag: GameTags.Wood, material: wood);
        for (int i = 0; i < 6; i++)
        {
            // The dividers stand 3 m beyond x, at -12, -6, 0, 6, 12 and 18, and run from Z 4 to
            // 60, level with the last distance board.
            float x = -15f + 6f * i;
            Blocks.Box("Lane Divider " + i, new Vector3(x + 3f, 0.05f, 32f), new Vector3(0.15f, 0.1f, 56f), tag: GameTags.Stone, material: stone);
        }
    }

    /// <summary>Stone boards every five metres out to sixty, each numbered by its distance.</summary>
    private static void Lanes()
    {
        // Starts at 20 because the panels at 10 and the dummies at 15 already occupy the nearer
        // ground; the steps give nine boards.
        for (int metres = 20; metres <= 60; metres += 5)
        {
            var board = Blocks.Box("Board " + metres + " m", new Vector3(-12f, 1f, metres), new Vector3(2f, 2f, 0.3f), tag: GameTags.Stone, material: stone);
            Sign(board.Transform.Position + new Vector3(0f, 1.4f, -0.2f), metres + " m", 1.4f);
        }
    }

    private static void Panels()
    {
        for (int i = 0; i < PanelTags.Length; i++)
        {
            var tag = PanelTags[i];
            // Panels 1.5 m wide every 1.7 m leave gaps of 0.2 m. The eight run from X -14 to -2.1,
            // which ends them short of the dummies' side, where X starts at 1.5.
            var at = new Vector3(-14f + 1.7f * i, 1.2f, PanelLine);
            var panel = Blocks.Box("Panel " + tag, at, new Vector3(1.5f, 2.4f, 0.2f), tag: tag, material: MaterialFor(tag));
            Sign(at + new Vector3(0f, 1.6f, -0.2f), tag, 1.4f);
            // Without this a see-through pane could throw a shadow like a solid board.
            if (tag == GameTags.Glass) panel.GetComponent<MeshRenderer>().ShadowCastingMode = ShadowCastingMode.Off;
        }
        // Twice as wide as it is tall: marks on it keep their own size.
        Blocks.Box("Wide Panel", new Vector3(-14f, 3.4f, PanelLine), new Vector3(2f, 1f, 1f), tag: GameTags.Wood, material: wood);
        // This block is 1 m deep with its front at -0.5, so the sign needs -0.6 to stand clear of
        // it; the thin panels manage with -0.2.
        Sign(new Vector3(-14f, 4.4f, PanelLine - 0.6f), "scaled (2, 1, 1)", 2f);
    }

    /// <summary>
    /// Reads the fields when called, so it gives null before Materials has run. Untagged, NoHitMark
    /// and PickUp fall through to plain and can be told apart only by their signs.
    /// </summary>
    private static Material MaterialFor(string tag) => tag switch
    {
        GameTags.Wood => wood,
        GameTags.Stone => stone,
        GameTags.Metal => metal,
        GameTags.Glass => glass,
        GameTags.Dirt => dirt,
        _ => plain,
    };

    private static void DummyRow()
    {
        for (int i = 0; i < Dummies.Length; i++)
            Dummy(Dummies[i].Name, new Vector3(1.5f + 2.2f * i, 0f, DummyLine), Dummies[i].Layer, GameTags.Untagged);
        // Stands one step past the list, at X 1.5 + 2.2 * 6 = 14.7, and moves along if an entry is
        // added. It shares its layer with the "Layer 22 Damageable" dummy, so the Flesh tag is
        // what sets the two apart.
        Dummy("Flesh Dummy", new Vector3(1.5f + 2.2f * Dummies.Length, 0f, DummyLine), GameLayers.Damageable, GameTags.Flesh);
    }

    /// <summary>A man-sized post with its hit counter above it.</summary>
    public static RangeDummy Dummy(string name, Vector3 feet, int layer, string tag)
    {
        // The position given is the feet; half the height of 1.8 is added because blocks are
        // placed by their centre.
        var body = Blocks.Box(name, feet + new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 1.8f, 0.35f), tag: tag, material: dummy);
        body.Layer = layer;
        var counter = body.AddComponent<RangeDummy>();
        counter.label = Sign(feet + new Vector3(0f, 2.3f, -0.2f), name, 2f);
        return counter;
    }

    /// <summary>
    /// Both crates have the same size and mass, so an equal push shows the effect of gravity alone.
    /// The second starts with its underside 1 m up and hangs there until something moves it.
    /// </summary>
    private static void Crates()
    {
        var loose = Blocks.Box("Crate With Gravity", new Vector3(7f, 0.5f, 8f), new Vector3(1f, 1f, 1f), tag: GameTags.Wood, material: wood);
        loose.AddComponent<Rigidbody>().Mass = 20f;
        var floating = Blocks.Box("Crate Without Gravity", new Vector3(9f, 1.5f, 8f), new Vector3(1f, 1f, 1f), tag: GameTags.Metal, material: metal);
        var body = floating.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.UseGravity = false;
        Sign(new Vector3(8f, 2.6f, 7.6f), "crates: gravity / none", 3f);
    }

    /// <summary>A pool two metres deep: shots into it go on below the surface and reach the dummy under it.</summary>
    private static void Pool()
    {
        var surface = Blocks.Trigger("Pool", new Vector3(0f, -1f, 24f), new Vector3(8f, 2f, 6f));
        surface.Tag = GameTags.Water;
        surface.Layer = GameLayers.Water;
        var look = surface.AddComponent<MeshRenderer>();
        // The same size as the trigger above, which is what gives the water its effect; change
        // both or the visible water and the volume will differ.
        look.Mesh = Primitives.Box(new Vector3(8f, 2f, 6f));
        look.SharedMaterial = water;
        look.ShadowCastingMode = ShadowCastingMode.Off;
        Blocks.Box("Pool Floor", new Vector3(0f, -2.1f, 24f), new Vector3(8f, 0.2f, 6f), tag: GameTags.Stone, material: stone);
        var under = Blocks.Box("Underwater Dummy", new Vector3(0f, -1.4f, 24f), new Vector3(1.2f, 0.8f, 0.4f), material: dummy);
        under.Layer = GameLayers.Damageable;
        // The sign is above the surface at the pool's near edge, Z 21, not over the dummy's head
        // as Dummy would put it, so it can be read from the firing line.
        under.AddComponent<RangeDummy>().label = Sign(new Vector3(0f, 0.8f, 21f), "Underwater Dummy", 2.6f);
    }

    private static void SprintLaneAndLadder()
    {
        Blocks.Box("Sprint Lane", new Vector3(-20f, 0.02f, 25f), new Vector3(3f, 0.04f, 70f), tag: GameTags.Stone, material: stone);
        var foot = new Vector3(20f, 0f, 16f);
        Blocks.Box("Ladder Tower", foot + new Vector3(0f, 2.5f, 0f), new Vector3(3f, 5f, 3f), tag: GameTags.Stone, material: stone);
        // Nine rungs climb from 0.5 to 4.9, just under the tower's top at 5. Their colliders are
        // off so that they don't catch the climbing player; the trigger below does the work.
        for (int i = 0; i < 9; i++)
            Blocks.Box("Rung " + i, foot + new Vector3(0f, 0.5f + i * 0.55f, -1.55f), new Vector3(1.2f, 0.06f, 0.1f), material: metal).GetComponent<BoxCollider>().Enabled = false;
        // Fills the metre in front of the tower's face over its full height of 5 m, so the player
        // is inside it from the ground to the top.
        var ladder = Blocks.Trigger("Ladder", foot + new Vector3(0f, 2.5f, -2f), new Vector3(1.4f, 5f, 1f));
        ladder.Layer = GameLayers.IgnoreRaycast;
        ladder.AddComponent<Ladder>();
    }

    /// <summary>The weapon slots along the bottom: each slot's number and the ammunition its weapon writes into it.</summary>
    private static void SlotDisplay(Gameflow.DataComps hub)
    {
        // The range shows seven slots of its own; the kit's five-slot bar would lie under them.
        LevelHub.HidePanel(hub, GameObject.FindFirst<Gameflow.GameplayCanvas>(true).weaponSlots);
        var root = new GameObject("Weapon Slots");
        PlayerHudTemplates.ScreenCanvas(root, 3);
        int[] slots = { ArsenalTemplates.Pistol, ArsenalTemplates.Shotgun, ArsenalTemplates.Smg, ArsenalTemplates.Rifle, ArsenalTemplates.Sniper, ArsenalTemplates.Beam, ArsenalTemplates.Grenade };
        // The hub gets this very array, and weaponAmmoTxt is filled with the same index, so entry
        // i of both always means the same slot. Reordering the list moves number and ammunition
        // together.
        hub.weaponSlotEquippedGun = slots;
        hub.weaponAmmoTxt = new Text[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots 100 wide every 110 units centre the row: seven run from -330 to 330. Another
            // slot would need a new starting offset, or the row would sit to the right.
            var slot = RectTransform.Create("Slot " + i, root.Transform, new Vector2(0.5f, 0f), new Vector2(-330f + 110f * i, 24f), new Vector2(100f, 44f));
            slot.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
            var number = RectTransform.CreateStretched("Number", slot.Transform, 6f, 22f, 6f, 2f).GameObject.AddComponent<Text>();
            // Shows the weapon's number in the arsenal, not the slot's place in the row.
            number.Value = Invariant.ToString(slots[i]);
            number.FontSize = 20;
            number.Color = new Color(1f, 0.85f, 0.3f);
            var ammo = RectTransform.CreateStretched("Ammo", slot.Transform, 6f, 2f, 6f, 20f).GameObject.AddComponent<Text>();
            ammo.FontSize = 22;
            ammo.Color = PlayerHudTemplates.Ink;
            ammo.Alignment = TextAnchor.MiddleCenter;
            hub.weaponAmmoTxt[i] = ammo;
        }
    }

    /// <summary>
    /// Makes a world-space canvas at 100 units to the metre: a width of 2 gives 200 by 60 units,
    /// which the scale of 0.01 turns into 2 by 0.6 m. The Text is returned, not the canvas, so that
    /// callers can rewrite it; one that wants to turn the whole sign goes through Transform.Parent,
    /// as TableSign does.
    /// </summary>
    internal static Text Sign(Vector3 at, string text, float width)
    {
        var canvas = new GameObject("Sign " + text).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(width * 100f, 60f);
        canvas.Transform.Position = at;
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.16f, 0.75f);
        var label = RectTransform.CreateStretched("Label", canvas.Transform).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 16;
        label.Color = new Color(1f, 0.9f, 0.6f);
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
