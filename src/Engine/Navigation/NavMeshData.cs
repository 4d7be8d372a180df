namespace Engine.Navigation;

/// <summary>
/// A baked navigation mesh: a grid of walkable cells (several per column where floors stack), linked to their
/// neighbours, grouped into rectangular pieces joined by portals. Answers samples, paths and constrained moves.
/// </summary>
public sealed class NavMeshData
{
    internal const int Removed = -2;

    private NavMeshPathfinder pathfinder;

    internal NavMeshData(NavMeshBuildSettings settings, float originX, float originZ, float cellSize, int width, int depth)
    {
        Settings = settings;
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        CellFirst = new int[width * depth + 1];
    }

    public NavMeshBuildSettings Settings { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    internal float OriginX { get; }
    internal float OriginZ { get; }

    /// <summary>Walkable cells that remain once the agent radius is kept off every edge.</summary>
    public int WalkableCellCount { get; private set; }
    public int PieceCount => Pieces.Length;

    internal int[] CellFirst { get; }
    internal int NodeCount { get; private set; }
    internal float[] NodeY { get; private set; }
    internal float[] NodeCeiling { get; private set; }
    internal int[] NodeCell { get; private set; }
    internal byte[] Links { get; private set; }
    internal int[] NodePiece { get; private set; }
    internal NavMeshPiece[] Pieces { get; private set; } = Array.Empty<NavMeshPiece>();
    internal NavMeshPortal[] Portals { get; private set; } = Array.Empty<NavMeshPortal>();

    internal static NavMeshData Empty(NavMeshBuildSettings settings)
    {
        var data = new NavMeshData(settings, 0f, 0f, settings.CellSize, 1, 1);
        data.AllocateNodes(0);
        data.FinishBuild();
        return data;
    }

    internal void AllocateNodes(int count)
    {
        NodeCount = count;
        NodeY = new float[count];
        NodeCeiling = new float[count];
        NodeCell = new int[count];
        Links = new byte[count * 8];
        NodePiece = new int[count];
        for (int cell = 0; cell < Width * Depth; cell++)
            for (int n = CellFirst[cell]; n < CellFirst[cell + 1]; n++) NodeCell[n] = cell;
    }

    internal void SetPieces(NavMeshPiece[] pieces) => Pieces = pieces;
    internal void SetPortals(NavMeshPortal[] portals) => Portals = portals;

    internal void FinishBuild()
    {
        int walkable = 0;
        for (int n = 0; n < NodeCount; n++)
            if (NodePiece[n] >= 0) walkable++;
        WalkableCellCount = walkable;
        MarkIslands();
        pathfinder = new NavMeshPathfinder(this);
    }

    /// <summary>The walkable node across a link, or -1.</summary>
    internal int Neighbour(int node, int x, int z, int dir)
    {
        byte link = Links[node * 8 + dir];
        if (link == NavMeshBuilder.NoLink) return -1;
        int m = CellFirst[(z + NavMeshBuilder.Dz[dir]) * Width + x + NavMeshBuilder.Dx[dir]] + link;
        return NodePiece[m] == Removed ? -1 : m;
    }

    internal int NodeOfPiece(int x, int z, int piece)
    {
        int cell = z * Width + x;
        for (int n = CellFirst[cell]; n < CellFirst[cell + 1]; n++)
            if (NodePiece[n] == piece) return n;
        return -1;
    }

    internal Vector3 NodeCentre(int node)
    {
        int cell = NodeCell[node];
        return new Vector3(OriginX + (cell % Width + 0.5f) * CellSize, NodeY[node], OriginZ + (cell / Width + 0.5f) * CellSize);
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public NavMeshHit SamplePosition(Vector3 point, float maxDistance)
    {
        bool hit = Sample(point, maxDistance, maxDistance, out _, out var position);
        return new NavMeshHit(hit, hit ? position : point, hit ? Vector3.Distance(point, position) : float.PositiveInfinity);
    }

    /// <summary>
    /// A path from <paramref name="start"/> to <paramref name="end"/> into <paramref name="path"/>; when the end cannot
    /// be reached the path leads to the reachable point nearest to it. True only for a complete path.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 end, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        pathfinder.Find(start, end, path);
        return path.Status == NavMeshPathStatus.Complete;
    }

    /// <summary>Tolerance around a point that still counts as on the mesh: a little over the erosion and a step.</summary>
    internal float OnMeshRadius => MathF.Max(Settings.AgentRadius, CellSize * 2f);
    internal float OnMeshHeight => MathF.Max(Settings.StepHeight * 2f, 0.5f);

    internal bool Sample(Vector3 point, float maxHorizontal, float maxVertical, out int node, out Vector3 position)
    {
        node = -1;
        position = point;
        if (NodeCount == 0 || float.IsNaN(point.X) || float.IsNaN(point.Z)) return false;
        int cx = (int)MathF.Floor((point.X - OriginX) / CellSize);
        int cz = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        int rings = (int)MathF.Ceiling(MathF.Min(maxHorizontal, 1e4f) / CellSize) + 1;
        float best = float.MaxValue;
        for (int r = 0; r <= rings; r++)
        {
            if (node >= 0 && (r - 1) * CellSize > best) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= Width) continue;
                    int cell = z * Width + x;
                    for (int n = CellFirst[cell]; n < CellFirst[cell + 1]; n++)
                    {
                        if (NodePiece[n] < 0) continue;
                        float dy = MathF.Abs(NodeY[n] - point.Y);
                        if (dy > maxVertical) continue;
                        var p = ClampToCell(point, x, z, NodeY[n]);
                        float horizontal = MathF.Sqrt((p.X - point.X) * (p.X - point.X) + (p.Z - point.Z) * (p.Z - point.Z));
                        if (horizontal > maxHorizontal) continue;
                        float d = horizontal * horizontal + dy * dy;
                        if (d >= best * best && node >= 0) continue;
                        best = MathF.Sqrt(d);
                        node = n;
                        position = p;
                    }
                }
            }
        }
        return node >= 0;
    }

    internal Vector3 ClampToCell(Vector3 point, int x, int z, float y, float inset = 0f)
    {
        float x0 = OriginX + x * CellSize, z0 = OriginZ + z * CellSize;
        return new Vector3(Math.Clamp(point.X, x0 + inset, x0 + CellSize - inset), y, Math.Clamp(point.Z, z0 + inset, z0 + CellSize - inset));
    }

    /// <summary>
    /// Moves from the walkable cell <paramref name="node"/> toward <paramref name="target"/> across links only,
    /// sliding along edges it cannot cross; returns where it got to (at the height of the cell reached).
    /// </summary>
    internal Vector3 Move(ref int node, Vector3 target)
    {
        for (int guard = 0; guard < 64; guard++)
        {
            int cell = NodeCell[node];
            int x = cell % Width, z = cell / Width;
            int tx = (int)MathF.Floor((target.X - OriginX) / CellSize);
            int tz = (int)MathF.Floor((target.Z - OriginZ) / CellSize);
            int sx = Math.Sign(tx - x), sz = Math.Sign(tz - z);
            if (sx == 0 && sz == 0) break;
            int next = -1;
            if (sx != 0 && sz != 0) next = Neighbour(node, x, z, sx > 0 ? (sz > 0 ? 4 : 7) : (sz > 0 ? 5 : 6));
            if (next < 0 && sx != 0 && (sz == 0 || Math.Abs(tx - x) >= Math.Abs(tz - z))) next = Neighbour(node, x, z, sx > 0 ? 0 : 2);
            if (next < 0 && sz != 0) next = Neighbour(node, x, z, sz > 0 ? 1 : 3);
            if (next < 0 && sx != 0) next = Neighbour(node, x, z, sx > 0 ? 0 : 2);
            if (next >= 0)
            {
                node = next;
                continue;
            }
            // Blocked: stay inside this cell on the blocked axes.
            var inside = ClampToCell(target, x, z, target.Y, 1e-3f);
            if (sx != 0) target.X = inside.X;
            if (sz != 0) target.Z = inside.Z;
        }
        target.Y = NodeY[node];
        return target;
    }

    internal Vector3 ClosestPointInPiece(int piece, Vector3 point)
    {
        var p = Pieces[piece];
        const float inset = 1e-3f;
        float x0 = OriginX + p.X * CellSize, z0 = OriginZ + p.Z * CellSize;
        float x = Math.Clamp(point.X, x0 + inset, x0 + p.Width * CellSize - inset);
        float z = Math.Clamp(point.Z, z0 + inset, z0 + p.Depth * CellSize - inset);
        int cx = Math.Clamp((int)MathF.Floor((x - OriginX) / CellSize), p.X, p.X + p.Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((z - OriginZ) / CellSize), p.Z, p.Z + p.Depth - 1);
        int n = NodeOfPiece(cx, cz, piece);
        return new Vector3(x, n >= 0 ? NodeY[n] : point.Y, z);
    }

    private void MarkIslands()
    {
        for (int i = 0; i < Pieces.Length; i++) Pieces[i].Island = -1;
        var stack = new Stack<int>();
        int island = 0;
        for (int i = 0; i < Pieces.Length; i++)
        {
            if (Pieces[i].Island >= 0) continue;
            Pieces[i].Island = island;
            stack.Push(i);
            while (stack.Count > 0)
            {
                int p = stack.Pop();
                for (int k = 0; k < Pieces[p].PortalCount; k++)
                {
                    int t = Portals[Pieces[p].FirstPortal + k].Target;
                    if (Pieces[t].Island >= 0) continue;
                    Pieces[t].Island = island;
                    stack.Push(t);
                }
            }
            island++;
        }
    }
}
