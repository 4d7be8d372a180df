/*
 * Builds the squad level in one pass: materials, player kit, terrain, drop points, camps, mode,
 * start screen and last a navigation surface. The DunmarchGM component is the hub: it receives the
 * player and display from the kit, the spawn points and the ally templates, and the start screen's
 * buttons call its StartGame with the chosen party. Camps and SoldierName are shared with
 * SquadRoute, which finds the rebels by name, so positions and names here also steer that scripted
 * run.
 */
using System.Globalization;
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Player;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The last-squad-standing level: broken ground of ramps and blocks between the player's three drop points in the
/// south and two rebel camps in the north. A start screen asks alone, pair or squad; the allies follow the player,
/// and killing every rebel completes the level.
/// </summary>
public static class Squad
{
    public const int LevelNumber = 8;
    public const float ThreeStarSeconds = 120f;
    public const float TwoStarSeconds = 240f;
    /// <summary>
    /// Used twice, for the height of the spawn points and as the mode's distanceFromGround, so that
    /// both agree on how far a point hangs above its ground.
    /// </summary>
    public const float SpawnHeight = 1f;
    public const float AllyRangeMin = 2f, AllyRangeMax = 4f;
    /// <summary>Where the player waits behind the start screen, away from every drop point.</summary>
    public static readonly Vector3 WaitingPoint = new(0f, 0f, -60f);

    /// <summary>The drop points: ground under each, the third on the low deck.</summary>
    public static readonly Vector3[] DropPoints = { new(-12f, 0f, -40f), new(0f, 0f, -44f), new(12f, 0f, -40f) };

    /// <summary>Low enough to step off and on (and for the allies' mesh to join the field).</summary>
    public const float DeckHeight = 0.35f;

    /// <summary>
    /// Posts holds one ground position per rebel, and a post's index also makes the rebel's name.
    /// EngageFrom is the spot SquadRoute walks to before it fires on the camp; nothing is built
    /// there.
    /// </summary>
    public sealed record Camp(string Name, Vector3 Centre, Vector3[] Posts, Vector3 EngageFrom);

    public static readonly Camp[] Camps =
    {
        new("West Camp", new(-20f, 0f, 26f), new Vector3[] { new(-20f, 0f, 24f), new(-24f, 0f, 28f), new(-16f, 0f, 29f) }, new(-7f, 0f, 6f)),
        new("East Camp", new(20f, 0f, 26f), new Vector3[] { new(20f, 0f, 24f), new(16f, 0f, 29f), new(24f, 0f, 28f) }, new(7f, 0f, 6f)),
    };

    /// <summary>
    /// Filled by Materials on each Build, so that call has to come before anything that places a
    /// block.
    /// </summary>
    private static Material grass, rock, wood, canvas;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.TwoTeams, ThreeStarSeconds, TwoStarSeconds, WaitingPoint, 0f));
        LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
        Ground();
        RampsAndBlocks();
        // The points come before the mode because Mode stores this array, and the mode comes
        // before the start screen because the buttons capture it.
        var spawns = SpawnPoints();
        foreach (var camp in Camps) BuildCamp(camp);
        var mode = Mode(kit, spawns);
        StartScreen(kit, mode);
        new GameObject("Squad navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    /// <summary>The rebel at post <paramref name="post"/> of <paramref name="camp"/>.</summary>
    public static string SoldierName(Camp camp, int post) => camp.Name + " Rebel " + (post + 1).ToString(CultureInfo.InvariantCulture);

    private static void Materials()
    {
        grass = GymScenery.Lit(Color.White, 0.02f);
        grass.MainTexture = ProceduralTextures.Noise(128, 10f, new Color(0.3f, 0.42f, 0.22f), new Color(0.42f, 0.52f, 0.28f), 81);
        rock = GymScenery.Lit(Color.White, 0.05f);
        rock.MainTexture = ProceduralTextures.Speckle(64, new Color(0.55f, 0.54f, 0.5f), 0.25f, 82);
        wood = GymScenery.Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.66f, 0.48f, 0.3f), new Color(0.42f, 0.28f, 0.16f), 6, 83);
        canvas = GymScenery.Lit(new Color(0.5f, 0.46f, 0.34f), 0.05f);
    }

    /// <summary>
    /// The slab is 1 m thick and centred at -0.5, which puts its top at y = 0, the ground height
    /// that the drop points, posts and blocks are measured from.
    /// </summary>
    private static void Ground() =>
        Blocks.Solid("Field", new Vector3(0f, -0.5f, 0f), new Vector3(160f, 1f, 160f), GameTags.Dirt, grass, GameLayers.Ground);

    /// <summary>Rises and outcrops either side of the open middle the camps are fought across.</summary>
    private static void RampsAndBlocks()
    {
        // Centred under the third drop point, so the two must move together. A centre at half of
        // 0.35 puts the base on the field and the top at DeckHeight.
        Blocks.Solid("Spawn Deck", new Vector3(12f, DeckHeight / 2f, -40f), new Vector3(6f, DeckHeight, 6f), GameTags.Stone, rock, GameLayers.Ground);
        // An untilted row has its centre at half its height, so it stands on the field. Each
        // tilted row is a ramp slab set against the south side of the block before it: the first
        // block ends at z = -10 - 7 = -17, and its 6 m slab, centred at -19, reaches to about -16,
        // so they overlap and leave no gap.
        var rises = new (Vector3 At, Vector3 Size, float Tilt)[]
        {
            (new(-34f, 0.6f, -10f), new(10f, 1.2f, 14f), 0f),
            (new(-34f, 0.3f, -19f), new(10f, 0.6f, 6f), 10f),
            (new(34f, 1f, 0f), new(12f, 2f, 10f), 0f),
            (new(34f, 0.4f, -8f), new(12f, 0.8f, 8f), 12f),
            (new(-40f, 1.5f, 20f), new(8f, 3f, 16f), 0f),
            (new(42f, 1.2f, 30f), new(10f, 2.4f, 12f), 0f),
            (new(0f, 0.9f, 48f), new(30f, 1.8f, 6f), 0f),
        };
        for (int i = 0; i < rises.Length; i++)
        {
            var (at, size, tilt) = rises[i];
            Blocks.Solid("Rise " + (i + 1).ToString(CultureInfo.InvariantCulture), at, size, GameTags.Stone, rock, GameLayers.Ground, new Vector3(tilt, 0f, 0f));
        }
        // At is the point on the ground and Size the edge of a cube; the loop lifts the centre by
        // half the edge, so a 2.5 m boulder is centred at 1.25.
        var boulders = new (Vector3 At, float Size)[] { (new(-24f, 0f, -6f), 2f), (new(26f, 0f, -16f), 2.5f), (new(-28f, 0f, 10f), 1.6f), (new(28f, 0f, 12f), 1.8f) };
        for (int i = 0; i < boulders.Length; i++)
        {
            var (at, size) = boulders[i];
            Blocks.Solid("Boulder " + (i + 1).ToString(CultureInfo.InvariantCulture), at + new Vector3(0f, size / 2f, 0f), new Vector3(size), GameTags.Stone, rock);
        }
    }

    private static DunmarchGM.DunmarchSpawn[] SpawnPoints()
    {
        var spawns = new DunmarchGM.DunmarchSpawn[DropPoints.Length];
        for (int i = 0; i < DropPoints.Length; i++)
        {
            var point = new GameObject("Spawn Point " + (i + 1).ToString(CultureInfo.InvariantCulture));
            // Only the third point, index 2, stands on the deck, and DropPoints holds no deck
            // height. Its marker ends at 0 + 0.35 + 1 = 1.35, the others at 1. Reordering
            // DropPoints means changing this index too.
            float ground = i == 2 ? DeckHeight : 0f;
            point.Transform.Position = DropPoints[i] + new Vector3(0f, ground + SpawnHeight, 0f);
            spawns[i] = new DunmarchGM.DunmarchSpawn { spawnPoint = point.Transform };
        }
        return spawns;
    }

    /// <summary>A tent, a few crates behind the posts and three rebels standing watch toward the south.</summary>
    private static void BuildCamp(Camp camp)
    {
        // Offsets run north from the centre: the posts lie within 3 m of it, the crates at 5 and
        // 5.5 m and the tent at 8 m, so the rebels stand on the side the player comes from.
        var c = camp.Centre;
        Blocks.Solid(camp.Name + " Tent", c + new Vector3(0f, 1.1f, 8f), new Vector3(5f, 2.2f, 4f), GameTags.Wood, canvas);
        Blocks.Solid(camp.Name + " Crate 1", c + new Vector3(-3.5f, 0.6f, 5f), new Vector3(1.4f, 1.2f, 1.4f), GameTags.Wood, wood);
        Blocks.Solid(camp.Name + " Crate 2", c + new Vector3(3.5f, 0.5f, 5.5f), new Vector3(1.6f, 1f, 1.2f), GameTags.Wood, wood);
        // One rebel per post, named by index through SoldierName. A yaw of 180 turns them south,
        // toward the drop points.
        for (int i = 0; i < camp.Posts.Length; i++)
            NpcTemplates.Soldier(camp.Posts[i], 3, NpcWeapon.Rifle, watch: true, yaw: 180f, name: SoldierName(camp, i));
    }

    private static DunmarchGM Mode(LevelKitParts kit, DunmarchGM.DunmarchSpawn[] spawns)
    {
        var mode = new GameObject("Squad Mode").AddComponent<DunmarchGM>();
        mode.fpsPlayerObj = kit.Player.GameObject;
        mode.Gameplay_UI_obj = kit.Display.GameObject;
        // Stays null when the display has no touch controls under that name.
        mode.GamePad_UI_obj = kit.Display.Transform.Find(TouchControls.RootName)?.GameObject;
        mode.distanceFromGround = SpawnHeight;
        mode.minAllySpawnRange = AllyRangeMin;
        mode.maxAllySpawnRange = AllyRangeMax;
        mode.dunmarchSpawn = spawns;
        mode.allies = AllyLooks();
        return mode;
    }

    /// <summary>Two allies to copy, a rifleman and a marksman, kept asleep out of the way.</summary>
    private static GameObject[] AllyLooks()
    {
        var shelf = new GameObject("Ally Templates");
        shelf.Transform.Position = new Vector3(0f, -40f, 0f);
        // The shelf is switched off before the soldiers are parented to it, so they become
        // inactive in the hierarchy while their own active flags are left alone.
        shelf.SetActive(false);
        var looks = new[]
        {
            NpcTemplates.Soldier(Vector3.Zero, 1, NpcWeapon.Rifle, name: "Ally Rifleman").GameObject,
            NpcTemplates.Soldier(Vector3.Zero, 1, NpcWeapon.SniperRifle, name: "Ally Marksman").GameObject,
        };
        // Passing false keeps the local position, so soldiers built at the origin end up with the
        // shelf, 40 m below the field.
        foreach (var look in looks) look.Transform.SetParent(shelf.Transform, false);
        return looks;
    }

    private static void StartScreen(LevelKitParts kit, DunmarchGM mode)
    {
        var root = new GameObject("Squad Start Screen");
        PlayerHudTemplates.ScreenCanvas(root, 20);
        var panel = UiParts.Rect("Panel", root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        var dim = panel.GameObject.AddComponent<Image>();
        dim.Color = UiParts.Dim;
        // The dim layer is only a tint and takes no pointer hits.
        dim.RaycastTarget = false;
        UiParts.Label(panel.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(800f, 60f), "LAST SQUAD STANDING", 44, TextAnchor.MiddleCenter, FontStyle.Bold);
        UiParts.Label(panel.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0f, 95f), new Vector2(800f, 36f), "Clear both camps. Who comes with you?", 24, TextAnchor.MiddleCenter);
        // The caption serves as both the button's text and its object name, and SquadRoute looks
        // up "Squad" by that name. Offsets of 280 with buttons 220 wide leave 60 between
        // neighbours.
        var choices = new[] { ("Alone", DunmarchGM.Alone, -280f), ("Pair", DunmarchGM.Pair, 0f), ("Squad", DunmarchGM.Squad, 280f) };
        var buttons = new List<GameObject>();
        foreach (var (caption, type, x) in choices)
        {
            var button = UiParts.Button(panel.Transform, caption, caption, new Vector2(0.5f, 0.5f), new Vector2(x, -10f), new Vector2(220f, 70f));
            // The loop variables are new on each pass, so each listener keeps its own type rather
            // than the last one.
            button.OnClick.AddListener(() => mode.StartGame(type));
            buttons.Add(button.GameObject);
        }
        // The screen goes with its buttons.
        buttons.Add(panel.GameObject);
        mode.buttons = buttons.ToArray();
        // Lists the panel among the cursor screens of the first MouseHider found; with none in the
        // scene this does nothing.
        GameObject.FindFirst<MouseHider>()?.cursorScreens.Add(panel.GameObject);
    }
}
