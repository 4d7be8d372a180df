/*
 * Builds the survival arena, then fills in one WaveSurvival component that holds the wave rows,
 * enemy templates, rewards, sounds and spawn points. The pillar must exist before Arena, which
 * stores it, and Portals must follow Arena because it appends to that component's spawn points.
 * Wave rows and reward groups are both labelled with a WaveDifficulty, and each difficulty used in
 * a row has a group of its own. Distances are measured from the world origin, where the pillar
 * stands.
 */
using Engine;
using Engine.Audio;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The endless survival: a round walled arena 50 m across, four portals in the wall's shadow and a beacon pillar in
/// the middle where the rewards drop. Waves of rebels step out of the portals and hunt the player; each cleared
/// wave drops rewards and raises the best wave saved under <see cref="BestWaveKey"/>.
/// </summary>
public static class Survival
{
    public const int LevelNumber = 6;
    /// <summary>
    /// Handed to the survival as its maxWaveKey; under a different text, a best wave already saved
    /// would no longer be found.
    /// </summary>
    public const string BestWaveKey = "SurvivalBestWave";
    /// <summary>
    /// Distance from the middle to the wall's centre line. The wall is 1 m thick, so its inner face
    /// is at about 24.5.
    /// </summary>
    public const float Radius = 25f;
    public const float WallHeight = 4f;
    /// <summary>
    /// Not derived from Radius, so shrinking the arena means lowering this too. At 20 the portals
    /// stand about 4.5 m inside the wall's face.
    /// </summary>
    public const float PortalRadius = 20f;
    public const float StartWait = 5f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -4f);
    /// <summary>Where the rewards drop round: the pillar's foot, at the height of the player's reach.</summary>
    public static readonly Vector3 RewardPoint = new(0f, 0.6f, 0f);

    /// <summary>
    /// Set by Materials, which has to run before the floor and wall are built.
    /// </summary>
    private static Material stone, sand;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.LevelSelect, 0f, 0f, PlayerStart, 0f));
        WaveTemplates.StockRifle(LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol));
        Ground();
        Wall();
        var pillar = Pillar();
        var survival = Arena(kit, pillar);
        Portals(survival);
        new GameObject("Arena navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    private static void Materials()
    {
        stone = GymScenery.Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.58f, 0.55f, 0.52f), 0.2f, 61);
        sand = GymScenery.Lit(Color.White, 0.02f);
        sand.MainTexture = ProceduralTextures.Noise(128, 8f, new Color(0.62f, 0.54f, 0.4f), new Color(0.72f, 0.64f, 0.5f), 62);
    }

    private static void Ground()
    {
        // The side is 2 * 25 + 10 = 60 m, so the floor reaches 30 m from the middle and runs on
        // under the wall. Its top lies at y = 0.
        var floor = Blocks.Box("Arena Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * Radius + 10f, 1f, 2f * Radius + 10f), tag: GameTags.Dirt, material: sand);
        floor.Layer = GameLayers.Ground;
    }

    /// <summary>A ring of 32 stone segments, each a little longer than its arc so the ring has no gaps.</summary>
    private static void Wall()
    {
        const int segments = 32;
        // The arc is 2 * pi * 25 / 32, about 4.91 m, and the extra 0.4 makes 5.31. The outer
        // faces, at 25.5 m, need about 5.02 m to meet, so the joints stay closed there too. A
        // thicker wall would need more.
        float length = 2f * MathF.PI * Radius / segments + 0.4f;
        for (int i = 0; i < segments; i++)
        {
            float angle = i * 360f / segments;
            float rad = angle * Mathf.Deg2Rad;
            // The angle runs from north toward east, so sine gives X and cosine gives Z. Segment 8
            // is at 90 degrees, centred at (25, 2, 0); using the same angle as its yaw lays the
            // long side along the ring.
            var centre = new Vector3(MathF.Sin(rad) * Radius, WallHeight / 2f, MathF.Cos(rad) * Radius);
            Blocks.Box("Arena Wall", centre, new Vector3(length, WallHeight, 1f), new Vector3(0f, angle, 0f), GameTags.Stone, stone);
        }
    }

    /// <summary>A column of light over the reward point, lit from the first reward drop on.</summary>
    private static GameObject Pillar()
    {
        var pillar = new GameObject("Reward Pillar");
        // Takes only X and Z from the reward point, since that point floats 0.6 above the floor
        // and the pillar stands on it.
        pillar.Transform.Position = new Vector3(RewardPoint.X, 0f, RewardPoint.Z);
        var beam = new GameObject("Beam", pillar.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        beam.Transform.LocalScale = new Vector3(0.6f, 3f, 0.6f);
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Cylinder);
        renderer.SharedMaterial = new Material(MaterialShader.Unlit, "Reward beam")
        {
            Color = new Color(1f, 0.85f, 0.35f, 0.35f),
            RenderMode = RenderMode.Additive,
            UseFog = false,
        };
        var light = new GameObject("Glow", pillar.Transform).AddComponent<Light>();
        light.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        light.Color = new Color(1f, 0.85f, 0.4f);
        light.Range = 8f;
        // The beam and the glow are children of this root, so switching the root on or off covers
        // both.
        return pillar;
    }

    /// <summary>The survival itself: its table, ranks, rewards, sounds and the panel on the display.</summary>
    private static WaveSurvival Arena(LevelKitParts kit, GameObject pillar)
    {
        var host = new GameObject("Wave Survival");
        var main = host.AddComponent<AudioSource>();
        // A spatial blend of zero makes both sources plain 2D sound, equally loud wherever the
        // player stands. There are two so that voices have their own volume, apart from the other
        // sounds.
        main.SpatialBlend = 0f;
        main.PlayOnAwake = false;
        var voice = host.AddComponent<AudioSource>();
        voice.SpatialBlend = 0f;
        voice.PlayOnAwake = false;
        voice.Volume = 0.7f;

        var survival = host.AddComponent<WaveSurvival>();
        survival.isEndless = true;
        survival.maxWaveKey = BestWaveKey;
        survival.startWaitTime = StartWait;
        // The running timer starts at the same value as the configured wait.
        survival.waitTimer = StartWait;
        survival.minTimeWaves = 6f;
        survival.maxTimeWaves = 9f;
        // The three numbers are the counts for ranks A, B and C, so the rows come to 2, 3 and 5
        // enemies.
        survival.wavesToSurvive.Add(Row("Very easy", WaveDifficulty.VeryEasy, 2, 0, 0));
        survival.wavesToSurvive.Add(Row("Easy", WaveDifficulty.Easy, 2, 1, 0));
        survival.wavesToSurvive.Add(Row("Medium", WaveDifficulty.Medium, 2, 2, 1));
        survival.enemyRankA.Add(WaveTemplates.Soldier(WaveTemplates.Rank.A, WaveSurvival.SpawnedFaction));
        survival.enemyRankB.Add(WaveTemplates.Soldier(WaveTemplates.Rank.B, WaveSurvival.SpawnedFaction));
        survival.enemyRankC.Add(WaveTemplates.Soldier(WaveTemplates.Rank.C, WaveSurvival.SpawnedFaction));

        // Each reward template is made once, and the Medium group lists the same two objects as
        // the easier groups, so a change to one shows in both places.
        var health = WaveTemplates.HealthReward(40f);
        var ammo = WaveTemplates.AmmoReward(60);
        survival.rewardsPrefabs.Add(Rewards(WaveDifficulty.VeryEasy, 2, health));
        survival.rewardsPrefabs.Add(Rewards(WaveDifficulty.Easy, 3, ammo));
        survival.rewardsPrefabs.Add(Rewards(WaveDifficulty.Medium, 4, health, ammo));
        var point = new GameObject("Reward Point");
        point.Transform.Position = RewardPoint;
        survival.rewardPoint = point.Transform;
        survival.rewardsPillar = pillar;
        survival.rewardMinSpawnRange = -3f;
        survival.rewardMaxSpawnRange = 3f;

        survival.survivalStart = WaveSounds.SurvivalStart;
        survival.survivalEndlessMode = WaveSounds.EndlessMode;
        survival.waveStart = WaveSounds.WaveStart;
        survival.waveEnd = WaveSounds.WaveEnd;
        survival.portalSound = WaveSounds.Portal;
        survival.enemyvoiceSpawned.AddRange(WaveSounds.Voices);
        survival.aSource = main;
        survival.aSource2 = voice;
        (survival.waveNum_text, survival.nextIn_text) = WaveTemplates.SurvivalPanel(kit.Display, kit.Hub);
        return survival;
    }

    /// <summary>Four portals at the compass points, each facing the middle.</summary>
    private static void Portals(WaveSurvival survival)
    {
        string[] names = { "North", "East", "South", "West" };
        for (int i = 0; i < names.Length; i++)
        {
            // Names and angles share the index: East is i = 1, yaw 90, which gives (20, 0, 0) and
            // a facing of 270, back toward the middle. Reordering the names would mislabel the
            // portals.
            float yaw = i * 90f;
            float rad = yaw * Mathf.Deg2Rad;
            var at = new Vector3(MathF.Sin(rad) * PortalRadius, 0f, MathF.Cos(rad) * PortalRadius);
            var facing = yaw + 180f;
            var point = new GameObject(names[i] + " Portal Point");
            point.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, facing, 0f));
            // Forward points at the middle, so a factor of -0.6 sets the effect 0.6 m behind the
            // spawn point, on the wall side. It is read after the rotation is set, which it
            // depends on.
            var effect = WaveTemplates.Portal(names[i] + " Portal", at + point.Transform.Forward * -0.6f, facing);
            survival.spawnPoints.Add(new WaveSurvival.SpawnPoints { spawnPos = point.Transform, particleObj = effect });
        }
    }

    /// <summary>
    /// Every row shares the same spawn rate range of 1 to 2; only the label, difficulty and rank
    /// counts differ.
    /// </summary>
    private static WaveSurvival.WavesToSurvive Row(string label, WaveDifficulty difficulty, int a, int b, int c) => new()
    {
        waveNum = label,
        difficulty = difficulty,
        minEnemySpawnRate = 1f,
        maxEnemySpawnRate = 2f,
        randomRankAenemies = a,
        randomRankBenemies = b,
        randomRankCenemies = c,
    };

    private static WaveSurvival.Rewards Rewards(WaveDifficulty difficulty, int max, params GameObject[] templates)
    {
        var group = new WaveSurvival.Rewards { difficulty = difficulty, maxRewards = max };
        group.rewards.AddRange(templates);
        return group;
    }
}
