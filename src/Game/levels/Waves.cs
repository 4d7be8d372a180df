using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The spawner wave mode: a fenced depot yard of 60 x 50 m with stacked containers along its sides and three
/// spawner gates in the far fence. A warm-up counts down, the gates send out soldiers who hunt the player, and
/// when every soldier of the wave is down the next warm-up begins; the three waves repeat.
/// </summary>
public static class Waves
{
    public const float HalfWidth = 30f;
    public const float HalfDepth = 25f;
    public const float FenceHeight = 3f;
    /// <summary>Short enough for a run, long enough to read the countdown.</summary>
    public const float WarmupSeconds = 10f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -12f);

    /// <summary>The gates: where each spawner stands and which way its soldiers step out.</summary>
    public static readonly (string Name, Vector3 At, float Yaw)[] Gates =
    {
        ("West Gate", new(-18f, 0f, 20f), 160f),
        ("Middle Gate", new(0f, 0f, 22f), 180f),
        ("East Gate", new(18f, 0f, 20f), 200f),
    };

    /// <summary>Soldiers per gate in each wave.</summary>
    public static readonly int[][] Counts = { new[] { 2, 1, 0 }, new[] { 2, 2, 1 }, new[] { 3, 2, 2 } };

    private static Material metal, concrete, asphalt;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(7, SceneNames.LevelSelect, 0f, 0f, PlayerStart, 0f));
        WaveTemplates.StockRifle(LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol));
        Ground();
        Fence();
        Containers();
        var spawners = Spawners();
        Manager(spawners);
        new GameObject("Depot navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    private static void Materials()
    {
        metal = GymScenery.Lit(new Color(0.45f, 0.5f, 0.55f), 0.6f);
        concrete = GymScenery.Lit(Color.White, 0.05f);
        concrete.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.6f, 0.58f), 0.15f, 71);
        asphalt = GymScenery.Lit(Color.White, 0.02f);
        asphalt.MainTexture = ProceduralTextures.Noise(128, 10f, new Color(0.25f, 0.25f, 0.26f), new Color(0.34f, 0.33f, 0.32f), 72);
    }

    private static void Ground()
    {
        var yard = Blocks.Box("Depot Yard", new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfWidth + 20f, 1f, 2f * HalfDepth + 20f), tag: GameTags.Stone, material: asphalt);
        yard.Layer = GameLayers.Ground;
    }

    private static void Fence()
    {
        float y = FenceHeight / 2f;
        Blocks.Box("North Fence", new Vector3(0f, y, HalfDepth), new Vector3(2f * HalfWidth, FenceHeight, 0.4f), tag: GameTags.Stone, material: concrete);
        Blocks.Box("South Fence", new Vector3(0f, y, -HalfDepth), new Vector3(2f * HalfWidth, FenceHeight, 0.4f), tag: GameTags.Stone, material: concrete);
        Blocks.Box("West Fence", new Vector3(-HalfWidth, y, 0f), new Vector3(0.4f, FenceHeight, 2f * HalfDepth), tag: GameTags.Stone, material: concrete);
        Blocks.Box("East Fence", new Vector3(HalfWidth, y, 0f), new Vector3(0.4f, FenceHeight, 2f * HalfDepth), tag: GameTags.Stone, material: concrete);
    }

    /// <summary>Shipping containers stacked two high along the side fences, out of the line between gates and player.</summary>
    private static void Containers()
    {
        var size = new Vector3(2.4f, 2.6f, 6f);
        foreach (float x in new[] { -26f, 26f })
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector3(x, size.Y / 2f, -14f + i * 10f);
                Blocks.Box("Container", at, size, tag: GameTags.Metal, material: metal);
                if (i != 1) Blocks.Box("Container", at + new Vector3(0f, size.Y, 0f), size, tag: GameTags.Metal, material: metal);
            }
    }

    private static List<NPCSpawner> Spawners()
    {
        var spawners = new List<NPCSpawner>();
        foreach (var (name, at, yaw) in Gates)
        {
            Blocks.Box(name + " Post West", at + new Vector3(-2f, 1.75f, 1.5f), new Vector3(0.6f, 3.5f, 0.6f), tag: GameTags.Metal, material: metal);
            Blocks.Box(name + " Post East", at + new Vector3(2f, 1.75f, 1.5f), new Vector3(0.6f, 3.5f, 0.6f), tag: GameTags.Metal, material: metal);
            Blocks.Box(name + " Lintel", at + new Vector3(0f, 3.8f, 1.5f), new Vector3(4.6f, 0.6f, 0.6f), tag: GameTags.Metal, material: metal);
            var spawner = new GameObject(name + " Spawner").AddComponent<NPCSpawner>();
            spawner.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
            spawner.pauseSpawning = true;
            spawners.Add(spawner);
        }
        return spawners;
    }

    /// <summary>The wave table: gate i sends rank-A riflemen from the west, veterans from the middle, captains from the east.</summary>
    private static void Manager(List<NPCSpawner> spawners)
    {
        var manager = new GameObject("Wave Manager").AddComponent<WaveManager>();
        manager.NpcSpawners.AddRange(spawners);
        foreach (var spawner in spawners) spawner.WaveManager = manager;
        // Faction 2: soldiers the kill-all objective does not count; the wave manager counts them.
        var types = new[]
        {
            WaveTemplates.Soldier(WaveTemplates.Rank.A, 2),
            WaveTemplates.Soldier(WaveTemplates.Rank.B, 2),
            WaveTemplates.Soldier(WaveTemplates.Rank.C, 2),
        };
        manager.waves = Counts.Select(counts => new MultiDimensionalInt
        {
            NpcCounts = counts,
            NpcLoads = new[] { 2, 2, 2 },
            NpcDelay = new[] { 2f, 2.5f, 3f },
            NpcTypes = types,
        }).ToArray();
        manager.warmupTime = WarmupSeconds;
        manager.waveStartFx = WaveSounds.WaveStart;
        manager.waveEndFx = WaveSounds.WaveEnd;
        manager.waveGuiObj = WaveTemplates.WaveText();
        manager.warmupGuiObj = WaveTemplates.WarmupText();
    }
}
