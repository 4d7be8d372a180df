namespace Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached: the path ends at the nearest reachable point.</summary>
    Partial,
    /// <summary>No path: the start is not on the mesh.</summary>
    Invalid,
}
