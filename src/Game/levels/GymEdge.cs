using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The edge of the gym: a wall around the ground, too high to jump, and below it a net that returns anyone who
/// still falls off (from the jump pad's arc or the tower) to the start.
/// </summary>
public static class GymEdge
{
    public const float WallHeight = 4f;
    public const float CatchDepth = -25f;

    /// <summary>Walls around a square ground of <paramref name="groundSize"/> metres centred on the origin.</summary>
    public static void Build(float groundSize, Vector3 playerStart, Material wallMaterial = null)
    {
        float half = groundSize / 2f, thick = 0.5f, reach = groundSize + 2f * thick;
        var y = WallHeight / 2f;
        Blocks.Box("Edge Wall North", new Vector3(0f, y, half + thick / 2f), new Vector3(reach, WallHeight, thick), tag: GameTags.Stone, material: wallMaterial);
        Blocks.Box("Edge Wall South", new Vector3(0f, y, -half - thick / 2f), new Vector3(reach, WallHeight, thick), tag: GameTags.Stone, material: wallMaterial);
        Blocks.Box("Edge Wall East", new Vector3(half + thick / 2f, y, 0f), new Vector3(thick, WallHeight, reach), tag: GameTags.Stone, material: wallMaterial);
        Blocks.Box("Edge Wall West", new Vector3(-half - thick / 2f, y, 0f), new Vector3(thick, WallHeight, reach), tag: GameTags.Stone, material: wallMaterial);

        var mark = new GameObject("Player Start");
        mark.Transform.Position = playerStart + Vector3.UnitY * PlayerSetup.BodyCentreHeight;
        var net = new GameObject("Fall Catch");
        net.Transform.Position = new Vector3(0f, CatchDepth, 0f);
        net.AddComponent<GymFallCatch>().startMark = mark.Transform;
    }
}
