using System.Globalization;
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Npcs.Bosses;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The fourth level: an antechamber held by two escorts and their armoured captain, then through a short passage a
/// walled ring with four pillars where the brute waits. Its death ends the level, whoever is still standing.
/// </summary>
public static class Level04
{
    public const int LevelNumber = 4;
    public const float ThreeStarSeconds = 180f;
    public const float TwoStarSeconds = 360f;
    public const float WallHeight = 5f;
    public const float HallHalfWidth = 12f, HallBack = -22f, HallFront = 10f;
    public const float PassageHalfWidth = 3f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -18f);
    public static readonly Vector3 RingCentre = new(0f, 0f, 30f);
    public const float RingRadius = 17f, PillarRadius = 9f;
    public const int RingSides = 16;
    /// <summary>The ring's south edge, where its gate opens onto the passage.</summary>
    public static float RingGateZ => RingCentre.Z - RingRadius * MathF.Cos(MathF.PI / RingSides);

    public static readonly (string Name, Vector3 At, float Yaw)[] Escorts =
    {
        ("Escort West", new(-6f, 0f, 2f), 180f),
        ("Escort East", new(6f, 0f, 2f), 180f),
    };
    public static readonly Vector3 CaptainPost = new(0f, 0f, 6f);

    public static readonly Vector3[] Pillars = MakePillars();

    private static Material stone, floor, dark;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.Level05, ThreeStarSeconds, TwoStarSeconds, PlayerStart, 0f));
        WaveTemplates.StockRifle(LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol, ArsenalTemplates.Grenade));
        var bars = BossBars.Build(kit.Display.Transform);
        Ground();
        Antechamber();
        Passage();
        RingWalls();
        RingPillars();
        Supplies();
        Guard(bars);
        Boss(bars);
        new GameObject("Ring navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.5f, AgentHeight = 2f, WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value };
    }

    private static void Materials()
    {
        stone = GymScenery.Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.47f, 0.44f), 0.2f, 41);
        floor = GymScenery.Lit(Color.White, 0.03f);
        floor.MainTexture = ProceduralTextures.Noise(128, 6f, new Color(0.36f, 0.32f, 0.28f), new Color(0.46f, 0.41f, 0.35f), 42);
        floor.MainTextureScale = new Vector2(12f, 12f);
        dark = GymScenery.Lit(new Color(0.3f, 0.28f, 0.27f), 0.1f);
    }

    private static void Ground() =>
        Level02.Solid("Floor", new Vector3(0f, -0.5f, 10f), new Vector3(60f, 1f, 80f), GameTags.Stone, floor, GameLayers.Ground);

    /// <summary>The hall the player starts in, closed but for the passage north, with crates to hide behind.</summary>
    private static void Antechamber()
    {
        float y = WallHeight / 2f, depth = HallFront - HallBack, mid = (HallBack + HallFront) / 2f;
        Level02.Solid("Hall West", new Vector3(-HallHalfWidth, y, mid), new Vector3(1f, WallHeight, depth), GameTags.Stone, stone);
        Level02.Solid("Hall East", new Vector3(HallHalfWidth, y, mid), new Vector3(1f, WallHeight, depth), GameTags.Stone, stone);
        Level02.Solid("Hall South", new Vector3(0f, y, HallBack), new Vector3(2f * HallHalfWidth + 1f, WallHeight, 1f), GameTags.Stone, stone);
        float side = HallHalfWidth - PassageHalfWidth;
        Level02.Solid("Hall North West", new Vector3(-(PassageHalfWidth + side / 2f), y, HallFront), new Vector3(side + 1f, WallHeight, 1f), GameTags.Stone, stone);
        Level02.Solid("Hall North East", new Vector3(PassageHalfWidth + side / 2f, y, HallFront), new Vector3(side + 1f, WallHeight, 1f), GameTags.Stone, stone);
        Level02.Solid("Hall Crate West", new Vector3(-5f, 0.6f, -8f), new Vector3(2f, 1.2f, 1.4f), GameTags.Wood, dark);
        Level02.Solid("Hall Crate East", new Vector3(7f, 0.6f, -4f), new Vector3(1.6f, 1.2f, 2f), GameTags.Wood, dark);
    }

    /// <summary>The passage from the hall to the ring's gate.</summary>
    private static void Passage()
    {
        float y = WallHeight / 2f, length = RingGateZ - HallFront + 1f, mid = (HallFront + RingGateZ) / 2f;
        Level02.Solid("Passage West", new Vector3(-PassageHalfWidth - 0.5f, y, mid), new Vector3(1f, WallHeight, length), GameTags.Stone, stone);
        Level02.Solid("Passage East", new Vector3(PassageHalfWidth + 0.5f, y, mid), new Vector3(1f, WallHeight, length), GameTags.Stone, stone);
        Level02.Solid("Ring Gate Lintel", new Vector3(0f, WallHeight + 0.4f, RingGateZ), new Vector3(2f * PassageHalfWidth + 2f, 0.8f, 1.2f), GameTags.Stone, dark);
    }

    /// <summary>A sixteen-sided wall round the ring, its south side left open as the gate.</summary>
    private static void RingWalls()
    {
        float step = 2f * MathF.PI / RingSides;
        float apothem = RingRadius * MathF.Cos(step / 2f), length = 2f * RingRadius * MathF.Sin(step / 2f) + 0.6f;
        for (int i = 0; i < RingSides; i++)
        {
            float angle = -MathF.PI / 2f + i * step;
            if (i == 0) continue;
            var at = RingCentre + new Vector3(MathF.Cos(angle) * apothem, WallHeight / 2f, MathF.Sin(angle) * apothem);
            float yaw = -angle * 180f / MathF.PI + 90f;
            Blocks.Box("Ring Wall " + i.ToString(CultureInfo.InvariantCulture), at, new Vector3(length, WallHeight, 1f), new Vector3(0f, yaw, 0f), GameTags.Stone, stone);
        }
    }

    private static Vector3[] MakePillars()
    {
        var pillars = new Vector3[4];
        for (int i = 0; i < pillars.Length; i++)
        {
            float angle = MathF.PI / 4f + i * MathF.PI / 2f;
            pillars[i] = RingCentre + new Vector3(MathF.Cos(angle) * PillarRadius, 0f, MathF.Sin(angle) * PillarRadius);
        }
        return pillars;
    }

    private static void RingPillars()
    {
        for (int i = 0; i < Pillars.Length; i++)
            Level02.Solid("Pillar " + (i + 1).ToString(CultureInfo.InvariantCulture), Pillars[i] + new Vector3(0f, WallHeight / 2f, 0f),
                new Vector3(1.6f, WallHeight, 1.6f), GameTags.Stone, stone);
    }

    /// <summary>Rounds and hearts between the pillars, taken by walking into them while the brute gives chase.</summary>
    private static void Supplies()
    {
        var ammo = WaveTemplates.AmmoReward(60);
        var health = WaveTemplates.HealthReward(40f);
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI / 2f;
            var at = RingCentre + new Vector3(MathF.Cos(angle) * PillarRadius, 0.4f, MathF.Sin(angle) * PillarRadius);
            EngineObject.Instantiate(i % 2 == 0 ? ammo : health, at, Quaternion.Identity);
        }
    }

    /// <summary>Two rebels either side of the passage and the captain in his plates before it, his bar on the display.</summary>
    private static void Guard(BossBars bars)
    {
        foreach (var (name, at, yaw) in Escorts) NpcTemplates.Soldier(at, 3, watch: true, yaw: yaw, name: name);
        BossTemplates.Captain(CaptainPost, 180f, bars.Captain);
        foreach (var unused in new[] { "Tank Name", "Tank Bar" }) bars.Panel.Transform.Find(unused)?.GameObject.SetActive(false);
    }

    /// <summary>The brute in the ring's middle, facing the gate, introduced as the player comes through it; its death ends the level.</summary>
    internal static MeleeBoss Boss(BossBars bars)
    {
        var boss = BossTemplates.MeleeBoss(RingCentre - new Vector3(0f, 0f, 2f), 180f, bars.Melee, Array.Empty<GameObject>(), Array.Empty<GameObject>());
        boss.killingBossEndsLevel = true;
        Level04Intro.Build(boss.GameObject, new Vector3(0f, 0f, RingGateZ));
        return boss;
    }
}
