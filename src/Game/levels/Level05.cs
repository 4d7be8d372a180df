using System.Globalization;
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Npcs.Bosses;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The fifth level: an open field where the tank boss and its rider drive between six waypoints and lob shells at
/// the player, among a few boulders and a ruined wall to hide behind. Its death plays the outro, which returns to the
/// level select; nothing here touches the kill-all objective, so the level is never saved.
/// </summary>
public static class Level05
{
    public const int LevelNumber = 5;
    public const float FieldHalf = 45f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -30f);
    public static readonly Vector3 TankStart = new(0f, 0f, 14f);
    public static readonly Vector3 WreckPoint = new(0f, 0f, 12f);

    public static readonly Vector3[] Waypoints =
    {
        new(-22f, 0f, 22f), new(22f, 0f, 22f), new(-26f, 0f, 0f), new(26f, 0f, 0f), new(-14f, 0f, -14f), new(14f, 0f, -14f),
    };

    /// <summary>Cover on the field: centre on the ground and size, kept off the tank's lanes between waypoints.</summary>
    public static readonly (Vector3 At, Vector3 Size)[] Boulders =
    {
        (new(-8f, 0f, -24f), new(2.5f, 1.6f, 2f)),
        (new(9f, 0f, -26f), new(2f, 1.4f, 2.5f)),
        (new(-36f, 0f, 12f), new(3f, 2f, 3f)),
        (new(36f, 0f, -8f), new(3f, 1.8f, 2.5f)),
    };

    private static Material grass, rock, brick;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.LevelSelect, 300f, 600f, PlayerStart, 0f));
        WaveTemplates.StockRifle(LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol, ArsenalTemplates.Grenade));
        var bars = BossBars.Build(kit.Display.Transform);
        foreach (var unused in new[] { "Pit Boss Name", "Pit Boss Bar", "Captain Name", "Captain Bar" })
            bars.Panel.Transform.Find(unused)?.GameObject.SetActive(false);
        // The tank is no kill-all enemy: a count of none would only mislead.
        kit.Display.enemiesLeftNumbers?.Transform.Parent?.GameObject.SetActive(false);
        Field();
        Cover();
        Tank(bars);
        new GameObject("Field navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.5f, AgentHeight = 2f, WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value };
    }

    private static void Materials()
    {
        grass = GymScenery.Lit(Color.White, 0.02f);
        grass.MainTexture = ProceduralTextures.Noise(128, 8f, new Color(0.3f, 0.42f, 0.22f), new Color(0.4f, 0.5f, 0.28f), 51);
        grass.MainTextureScale = new Vector2(20f, 20f);
        rock = GymScenery.Lit(Color.White, 0.05f);
        rock.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.5f, 0.48f), 0.25f, 52);
        brick = GymScenery.Lit(new Color(0.55f, 0.35f, 0.28f), 0.05f);
    }

    /// <summary>The field and a low bank all round it, so nothing drives or walks off the edge.</summary>
    private static void Field()
    {
        Level02.Solid("Field", new Vector3(0f, -0.5f, 0f), new Vector3(2f * FieldHalf + 20f, 1f, 2f * FieldHalf + 20f), GameTags.Dirt, grass, GameLayers.Ground);
        float span = 2f * FieldHalf + 1f;
        Level02.Solid("Bank North", new Vector3(0f, 1f, FieldHalf), new Vector3(span, 2f, 1f), GameTags.Dirt, rock);
        Level02.Solid("Bank South", new Vector3(0f, 1f, -FieldHalf), new Vector3(span, 2f, 1f), GameTags.Dirt, rock);
        Level02.Solid("Bank West", new Vector3(-FieldHalf, 1f, 0f), new Vector3(1f, 2f, span), GameTags.Dirt, rock);
        Level02.Solid("Bank East", new Vector3(FieldHalf, 1f, 0f), new Vector3(1f, 2f, span), GameTags.Dirt, rock);
    }

    private static void Cover()
    {
        for (int i = 0; i < Boulders.Length; i++)
        {
            var (at, size) = Boulders[i];
            Level02.Solid("Boulder " + (i + 1).ToString(CultureInfo.InvariantCulture), at + new Vector3(0f, size.Y / 2f, 0f), size, GameTags.Stone, rock);
        }
        Level02.Solid("Ruined Wall", new Vector3(-30f, 1.2f, -30f), new Vector3(8f, 2.4f, 0.8f), GameTags.Stone, brick);
    }

    /// <summary>The tank facing the player's start, its waypoints and the spot its wreck is shown at.</summary>
    internal static TankFatLady Tank(BossBars bars)
    {
        var points = new Transform[Waypoints.Length];
        for (int i = 0; i < Waypoints.Length; i++)
        {
            var mark = new GameObject("Tank Waypoint " + (i + 1).ToString(CultureInfo.InvariantCulture));
            mark.Transform.Position = Waypoints[i];
            points[i] = mark.Transform;
        }
        var wreck = new GameObject("Tank Wreck Point");
        wreck.Transform.Position = WreckPoint;
        return BossTemplates.Tank(TankStart, 180f, new BossTemplates.TankStage(points, wreck.Transform, bars.Tank, bars.WhiteFade, new[] { bars.Panel }));
    }
}
