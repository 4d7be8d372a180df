namespace Engine.Navigation;

/// <summary>
/// A baked navigation mesh: a grid of walkable cells (several per column where floors stack), linked to their
/// neighbours, grouped into rectangular pieces joined by portals. Answers samples, paths and constrained moves.
/// </summary>
public sealed class NavMeshData
{
    internal const int Removed = -2;

    private const int SmallIsland = 256;
    private const float NearSearch = 16f;
    private NavMeshPathfinder pathfinder;
    private int[] islandFirst = { 0 };
    private int[] islandPieces = Array.Empty<int>();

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
        NavMesh.PathQueries++;
        pathfinder.Find(start, end, path);
        return path.Status == NavMeshPathStatus.Complete;
    }

    /// <summary>How far from the mesh a point still counts as on it: across, a little over the erosion; up and down, an agent's height.</summary>
    internal float OnMeshRadius => MathF.Max(Settings.AgentRadius, CellSize * 2f);
    internal float OnMeshHeight => MathF.Max(Settings.AgentHeight, Settings.StepHeight * 2f);

    internal bool Sample(Vector3 point, float maxHorizontal, float maxVertical, out int node, out Vector3 position) =>
        Sample(point, maxHorizontal, maxVertical, -1, out node, out position);

    /// <summary>The nearest walkable point, limited to one island when <paramref name="island"/> is not negative.</summary>
    internal bool Sample(Vector3 point, float maxHorizontal, float maxVertical, int island, out int node, out Vector3 position)
    {
        node = -1;
        position = point;
        if (NodeCount == 0 || float.IsNaN(point.X) || float.IsNaN(point.Z)) return false;
        int cx = (int)MathF.Floor((point.X - OriginX) / CellSize);
        int cz = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        int rings = (int)MathF.Min(MathF.Ceiling(MathF.Min(maxHorizontal, 1e6f) / CellSize) + 1, Math.Max(Width, Depth) + Math.Abs(cx) + Math.Abs(cz));
        float best = float.MaxValue;
        for (int r = 0; r <= rings; r++)
        {
            if (node >= 0 && (r - 1) * CellSize * HorizontalWeight > best) break;
            for (int z = Math.Max(0, cz - r); z <= Math.Min(Depth - 1, cz + r); z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                int step = edgeRow ? 1 : Math.Max(1, 2 * r);
                int x = edgeRow ? Math.Max(0, cx - r) : cx - r;
                for (; x <= cx + r && x < Width; x += step)
                {
                    if (x < 0) continue;
                    int cell = z * Width + x;
                    for (int n = CellFirst[cell]; n < CellFirst[cell + 1]; n++)
                    {
                        if (NodePiece[n] < 0 || (island >= 0 && Pieces[NodePiece[n]].Island != island)) continue;
                        float dy = MathF.Abs(NodeY[n] - point.Y);
                        if (dy > maxVertical) continue;
                        var p = ClampToCell(point, x, z, NodeY[n]);
                        float horizontal = MathF.Sqrt((p.X - point.X) * (p.X - point.X) + (p.Z - point.Z) * (p.Z - point.Z));
                        if (horizontal > maxHorizontal) continue;
                        // Across counts more than up and down: a point below a slope belongs to the slope above it, not further down.
                        float d = MathF.Sqrt(horizontal * horizontal * HorizontalWeight * HorizontalWeight + dy * dy);
                        if (d >= best && node >= 0) continue;
                        best = d;
                        node = n;
                        position = p;
                    }
                }
            }
        }
        return node >= 0;
    }

    /// <summary>The point moved into a cell, at least a millimetre inside its borders, so that it lies in no other cell.</summary>
    internal Vector3 ClampToCell(Vector3 point, int x, int z, float y)
    {
        float x0 = OriginX + x * CellSize, z0 = OriginZ + z * CellSize;
        return new Vector3(Into(point.X, x0, x0 + CellSize), y, Into(point.Z, z0, z0 + CellSize));
    }

    private const float Inset = 1e-3f;
    private const float HorizontalWeight = 4f;

    private static float Into(float value, float lo, float hi) => Math.Clamp(value, lo + Inset, hi - Inset);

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
            var inside = ClampToCell(target, x, z, target.Y);
            if (sx != 0) target.X = inside.X;
            if (sz != 0) target.Z = inside.Z;
        }
        target.Y = NodeY[node];
        return target;
    }

    /// <summary>
    /// The point of an island nearest <paramref name="point"/>: searched outward from the point nearby; beyond that
    /// small islands are scanned piece by piece and large ones searched further.
    /// </summary>
    internal bool NearestOnIsland(Vector3 point, int island, out int node, out Vector3 position)
    {
        if (Sample(point, NearSearch, float.MaxValue, island, out node, out position)) return true;
        int count = islandFirst[island + 1] - islandFirst[island];
        if (count > SmallIsland) return Sample(point, float.MaxValue, float.MaxValue, island, out node, out position);
        node = -1;
        position = point;
        float best = float.MaxValue;
        for (int i = islandFirst[island]; i < islandFirst[island + 1]; i++)
        {
            var candidate = ClosestPointInPiece(islandPieces[i], point, out int candidateNode);
            float d = Vector3.DistanceSquared(candidate, point);
            if (candidateNode < 0 || d >= best) continue;
            best = d;
            node = candidateNode;
            position = candidate;
        }
        return node >= 0;
    }

    private Vector3 ClosestPointInPiece(int piece, Vector3 point, out int node)
    {
        var p = Pieces[piece];
        float x0 = OriginX + p.X * CellSize, z0 = OriginZ + p.Z * CellSize;
        float x = Into(point.X, x0, x0 + p.Width * CellSize);
        float z = Into(point.Z, z0, z0 + p.Depth * CellSize);
        int cx = Math.Clamp((int)MathF.Floor((x - OriginX) / CellSize), p.X, p.X + p.Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((z - OriginZ) / CellSize), p.Z, p.Z + p.Depth - 1);
        node = NodeOfPiece(cx, cz, piece);
        return new Vector3(x, node >= 0 ? NodeY[node] : point.Y, z);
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
        islandFirst = new int[island + 1];
        foreach (var piece in Pieces) islandFirst[piece.Island + 1]++;
        for (int i = 0; i < island; i++) islandFirst[i + 1] += islandFirst[i];
        islandPieces = new int[Pieces.Length];
        var fill = (int[])islandFirst.Clone();
        for (int i = 0; i < Pieces.Length; i++) islandPieces[fill[Pieces[i].Island]++] = i;
    }
}
