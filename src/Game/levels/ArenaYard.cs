using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>The arena's ground, walls, cover crates and the 6 m watch tower (all on layers 0 and 10), its sky and its navigation mesh.</summary>
public static class ArenaYard
{
    public const float Size = 90f;
    public const float WallHeight = 4f;
    public const float NorthDoorway = 4.6f;
    public static readonly Vector3 TowerTop = new(-36f, 6f, 0f);

    /// <summary>Where a guard stands north of the guard wall, his back to it: a player can sneak up behind him.</summary>
    public static readonly Vector3 GuardPost = new(-22f, 0f, -10f);

    private static Material dirt, stone, wood, metal;

    public static void Build()
    {
        Atmosphere();
        Materials();
        var ground = Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(Size + 4f, 1f, Size + 4f), tag: GameTags.Dirt, material: dirt);
        ground.Layer = GameLayers.Ground;
        Walls();
        Cover();
        Tower();
        var surface = new GameObject("Arena navigation").AddComponent<NavMeshSurface>();
        surface.Settings = new NavMeshBuildSettings
        {
            AgentRadius = 0.35f,
            AgentHeight = 1.8f,
            CellSize = 0.3f,
            WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value,
        };
    }

    private static void Atmosphere() =>
        new OutdoorLook("Arena sky", new Color(0.35f, 0.5f, 0.75f), new Color(0.78f, 0.74f, 0.66f), new Color(0.45f, 0.4f, 0.33f),
            new Color(0.4f, 0.4f, 0.42f), 0.012f, new Color(1f, 0.93f, 0.8f), 1.1f, new Vector3(52f, 30f, 0f)).Apply();

    private static void Materials()
    {
        dirt = Lit(Color.White);
        dirt.MainTexture = ProceduralTextures.Speckle(64, new Color(0.52f, 0.42f, 0.3f), 0.2f, 31);
        dirt.MainTextureScale = new Vector2(24f, 24f);
        stone = Lit(Color.White);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.6f, 0.58f), 0.18f, 32);
        wood = Lit(Color.White);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.7f, 0.5f, 0.3f), new Color(0.48f, 0.31f, 0.17f), 6, 33);
        metal = Lit(new Color(0.55f, 0.6f, 0.66f));
    }

    private static Material Lit(Color color) => new(MaterialShader.Lit, "Arena") { Color = color };

    private static void Walls()
    {
        float half = Size / 2f, y = WallHeight / 2f;
        // The north wall leaves a doorway in its middle: the way into the creature pen beyond it.
        float segment = (Size + 1f - NorthDoorway) / 2f, segmentCentre = (NorthDoorway + segment) / 2f;
        Blocks.Box("North Wall West", new Vector3(-segmentCentre, y, half), new Vector3(segment, WallHeight, 1f), tag: GameTags.Stone, material: stone);
        Blocks.Box("North Wall East", new Vector3(segmentCentre, y, half), new Vector3(segment, WallHeight, 1f), tag: GameTags.Stone, material: stone);
        Blocks.Box("South Wall", new Vector3(0f, y, -half), new Vector3(Size + 1f, WallHeight, 1f), tag: GameTags.Stone, material: stone);
        Blocks.Box("East Wall", new Vector3(half, y, 0f), new Vector3(1f, WallHeight, Size + 1f), tag: GameTags.Stone, material: stone);
        Blocks.Box("West Wall", new Vector3(-half, y, 0f), new Vector3(1f, WallHeight, Size + 1f), tag: GameTags.Stone, material: stone);
        // Two low walls across the middle: cover for the squads that meet there.
        Blocks.Box("Middle Wall North", new Vector3(0f, 0.75f, 12f), new Vector3(0.6f, 1.5f, 10f), tag: GameTags.Stone, material: stone);
        Blocks.Box("Middle Wall South", new Vector3(0f, 0.75f, -12f), new Vector3(0.6f, 1.5f, 10f), tag: GameTags.Stone, material: stone);
        // A tall wall to sneak along toward the guard's back and to hear shots through.
        Blocks.Box("Guard Wall", GuardPost + new Vector3(4f, 1.5f, -3f), new Vector3(8f, 3f, 0.6f), tag: GameTags.Stone, material: stone);
    }

    private static readonly (Vector3 At, Vector3 Size, bool Metal)[] Crates =
    {
        (new(-20f, 0.6f, -10f), new(1.2f, 1.2f, 1.2f), false), (new(-18f, 0.6f, 14f), new(2f, 1.2f, 1.2f), false),
        (new(-8f, 0.75f, 4f), new(1.5f, 1.5f, 1.5f), true), (new(8f, 0.75f, -4f), new(1.5f, 1.5f, 1.5f), true),
        (new(18f, 0.6f, 10f), new(1.2f, 1.2f, 2f), false), (new(22f, 0.6f, -14f), new(1.2f, 1.2f, 1.2f), false),
        (new(-4f, 0.5f, -30f), new(1f, 1f, 1f), false), (new(5f, 0.6f, -28f), new(2.4f, 1.2f, 1.2f), true),
        (new(30f, 0.9f, 25f), new(1.8f, 1.8f, 1.8f), true), (new(-30f, 0.9f, -25f), new(1.8f, 1.8f, 1.8f), true),
    };

    private static void Cover()
    {
        for (int i = 0; i < Crates.Length; i++)
        {
            var (at, size, isMetal) = Crates[i];
            var crate = Blocks.Box("Crate " + i, at, size, tag: isMetal ? GameTags.Metal : GameTags.Wood, material: isMetal ? metal : wood);
            crate.Layer = GameLayers.Ground;
        }
    }

    /// <summary>A solid stone tower whose top the sniper stands on, with a parapet to lean over.</summary>
    private static void Tower()
    {
        var foot = new Vector3(TowerTop.X, 0f, TowerTop.Z);
        Blocks.Box("Tower", foot + new Vector3(0f, TowerTop.Y / 2f, 0f), new Vector3(4f, TowerTop.Y, 4f), tag: GameTags.Stone, material: stone);
        Blocks.Box("Tower Parapet", foot + new Vector3(2.1f, TowerTop.Y + 0.4f, 0f), new Vector3(0.2f, 0.8f, 4f), tag: GameTags.Stone, material: stone);
    }
}
