using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The third level: a works yard running north to a gantry. From the gate the player passes loot crates, a table
/// of bottles and a window, a fruit tree, a fenced passage and a bush, the soldiers by their barrels, the mine field
/// with its marked path, the steam vent's corridor, the pit crossed on a moving platform, and the lift up to the
/// gantry, where the exit is. A moving elevator runs between the gantry and the yard beside the lift.
/// </summary>
public static partial class Level03
{
    public const int LevelNumber = 3;
    public const float ThreeStarSeconds = 150f;
    public const float TwoStarSeconds = 300f;
    public const float HalfWidth = 15f;
    public const float WallHeight = 3f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -40f);
    /// <summary>The yard ends at the pit's near edge; the far ground starts at its far edge.</summary>
    public const float PitNear = 26f;
    public const float PitFar = 34f;
    public const float PitDepth = 8f;
    public const float GantryHeight = 5.5f;
    public const float GantryStart = 41f;
    public const float GantryEnd = 53f;
    public static readonly Vector3 Exit = new(0f, GantryHeight, 50f);

    public static void Build()
    {
        Level02.Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.Level04, ThreeStarSeconds, TwoStarSeconds, PlayerStart, 0f));
        var inventory = LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
        // The barrels and mines play the shared fireball.
        ProjectileTemplates.DressExplosion(inventory.GetComponent<Weapons.WeaponEffects>());
        Ground();
        Walls();
        LootCrates();
        BottlesAndWindow();
        FruitTree();
        FenceAndBush();
        Soldiers();
        MineField();
        SteamVent();
        PitAndPlatform();
        Lift();
        Gantry();
        ExitGate();
        new GameObject("Yard navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
        Level03Dressing.Build(inventory);
    }

    /// <summary>The yard up to the pit, the pit's floor far below, and the ground beyond it.</summary>
    private static void Ground()
    {
        const float back = -46f, end = 60f;
        Level02.Solid("Yard", new Vector3(0f, -0.5f, (back + PitNear) / 2f), new Vector3(2f * HalfWidth, 1f, PitNear - back), GameTags.Gravel, Level02.gravel, GameLayers.Ground);
        Level02.Solid("Far Ground", new Vector3(0f, -0.5f, (PitFar + end) / 2f), new Vector3(2f * HalfWidth, 1f, end - PitFar), GameTags.Dirt, Level02.dirt, GameLayers.Ground);
        Level02.Solid("Pit Floor", new Vector3(0f, -PitDepth - 0.5f, (PitNear + PitFar) / 2f), new Vector3(2f * HalfWidth, 1f, PitFar - PitNear), GameTags.Stone, Level02.stone, GameLayers.Ground);
        Level02.Solid("Pit Near Wall", new Vector3(0f, -PitDepth / 2f - 0.5f, PitNear + 0.25f), new Vector3(2f * HalfWidth, PitDepth, 0.5f), GameTags.Stone, Level02.concrete);
        Level02.Solid("Pit Far Wall", new Vector3(0f, -PitDepth / 2f - 0.5f, PitFar - 0.25f), new Vector3(2f * HalfWidth, PitDepth, 0.5f), GameTags.Stone, Level02.concrete);
    }

    /// <summary>Walls down both sides and across both ends, so the only way north is through the yard.</summary>
    private static void Walls()
    {
        const float back = -46f, end = 60f, length = end - back, centre = (back + end) / 2f;
        float y = WallHeight / 2f;
        Level02.Solid("West Wall", new Vector3(-HalfWidth, y, centre), new Vector3(0.5f, WallHeight, length), GameTags.Stone, Level02.concrete);
        Level02.Solid("East Wall", new Vector3(HalfWidth, y, centre), new Vector3(0.5f, WallHeight, length), GameTags.Stone, Level02.concrete);
        Level02.Solid("South Wall", new Vector3(0f, y, back), new Vector3(2f * HalfWidth, WallHeight, 0.5f), GameTags.Stone, Level02.concrete);
        Level02.Solid("North Wall", new Vector3(0f, y + 3f, end), new Vector3(2f * HalfWidth, WallHeight + 6f, 0.5f), GameTags.Stone, Level02.concrete);
    }

    /// <summary>The gantry deck on its legs, reached by the lift at its south end.</summary>
    private static void Gantry()
    {
        const float west = -4f, east = 5.75f;
        float depth = GantryEnd - GantryStart;
        var centre = new Vector3((west + east) / 2f, GantryHeight - 0.25f, (GantryStart + GantryEnd) / 2f);
        Level02.Solid("Gantry Deck", centre, new Vector3(east - west, 0.5f, depth), GameTags.Metal, Level02.metal, GameLayers.Ground);
        foreach (float x in new[] { west + 0.3f, east - 0.3f })
            foreach (float z in new[] { GantryStart + 0.5f, GantryEnd - 0.5f })
                Level02.Solid("Gantry Leg", new Vector3(x, (GantryHeight - 0.5f) / 2f, z), new Vector3(0.3f, GantryHeight - 0.5f, 0.3f), GameTags.Metal, Level02.metal);
        Level02.Solid("Gantry Rail West", new Vector3(west + 0.05f, GantryHeight + 0.5f, centre.Z), new Vector3(0.1f, 1f, depth), GameTags.Metal, Level02.metal);
    }

    /// <summary>Walking through the gate on the gantry completes the level.</summary>
    private static void ExitGate()
    {
        var volume = Blocks.Trigger("Exit", Exit + new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1.5f));
        var exit = volume.AddComponent<LevelCompleteDestination>();
        (exit.levelNumber, exit.levelStars, exit.timeForThreeStar, exit.timeForTwoStar) = (LevelNumber, 3, ThreeStarSeconds, TwoStarSeconds);
        exit.waitTimeUntilLevelResultsPanel = 1f;
        Level02.Solid("Exit Post West", Exit + new Vector3(-2.2f, 1.6f, 0f), new Vector3(0.4f, 3.2f, 0.4f), GameTags.Metal, Level02.metal);
        Level02.Solid("Exit Post East", Exit + new Vector3(2.2f, 1.6f, 0f), new Vector3(0.4f, 3.2f, 0.4f), GameTags.Metal, Level02.metal);
        Level02.Solid("Exit Lintel", Exit + new Vector3(0f, 3.4f, 0f), new Vector3(4.8f, 0.4f, 0.4f), GameTags.Metal, Level02.metal);
    }

    private static Transform Marker(string name, Vector3 at)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = at;
        return marker.Transform;
    }
}
