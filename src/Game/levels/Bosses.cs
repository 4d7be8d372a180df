/*
 * Assembles a playable scene from boxes and templates when the scene's registered builder, Build,
 * is called. The materials come first, because the floor and walls take their look from shared
 * static fields, and the level kit follows, because the boss bars hang on its display. TankYard,
 * Pit and Court then each raise one arena and hand the boss template the bars and objects that
 * belong to the fight, and the navigation surface is added last. WallWithGate, Ramp and Solid do
 * the box arithmetic on top of Blocks.Box.
 */
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Npcs.Bosses;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The boss test scene: a 70 x 70 m tank yard with ramps and six waypoints where the tank boss fights; through the
/// north gate a walled pit holding the melee boss; in the east court the armoured captain. Killing the melee boss
/// and the captain completes it. The bosses' bars and the white fade sit on the display.
/// </summary>
public static class Bosses
{
    /// <summary>
    /// Half sizes run from an arena's centre to the middle of its 1 m thick walls. The pit's south
    /// wall therefore lies at z = 52 - 12 = 40, 5 m past the yard's north wall at z = 35, and
    /// changing a centre or a half size shifts that gap.
    /// </summary>
    public const float YardHalf = 35f, WallHeight = 4f, GateHalfWidth = 4f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -30f);
    public static readonly Vector3 TankStart = new(0f, 0f, 12f);
    public static readonly Vector3 PitCentre = new(0f, 0f, 52f);
    public const float PitHalf = 12f;
    public static readonly Vector3 CourtCentre = new(50f, 0f, 0f);
    public const float CourtHalf = 10f;

    /// <summary>
    /// TankYard makes one marker per entry, in this order. The points lie inside the yard's walls
    /// at 35 m and clear of the ramps around x = 14 and x = -14.
    /// </summary>
    public static readonly Vector3[] Waypoints =
    {
        new(-22f, 0f, 20f), new(22f, 0f, 20f), new(-24f, 0f, -4f), new(24f, 0f, -4f), new(-12f, 0f, -20f), new(12f, 0f, -20f),
    };

    /// <summary>
    /// Set anew by each Build. While they are null the arena methods still make solid boxes, but
    /// Blocks.Box adds no renderer without a material, so nothing of the walls would be seen.
    /// </summary>
    private static Material concrete, dirt, steel;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(0, SceneNames.LevelSelect, 300f, 600f, PlayerStart, 0f));
        LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol, ArsenalTemplates.Grenade);
        Ground();
        var bars = BossBars.Build(kit.Display.Transform);
        TankYard(bars);
        Pit(bars.Melee);
        Court(bars.Captain);
        // The mask takes in both layers used here: walls, bunker and crate are on Default, the
        // field and ramps on Ground. A radius of 0.5 makes the agent 1 m across, which limits the
        // gaps it fits through.
        new GameObject("Bosses navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.5f, AgentHeight = 2f, WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value };
    }

    private static void Materials()
    {
        concrete = GymScenery.Lit(Color.White, 0.05f);
        concrete.MainTexture = ProceduralTextures.Speckle(64, new Color(0.58f, 0.57f, 0.54f), 0.18f, 81);
        dirt = GymScenery.Lit(Color.White, 0.02f);
        dirt.MainTexture = ProceduralTextures.Noise(128, 8f, new Color(0.42f, 0.36f, 0.26f), new Color(0.52f, 0.45f, 0.33f), 82);
        dirt.MainTextureScale = new Vector2(16f, 16f);
        steel = GymScenery.Lit(new Color(0.35f, 0.37f, 0.4f), 0.6f);
    }

    /// <summary>
    /// A 1 m thick box centred at y = -0.5 has its top at y = 0, the floor height the other
    /// positions count from. It spans x from -70 to 90 and z from -65 to 95, so it also lies under
    /// the court, the pit and the exit light at z = 67.
    /// </summary>
    private static void Ground() =>
        Solid("Field", new Vector3(10f, -0.5f, 15f), new Vector3(160f, 1f, 160f), GameTags.Dirt, dirt, GameLayers.Ground);

    /// <summary>The yard's walls with the north gate to the pit and the east gate to the court, two ramps, and the tank.</summary>
    internal static TankFatLady TankYard(BossBars bars)
    {
        WallWithGate("Yard North", new Vector3(0f, 0f, YardHalf), YardHalf, true);
        WallWithGate("Yard South", new Vector3(0f, 0f, -YardHalf), YardHalf, false);
        WallWithGate("Yard West", new Vector3(-YardHalf, 0f, 0f), YardHalf, false, alongZ: true);
        WallWithGate("Yard East", new Vector3(YardHalf, 0f, 0f), YardHalf, true, alongZ: true);
        Ramp("West Ramp", new Vector3(-14f, 0f, 4f), 90f);
        Ramp("East Ramp", new Vector3(14f, 0f, 4f), -90f);
        Solid("Bunker", new Vector3(-16f, 1f, -14f), new Vector3(6f, 2f, 2f), GameTags.Stone, concrete);
        var points = new Transform[Waypoints.Length];
        for (int i = 0; i < Waypoints.Length; i++)
        {
            var mark = new GameObject("Tank Waypoint " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            mark.Transform.Position = Waypoints[i];
            points[i] = mark.Transform;
        }
        var wreck = new GameObject("Tank Wreck Point");
        wreck.Transform.Position = new Vector3(0f, 0f, 14f);
        return BossTemplates.Tank(TankStart, 180f, new BossTemplates.TankStage(points, wreck.Transform, bars.Tank, bars.WhiteFade, new[] { bars.Panel }));
    }

    /// <summary>The walled pit north of the yard: bars across its gate that lift when the boss dies, and an exit light beyond.</summary>
    internal static MeleeBoss Pit(Image bar)
    {
        var c = PitCentre;
        // The side walls are exactly 24 m long; the gated walls run half a metre past each end and
        // close the corners.
        Solid("Pit West", c + new Vector3(-PitHalf, WallHeight / 2f, 0f), new Vector3(1f, WallHeight, 2f * PitHalf), GameTags.Stone, concrete);
        Solid("Pit East", c + new Vector3(PitHalf, WallHeight / 2f, 0f), new Vector3(1f, WallHeight, 2f * PitHalf), GameTags.Stone, concrete);
        WallWithGate("Pit South", c - new Vector3(0f, 0f, PitHalf), PitHalf, true);
        WallWithGate("Pit North", c + new Vector3(0f, 0f, PitHalf), PitHalf, true);
        // Seven bars stand 1.15 m apart, from -3.45 to 3.45 m, and fill the 7 m opening. Each is
        // 0.2 m thick, which leaves 0.95 m between them, less than the 1 m navigation agent needs.
        var exitGate = new List<GameObject>();
        for (int i = -3; i <= 3; i++)
            exitGate.Add(Solid("Exit Bar " + (i + 4).ToString(System.Globalization.CultureInfo.InvariantCulture),
                c + new Vector3(i * 1.15f, WallHeight / 2f, PitHalf), new Vector3(0.2f, WallHeight, 0.2f), GameTags.Metal, steel));
        // Rests on top of the bars, from 4 to 4.4 m up, and is left out of the exit gate list, so
        // it is not handed to the boss with them.
        Solid("Exit Lintel", c + new Vector3(0f, WallHeight + 0.2f, PitHalf), new Vector3(2f * GateHalfWidth + 1f, 0.4f, 1f), GameTags.Metal, steel);
        var exitLight = new GameObject("Exit Light");
        exitLight.Transform.Position = c + new Vector3(0f, 3f, PitHalf + 3f);
        var lamp = exitLight.AddComponent<Light>();
        (lamp.Type, lamp.Color, lamp.Intensity, lamp.Range) = (LightType.Point, new Color(0.4f, 1f, 0.5f), 3f, 14f);
        var beacon = NpcBodies.Part("Exit Beacon", exitLight.Transform, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Color.White, PrimitiveType.Sphere);
        beacon.GetComponent<MeshRenderer>().SharedMaterial = BossEffects.Glowing(new Color(0.4f, 1f, 0.5f), new Color(0.4f, 1f, 0.5f));
        // The beacon is a child of the light, so this one switch hides both until the light is
        // turned on.
        exitLight.SetActive(false);
        return BossTemplates.MeleeBoss(c + new Vector3(0f, 0f, 4f), 180f, bar, exitGate.ToArray(), new[] { exitLight });
    }

    /// <summary>The east court: a walled square off the yard's east gate where the captain stands guard.</summary>
    internal static Npcs.AI Court(Image bar)
    {
        // There is no west wall: the open side at x = 40 faces the yard's east gate at x = 35.
        var c = CourtCentre;
        Solid("Court North", c + new Vector3(0f, WallHeight / 2f, CourtHalf), new Vector3(2f * CourtHalf, WallHeight, 1f), GameTags.Stone, concrete);
        Solid("Court South", c + new Vector3(0f, WallHeight / 2f, -CourtHalf), new Vector3(2f * CourtHalf, WallHeight, 1f), GameTags.Stone, concrete);
        Solid("Court East", c + new Vector3(CourtHalf, WallHeight / 2f, 0f), new Vector3(1f, WallHeight, 2f * CourtHalf), GameTags.Stone, concrete);
        Solid("Court Crate", c + new Vector3(-3f, 0.7f, 4f), new Vector3(1.6f, 1.4f, 1.6f), GameTags.Wood, concrete);
        return BossTemplates.Captain(c + new Vector3(4f, 0f, 0f), -90f, bar);
    }

    /// <summary>
    /// Raises a wall on the ground at the given centre, running along x, or along z when asked.
    /// With a gate it becomes two pieces, A on the negative side and B on the positive; half must
    /// then be greater than GateHalfWidth, or no length is left for them.
    /// </summary>
    private static void WallWithGate(string name, Vector3 centre, float half, bool gate, bool alongZ = false)
    {
        float y = WallHeight / 2f;
        Vector3 Along(float offset, float length) => alongZ ? new Vector3(1f, WallHeight, length) : new Vector3(length, WallHeight, 1f);
        Vector3 At(float offset) => centre + (alongZ ? new Vector3(0f, y, offset) : new Vector3(offset, y, 0f));
        if (!gate)
        {
            // The extra metre carries the wall half a metre past each end, so that neighbouring
            // walls overlap at the corners.
            Solid(name, At(0f), Along(0f, 2f * half + 1f), GameTags.Stone, concrete);
            return;
        }
        // For the pit, piece = 12 - 4 = 8: each box is 9 m long, centred 8 m out, and covers 3.5
        // to 12.5 m. The added metre thus also narrows the gate, leaving 7 m clear rather than 8.
        float piece = half - GateHalfWidth;
        Solid(name + " A", At(-GateHalfWidth - piece / 2f), Along(0f, piece + 1f), GameTags.Stone, concrete);
        Solid(name + " B", At(GateHalfWidth + piece / 2f), Along(0f, piece + 1f), GameTags.Stone, concrete);
    }

    /// <summary>
    /// Despite its name, foot is the ground point under the ramp's middle. Over half the 8 m length
    /// a 9 degree tilt changes the height by about 0.63 m, so with the centre 0.6 m up the low end
    /// dips just into the floor and the other rises to about 1.4 m.
    /// </summary>
    private static void Ramp(string name, Vector3 foot, float yaw)
    {
        var ramp = Blocks.Box(name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(5f, 0.4f, 8f), new Vector3(-9f, yaw, 0f), GameTags.Stone, concrete);
        ramp.Layer = GameLayers.Ground;
    }

    /// <summary>
    /// Takes no rotation, which is why Ramp goes to Blocks.Box directly and sets its own layer.
    /// </summary>
    private static GameObject Solid(string name, Vector3 centre, Vector3 size, string tag, Material material, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, centre, size, tag: tag, material: material);
        box.Layer = layer;
        return box;
    }
}
