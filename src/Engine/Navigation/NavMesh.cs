namespace Engine.Navigation;

/// <summary>The active navigation mesh of the running scene and the queries against it.</summary>
public static class NavMesh
{
    /// <summary>The mesh agents walk on: the last one baked or made active; null before any bake.</summary>
    public static NavMeshData Active { get; private set; }

    /// <summary>Paths planned on any mesh since the process started (benchmarks read it).</summary>
    public static long PathQueries { get; internal set; }

    /// <summary>Bakes input geometry and, unless told otherwise, makes the result the active mesh.</summary>
    public static NavMeshData Bake(NavMeshBuildSettings settings, NavMeshInput input, bool makeActive = true)
    {
        var data = NavMeshBuilder.Build(settings, input);
        if (makeActive) SetActive(data);
        return data;
    }

    public static void SetActive(NavMeshData data)
    {
        NavigationSystem.Ensure();
        Active = data;
    }

    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        hit = Active?.SamplePosition(point, maxDistance) ?? new NavMeshHit(false, point, float.PositiveInfinity);
        return hit.Hit;
    }

    /// <summary>A path between two points into <paramref name="path"/>; true only when it reaches the end.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 end, NavMeshPath path)
    {
        if (Active is not null) return Active.CalculatePath(start, end, path);
        path.Clear();
        return false;
    }

    internal static void Clear() => Active = null;
}
