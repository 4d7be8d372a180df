using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Small levels for navigation tests: a 20 x 20 m floor with walls and islands.</summary>
internal static class NavigationFixture
{
    public static readonly NavMeshBuildSettings Settings = new() { AgentRadius = 0.5f, AgentHeight = 2f, StepHeight = 0.4f, CellSize = 0.25f };

    public static NavMeshInput Floor(float size = 20f)
    {
        var input = new NavMeshInput();
        input.AddQuad(Vector3.Zero, size, size);
        return input;
    }

    /// <summary>A wall along x at z = 0 from <paramref name="fromX"/> to <paramref name="toX"/>, 0.4 m thick and 3 m tall.</summary>
    public static NavMeshInput Wall(this NavMeshInput input, float fromX, float toX)
    {
        input.AddBox(new Vector3((fromX + toX) / 2f, 1.5f, 0f), new Vector3(toX - fromX, 3f, 0.4f));
        return input;
    }

    /// <summary>True when the segment (seen from above) passes through the box [minX, maxX] x [minZ, maxZ].</summary>
    public static bool Crosses(Vector3 a, Vector3 b, float minX, float maxX, float minZ, float maxZ)
    {
        for (int i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(a, b, i / 200f);
            if (p.X > minX && p.X < maxX && p.Z > minZ && p.Z < maxZ) return true;
        }
        return false;
    }

    public static bool PathCrosses(NavMeshPath path, float minX, float maxX, float minZ, float maxZ)
    {
        for (int i = 1; i < path.Corners.Count; i++)
            if (Crosses(path.Corners[i - 1], path.Corners[i], minX, maxX, minZ, maxZ)) return true;
        return false;
    }
}
