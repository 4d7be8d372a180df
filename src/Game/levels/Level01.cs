using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The first level: a walled outpost yard of 60 x 40 m with cover crates, a gatehouse over the south gate and a
/// watchtower with a ladder in the north-east corner. Five soldiers hold it; killing every one completes the level.
/// The player starts outside the south gate, facing in; stepping up to it plays the opening sweep round the tower,
/// and a plasma pistol lies in the gate passage for the heads-up weapon list.
/// </summary>
public static class Level01
{
    public const int LevelNumber = 1;
    public const float ThreeStarSeconds = 90f;
    public const float TwoStarSeconds = 180f;
    public const int RifleReserve = 240;
    public const float HalfWidth = 30f;
    public const float HalfDepth = 20f;
    public const float WallHeight = 4f;
    public const float GateHalfWidth = 3f;
    public const float TowerDeck = 6f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -23f);
    public static readonly Vector3 TowerFoot = new(24f, 0f, 14f);
    /// <summary>The plasma pistol lies in the gate passage, on the way in.</summary>
    public static readonly Vector3 PistolAt = new(0f, 0.9f, -18.6f);

    /// <summary>The crates to hide behind: centre on the ground and size.</summary>
    public static readonly (Vector3 At, Vector3 Size)[] Crates =
    {
        (new(-12f, 0f, -10f), new(2f, 1.4f, 2f)),
        (new(-6f, 0f, -4f), new(3f, 1.2f, 1.5f)),
        (new(7f, 0f, -9f), new(2f, 1.6f, 2f)),
        (new(14f, 0f, 2f), new(1.5f, 1.2f, 3f)),
        (new(-17f, 0f, 5f), new(2.5f, 1.4f, 2f)),
        (new(1f, 0f, 5f), new(2f, 1f, 2f)),
        (new(-23f, 0f, -14f), new(2f, 2f, 2f)),
        (new(21f, 0f, -12f), new(2f, 1.4f, 2.5f)),
        (new(7f, 0f, 13f), new(3f, 1.4f, 1.5f)),
        (new(-9f, 0f, 14f), new(2f, 1.6f, 2f)),
    };

    private static Material stone, wood, dirt, metal;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.Level02, ThreeStarSeconds, TwoStarSeconds, PlayerStart, 0f));
        var weapons = LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
        // The yard has no ammunition to pick up: enough rifle rounds for five soldiers, misses included.
        weapons.weaponOrder[ArsenalTemplates.Rifle].GetComponent<WeaponBehavior>().ammo = RifleReserve;
        Ground();
        Walls();
        Gatehouse();
        Watchtower();
        CoverCrates();
        GatehousePistol();
        Level01Opening.Build(new Vector3(0f, 1.5f, -22f), TowerFoot + new Vector3(0f, TowerDeck + 1f, 0f));
        Level01Dressing.Build();
        Level01Soldiers.Build();
        new GameObject("Outpost navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    private static void Materials()
    {
        stone = GymScenery.Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.62f, 0.6f, 0.56f), 0.2f, 31);
        wood = GymScenery.Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.68f, 0.5f, 0.3f), new Color(0.45f, 0.3f, 0.17f), 6, 32);
        dirt = GymScenery.Lit(Color.White, 0.02f);
        dirt.MainTexture = ProceduralTextures.Noise(128, 8f, new Color(0.4f, 0.33f, 0.24f), new Color(0.55f, 0.47f, 0.35f), 33);
        metal = GymScenery.Lit(new Color(0.5f, 0.55f, 0.6f), 0.7f);
    }

    /// <summary>The field around the outpost and the yard inside it: what the soldiers walk on.</summary>
    private static void Ground()
    {
        Solid("Field", new Vector3(0f, -0.5f, 0f), new Vector3(140f, 1f, 120f), GameTags.Dirt, dirt, GameLayers.Ground);
    }

    private static void Walls()
    {
        float t = 1f, y = WallHeight / 2f;
        Solid("North Wall", new Vector3(0f, y, HalfDepth), new Vector3(2f * HalfWidth + t, WallHeight, t), GameTags.Stone, stone);
        Solid("West Wall", new Vector3(-HalfWidth, y, 0f), new Vector3(t, WallHeight, 2f * HalfDepth), GameTags.Stone, stone);
        Solid("East Wall", new Vector3(HalfWidth, y, 0f), new Vector3(t, WallHeight, 2f * HalfDepth), GameTags.Stone, stone);
        float side = HalfWidth - GateHalfWidth;
        Solid("South Wall West", new Vector3(-(GateHalfWidth + side / 2f), y, -HalfDepth), new Vector3(side + t, WallHeight, t), GameTags.Stone, stone);
        Solid("South Wall East", new Vector3(GateHalfWidth + side / 2f, y, -HalfDepth), new Vector3(side + t, WallHeight, t), GameTags.Stone, stone);
    }

    /// <summary>Two stone towers either side of the gate and a timber room over it.</summary>
    private static void Gatehouse()
    {
        float x = GateHalfWidth + 1.25f;
        Solid("Gate Tower West", new Vector3(-x, 3f, -HalfDepth), new Vector3(2.5f, 6f, 3f), GameTags.Stone, stone);
        Solid("Gate Tower East", new Vector3(x, 3f, -HalfDepth), new Vector3(2.5f, 6f, 3f), GameTags.Stone, stone);
        Solid("Gate Lintel", new Vector3(0f, 5f, -HalfDepth), new Vector3(2f * GateHalfWidth, 2f, 3f), GameTags.Wood, wood);
        Solid("Gate Roof", new Vector3(0f, 6.2f, -HalfDepth), new Vector3(2f * x + 3f, 0.4f, 3.6f), GameTags.Wood, wood, GameLayers.Ground);
    }

    /// <summary>Four posts, a deck six metres up with a rail, and a ladder up the south face with an edge to pull over.</summary>
    private static void Watchtower()
    {
        var foot = TowerFoot;
        const float half = 1.6f;
        foreach (var (dx, dz) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
            Solid("Tower Post", foot + new Vector3(dx, TowerDeck / 2f, dz), new Vector3(0.35f, TowerDeck, 0.35f), GameTags.Wood, wood);
        Solid("Tower Deck", foot + new Vector3(0f, TowerDeck - 0.15f, 0f), new Vector3(2f * half + 0.4f, 0.3f, 2f * half + 0.4f), GameTags.Wood, wood, GameLayers.Ground);
        Solid("Tower Rail North", foot + new Vector3(0f, TowerDeck + 0.5f, half), new Vector3(2f * half, 1f, 0.15f), GameTags.Wood, wood);
        Solid("Tower Rail West", foot + new Vector3(-half, TowerDeck + 0.5f, 0f), new Vector3(0.15f, 1f, 2f * half), GameTags.Wood, wood);
        Solid("Tower Rail East", foot + new Vector3(half, TowerDeck + 0.5f, 0f), new Vector3(0.15f, 1f, 2f * half), GameTags.Wood, wood);
        Solid("Tower Roof", foot + new Vector3(0f, TowerDeck + 2.6f, 0f), new Vector3(2f * half + 1f, 0.3f, 2f * half + 1f), GameTags.Wood, wood);

        var ladderAt = foot + new Vector3(0f, 0f, -half - 0.1f);
        for (int i = 0; i < 11; i++)
            Blocks.Box("Tower Rung " + i, ladderAt + new Vector3(0f, 0.5f + i * 0.55f, 0f), new Vector3(1.1f, 0.06f, 0.1f), material: metal)
                .GetComponent<Engine.Physics.BoxCollider>().Enabled = false;
        Blocks.Trigger("Tower Ladder", ladderAt + new Vector3(0f, TowerDeck / 2f, -0.4f), new Vector3(1.3f, TowerDeck, 1f)).AddComponent<Ladder>();
        var edge = Blocks.Trigger("Tower Edge", ladderAt + new Vector3(0f, TowerDeck + 0.4f, 0.2f), new Vector3(1.3f, 0.8f, 0.8f));
        edge.AddComponent<EdgeClimbTrigger>();
        var reset = Blocks.Trigger("Tower Edge Reset", ladderAt + new Vector3(0f, 1f, -2f), new Vector3(3f, 2f, 1f));
        reset.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge.GetComponent<Engine.Physics.Collider>();
    }

    /// <summary>A modular weapon: picking it up gives the heads-up weapon list its first entry.</summary>
    private static void GatehousePistol()
    {
        PickupModels.Place("Plasma Pistol", PistolAt, PickupModels.Cell, (PickupModularWeapon pickup) =>
        {
            pickup.modularWeapon = ProjectileArsenal.PlasmaPistol();
            pickup.modularWeapon.model_UI = WeaponListTemplates.EntryModel(pickup.modularWeapon.weaponName, WeaponIcons.For(ArsenalTemplates.Pistol));
        });
    }

    private static void CoverCrates()
    {
        for (int i = 0; i < Crates.Length; i++)
        {
            var (at, size) = Crates[i];
            Solid("Crate " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at + new Vector3(0f, size.Y / 2f, 0f), size, GameTags.Wood, wood);
        }
    }

    private static GameObject Solid(string name, Vector3 centre, Vector3 size, string tag, Material material, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, centre, size, tag: tag, material: material);
        box.Layer = layer;
        return box;
    }
}
