namespace Engine.Navigation;

/// <summary>A rectangle of walkable cells that an agent can cross in a straight line, and its portals to its neighbours.</summary>
internal struct NavMeshPiece
{
    public int X, Z, Width, Depth;
    public int FirstPortal, PortalCount;
    public int Island;
}
