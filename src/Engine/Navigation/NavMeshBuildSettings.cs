namespace Engine.Navigation;

/// <summary>What a navigation mesh is baked for: the agent's size and climbing, the grid's cell size, and the walkable layers.</summary>
public sealed record NavMeshBuildSettings
{
    public float AgentRadius { get; init; } = 0.5f;
    public float AgentHeight { get; init; } = 2f;
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest walkable slope, degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Side of one grid cell in metres: smaller cells follow walls more closely and cost more memory.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Layers whose static colliders are baked (all by default).</summary>
    public int WalkableLayers { get; init; } = ~0;

    /// <summary>Longest side, in cells, of one convex piece of the mesh; longer pieces make fewer path nodes but coarser costs.</summary>
    public int MaxPieceCells { get; init; } = 64;
}
