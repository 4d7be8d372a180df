/*
 * Turns triangles and boxes into a NavMeshData in one run: the static Build makes a fresh builder
 * per bake, and Run calls the steps in an order they depend on. FitGrid fixes origin, cell size
 * and dimensions, which the later steps read from the fields. The two rasterizers then feed
 * AddSpan, which keeps a sorted list of solid spans per column, and BuildNodes copies the usable
 * tops into the mesh data, after which the spans are no longer read. From there the steps
 * communicate through that data: BuildLinks fills Links, Erode reads them and marks NodePiece as
 * free or removed, BuildPieces replaces the free marks with piece ids, and BuildPortals reads
 * those ids across piece edges.
 */
namespace Engine.Navigation;

/// <summary>
/// Bakes bake input into a <see cref="NavMeshData"/>: geometry becomes solid spans in the columns of a grid; span
/// tops that are flat and tall enough become walkable cells, linked to neighbours within a step; cells closer than
/// the agent radius to any edge are removed; what is left is split into rectangles joined by portals.
/// </summary>
internal sealed class NavMeshBuilder
{
    /// <summary>
    /// Direction table shared with Dz: 0 to 3 are +x, +z, -x, -z and 4 to 7 are the diagonals. The
    /// order matters, because loops up to 4 mean straight moves, Relax charges by dir &lt; 4, and
    /// Erode lists directions by number.
    /// </summary>
    internal static readonly int[] Dx = { 1, 0, -1, 0, 1, -1, -1, 1 };
    internal static readonly int[] Dz = { 0, 1, 0, -1, 1, 1, -1, -1 };
    /// <summary>
    /// Marks a missing link. Other link bytes are the position of the target among the nodes of the
    /// neighbouring cell, not a global node index.
    /// </summary>
    internal const byte NoLink = 0xFF;
    /// <summary>
    /// Upper bound on grid columns; FitGrid enlarges the cells until the grid fits under it.
    /// </summary>
    private const int MaxCells = 16_000_000;
    /// <summary>
    /// Tops within this height of each other count as one surface when spans merge, so the surface
    /// is walkable if either one was.
    /// </summary>
    private const float FlagMergeHeight = 0.05f;

    private readonly NavMeshBuildSettings settings;
    private float cellSize;
    /// <summary>
    /// World position of the low corner of cell (0, 0), one cell outside the geometry.
    /// </summary>
    private float originX, originZ;
    private int width, depth;

    /// <summary>
    /// Index of the lowest span in each column, at z * width + x; -1 for an empty column.
    /// </summary>
    private int[] cellHead;
    /// <summary>
    /// Spans are stored as parallel arrays indexed by span number and chained upward through
    /// spanNext. AddSpan doubles the four arrays together, so their lengths must stay equal.
    /// </summary>
    private float[] spanMin = new float[1024], spanMax = new float[1024];
    private bool[] spanWalkable = new bool[1024];
    private int[] spanNext = new int[1024];
    private int spanCount;

    private NavMeshBuilder(NavMeshBuildSettings settings) => this.settings = settings;

    public static NavMeshData Build(NavMeshBuildSettings settings, NavMeshInput input)
    {
        // Null settings or input fall back to default objects; empty input then ends in an empty
        // mesh from Run.
        var builder = new NavMeshBuilder(settings ?? new NavMeshBuildSettings());
        return builder.Run(input ?? new NavMeshInput());
    }

    private NavMeshData Run(NavMeshInput input)
    {
        if (!FitGrid(input)) return NavMeshData.Empty(settings);
        cellHead = new int[width * depth];
        Array.Fill(cellHead, -1);
        // Slope is compared as a cosine, so a larger value means flatter: 45 degrees gives about
        // 0.707, and a surface passes when the vertical part of its unit normal is at least that.
        float walkableCos = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * MathF.PI / 180f);
        // Indices are read in threes, and an incomplete triple at the end is ignored.
        for (int i = 0; i + 2 < input.Indices.Count; i += 3)
            RasterizeTriangle(input.Vertices[input.Indices[i]], input.Vertices[input.Indices[i + 1]], input.Vertices[input.Indices[i + 2]], walkableCos);
        foreach (var box in input.Boxes) RasterizeBox(box, walkableCos);

        var data = new NavMeshData(settings, originX, originZ, cellSize, width, depth);
        BuildNodes(data);
        BuildLinks(data);
        Erode(data);
        BuildPieces(data);
        data.FinishBuild();
        return data;
    }

    /// <summary>
    /// Measures the bounds of the input and sizes the grid to them. Returns false when there are no
    /// indices and no boxes, which shows as bounds still inverted from their starting values.
    /// </summary>
    private bool FitGrid(NavMeshInput input)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (int i in input.Indices)
        {
            min = Vector3.Min(min, input.Vertices[i]);
            max = Vector3.Max(max, input.Vertices[i]);
        }
        foreach (var box in input.Boxes)
        {
            var extent = BoxWorldExtent(box);
            min = Vector3.Min(min, box.Center - extent);
            max = Vector3.Max(max, box.Center + extent);
        }
        if (min.X > max.X) return false;
        // Cells never get smaller than 5 cm. The loop below then grows them by a quarter at a
        // time, cutting the column count by roughly a third per step, until the grid is under
        // MaxCells.
        cellSize = MathF.Max(0.05f, settings.CellSize);
        float sizeX = max.X - min.X, sizeZ = max.Z - min.Z;
        while ((sizeX / cellSize + 3) * (sizeZ / cellSize + 3) > MaxCells) cellSize *= 1.25f;
        if (cellSize != settings.CellSize)
            Log.Warning("Navigation bake: the level is too large for cells of " + settings.CellSize + " m; baking with " + cellSize.ToString("0.###") + " m.");
        // Starting one cell early leaves a margin around the geometry, which also gives room for
        // the half cell by which RasterizeBox widens boxes.
        originX = min.X - cellSize;
        originZ = min.Z - cellSize;
        // The two extra cells are the margin: 10 m of geometry at 0.25 m gives 40 + 2 = 42
        // columns.
        width = (int)MathF.Ceiling(sizeX / cellSize) + 2;
        depth = (int)MathF.Ceiling(sizeZ / cellSize) + 2;
        return true;
    }

    /// <summary>
    /// Half size of the axis-aligned box around a rotated one: each world axis sums the absolute
    /// share of the three local half sizes. A box with half sizes of 1 turned 45 degrees about Y
    /// reaches about 1.414 along X and Z, and still 1 along Y.
    /// </summary>
    private static Vector3 BoxWorldExtent(NavMeshBox box)
    {
        var m = Matrix4x4.CreateFromQuaternion(box.Rotation);
        var e = box.HalfExtents;
        return new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
    }

    // ---- rasterization ----

    private readonly Vector3[] polyA = new Vector3[12], polyB = new Vector3[12], polyC = new Vector3[12];

    /// <summary>
    /// Clips the triangle into grid rows from low z to high, then hands each strip to RasterizeRow,
    /// which clips it into cells. Each cut works on what the previous one left over, so rows must
    /// be visited in ascending order.
    /// </summary>
    private void RasterizeTriangle(Vector3 a, Vector3 b, Vector3 c, float walkableCos)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        // The cross product's length is twice the area; a triangle with practically none has no
        // usable normal and is dropped.
        if (length < 1e-12f) return;
        // The absolute value makes the test independent of winding, so a floor counts as walkable
        // whichever way its triangle faces.
        bool walkable = MathF.Abs(normal.Y) / length >= walkableCos;

        float triMinZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), triMaxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int z0 = Math.Clamp((int)MathF.Floor((triMinZ - originZ) / cellSize), 0, depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor((triMaxZ - originZ) / cellSize), 0, depth - 1);
        polyA[0] = a; polyA[1] = b; polyA[2] = c;
        int count = 3;
        var row = polyA;
        for (int z = z0; z <= z1; z++)
        {
            float cz1 = originZ + (z + 1) * cellSize;
            // Split what is left into this row (below cz1) and the rest.
            int inRow = Split(row, count, 2, cz1, polyB, polyC, out int rest);
            if (inRow >= 3 && Extent(polyB, inRow, 2) > 1e-5f)
            {
                float rowMinX = float.MaxValue, rowMaxX = float.MinValue;
                for (int i = 0; i < inRow; i++)
                {
                    rowMinX = MathF.Min(rowMinX, polyB[i].X);
                    rowMaxX = MathF.Max(rowMaxX, polyB[i].X);
                }
                int x0 = Math.Clamp((int)MathF.Floor((rowMinX - originX) / cellSize), 0, width - 1);
                int x1 = Math.Clamp((int)MathF.Floor((rowMaxX - originX) / cellSize), 0, width - 1);
                RasterizeRow(z, x0, x1, inRow, walkable);
            }
            // The remainder goes back into polyA because the next Split writes polyB and polyC
            // while reading its input, and must not overwrite it.
            Array.Copy(polyC, polyA, rest);
            row = polyA;
            count = rest;
            if (count < 3) break;
        }
    }

    private readonly Vector3[] cellIn = new Vector3[12], cellRest = new Vector3[12], rowWork = new Vector3[12];

    private void RasterizeRow(int z, int x0, int x1, int count, bool walkable)
    {
        // Works on a copy, since the loop replaces the polygon with its remainder after each cell.
        Array.Copy(polyB, rowWork, count);
        for (int x = x0; x <= x1; x++)
        {
            float cx1 = originX + (x + 1) * cellSize;
            int inCell = Split(rowWork, count, 0, cx1, cellIn, cellRest, out int rest);
            // A polygon that only touches the cell along its border does not cover it.
            if (inCell >= 3 && Extent(cellIn, inCell, 0) > 1e-5f)
            {
                // The span covers the heights the surface takes inside this one cell, so a 45
                // degree slope along x in a 0.25 m cell gives a span 0.25 m thick whose top is the
                // uphill side.
                float lo = float.MaxValue, hi = float.MinValue;
                for (int i = 0; i < inCell; i++)
                {
                    lo = MathF.Min(lo, cellIn[i].Y);
                    hi = MathF.Max(hi, cellIn[i].Y);
                }
                AddSpan(z * width + x, lo, hi, walkable);
            }
            Array.Copy(cellRest, rowWork, rest);
            count = rest;
            if (count < 3) break;
        }
    }

    /// <summary>Splits a convex polygon by the plane axis = value into the part below and the part above.</summary>
    private static int Split(Vector3[] poly, int count, int axis, float value, Vector3[] below, Vector3[] above, out int aboveCount)
    {
        int nb = 0, na = 0;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            float di = Axis(poly[i], axis) - value, dj = Axis(poly[j], axis) - value;
            if ((di >= 0f) != (dj >= 0f))
            {
                // Fraction of the way from j to i at which the edge meets the plane: with dj = -1
                // and di = 3, t = -1 / -4 = 0.25. The signs differ here, so the divisor is not
                // zero.
                float t = dj / (dj - di);
                var p = poly[j] + (poly[i] - poly[j]) * t;
                below[nb++] = p;
                above[na++] = p;
            }
            if (di < 0f) below[nb++] = poly[i];
            else if (di > 0f) above[na++] = poly[i];
            else
            {
                // A vertex exactly on the plane belongs to both halves. It may repeat the crossing
                // point just added, which adds no extent to either half.
                below[nb++] = poly[i];
                above[na++] = poly[i];
            }
            // One pass can add two points to a side, so stopping at 11 keeps the writes inside the
            // 12-slot buffers.
            if (nb >= 11 || na >= 11) break;
        }
        aboveCount = na;
        return nb;
    }

    private static float Extent(Vector3[] poly, int count, int axis)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            lo = MathF.Min(lo, Axis(poly[i], axis));
            hi = MathF.Max(hi, Axis(poly[i], axis));
        }
        return hi - lo;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Casts a vertical line through the centre of each cell under the box and adds the stretch
    /// inside it as a span. The line is tested in the box's own frame, where the box is three pairs
    /// of parallel planes.
    /// </summary>
    private void RasterizeBox(NavMeshBox box, float walkableCos)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        // World up seen from the box: each component is the cosine between that local axis and the
        // vertical, so a small one marks an axis that points sideways.
        var up = inverse.Rotate(Vector3.UnitY);
        var e = box.HalfExtents;
        // Widen the upright sides by half a cell so a thin wall blocks every cell it touches.
        float grow = cellSize * 0.5f;
        if (MathF.Abs(up.X) < 0.7f) e.X += grow;
        if (MathF.Abs(up.Y) < 0.7f) e.Y += grow;
        if (MathF.Abs(up.Z) < 0.7f) e.Z += grow;
        var extent = BoxWorldExtent(box with { HalfExtents = e });
        int x0 = Math.Clamp((int)MathF.Floor((box.Center.X - extent.X - originX) / cellSize), 0, width - 1);
        int x1 = Math.Clamp((int)MathF.Floor((box.Center.X + extent.X - originX) / cellSize), 0, width - 1);
        int z0 = Math.Clamp((int)MathF.Floor((box.Center.Z - extent.Z - originZ) / cellSize), 0, depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor((box.Center.Z + extent.Z - originZ) / cellSize), 0, depth - 1);

        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // The column starts at height 0 and runs along unit up, so the distances t0 and t1
                // are directly world heights.
                var column = new Vector3(originX + (x + 0.5f) * cellSize, 0f, originZ + (z + 0.5f) * cellSize);
                var o = inverse.Rotate(column - box.Center);
                float t0 = float.MinValue, t1 = float.MaxValue;
                float topAlignment = 0f;
                bool hit = true;
                for (int axis = 0; axis < 3 && hit; axis++)
                {
                    float oi = Axis(o, axis), di = Axis(up, axis), ei = Axis(e, axis);
                    if (MathF.Abs(di) < 1e-6f)
                    {
                        // The line runs parallel to this pair of faces and never crosses them, so
                        // it is either between them all the way or misses the box.
                        hit = MathF.Abs(oi) <= ei;
                        continue;
                    }
                    // Heights at which the line crosses the two faces. An upright box centred at y
                    // = 1 with half height 1 has oi = -1 and di = 1, giving 0 and 2.
                    float a = (-ei - oi) / di, b = (ei - oi) / di;
                    if (a > b) (a, b) = (b, a);
                    t0 = MathF.Max(t0, a);
                    if (b < t1)
                    {
                        t1 = b;
                        // The lowest exit is the top surface in this column; its cosine with the
                        // vertical decides whether the slope is walkable.
                        topAlignment = MathF.Abs(di);
                    }
                    hit = t0 <= t1;
                }
                if (hit) AddSpan(z * width + x, t0, t1, topAlignment >= walkableCos);
            }
        }
    }

    /// <summary>Adds a solid span to a column, merging it with the spans it overlaps; the walkable flag follows the highest top.</summary>
    private void AddSpan(int cell, float min, float max, bool walkable)
    {
        // The list is kept sorted by height without overlaps. The walk skips spans wholly below
        // the new one, stops at the first wholly above, and absorbs the rest, including spans that
        // merely touch; previous and current end up as the neighbours to link between.
        int previous = -1, current = cellHead[cell];
        while (current != -1)
        {
            if (spanMin[current] > max) break;
            if (spanMax[current] < min)
            {
                previous = current;
                current = spanNext[current];
                continue;
            }
            // The flag is settled before max grows, since it compares the two separate tops. A
            // walkable floor topping out at 0.1 that meets a steep wall up to 2 becomes
            // unwalkable, because the higher top wins.
            if (MathF.Abs(spanMax[current] - max) <= FlagMergeHeight) walkable |= spanWalkable[current];
            else if (spanMax[current] > max) walkable = spanWalkable[current];
            min = MathF.Min(min, spanMin[current]);
            max = MathF.Max(max, spanMax[current]);
            int next = spanNext[current];
            // Unlinks the absorbed span. Its slot is not reused; the merged span takes a new one
            // below.
            if (previous == -1) cellHead[cell] = next;
            else spanNext[previous] = next;
            current = next;
        }
        if (spanCount == spanMin.Length)
        {
            int size = spanCount * 2;
            Array.Resize(ref spanMin, size);
            Array.Resize(ref spanMax, size);
            Array.Resize(ref spanWalkable, size);
            Array.Resize(ref spanNext, size);
        }
        int s = spanCount++;
        spanMin[s] = min;
        spanMax[s] = max;
        spanWalkable[s] = walkable;
        spanNext[s] = current;
        if (previous == -1) cellHead[cell] = s;
        else spanNext[previous] = s;
    }

    // ---- walkable cells and links ----

    private void BuildNodes(NavMeshData data)
    {
        // Two passes: the first counts floors and records where each cell's nodes begin, the
        // second fills the arrays once AllocateNodes knows their size. Both must use the same
        // IsFloor test or the offsets drift from the data.
        float height = settings.AgentHeight;
        var first = data.CellFirst;
        int count = 0;
        for (int cell = 0; cell < width * depth; cell++)
        {
            first[cell] = count;
            for (int s = cellHead[cell]; s != -1; s = spanNext[s])
                if (IsFloor(s, height)) count++;
        }
        // The extra last entry lets the nodes of any cell be read as CellFirst[cell] up to
        // CellFirst[cell + 1], even for the last cell.
        first[width * depth] = count;
        data.AllocateNodes(count);
        int n = 0;
        for (int cell = 0; cell < width * depth; cell++)
        {
            for (int s = cellHead[cell]; s != -1; s = spanNext[s])
            {
                if (!IsFloor(s, height)) continue;
                data.NodeY[n] = spanMax[s];
                // The ceiling is the underside of the next span up, walkable or not; open sky is
                // float.MaxValue.
                data.NodeCeiling[n] = spanNext[s] == -1 ? float.MaxValue : spanMin[spanNext[s]];
                n++;
            }
        }
    }

    /// <summary>
    /// A top is a floor when it is walkable and the free space above it fits the agent; exactly the
    /// agent's height is enough.
    /// </summary>
    private bool IsFloor(int s, float agentHeight) =>
        spanWalkable[s] && (spanNext[s] == -1 || spanMin[spanNext[s]] - spanMax[s] >= agentHeight);

    /// <summary>
    /// Links each node to the closest-height node in each straight neighbour cell, then derives the
    /// diagonals from those links, so the straight pass must be complete first.
    /// </summary>
    private void BuildLinks(NavMeshData data)
    {
        float step = settings.StepHeight, height = settings.AgentHeight;
        var links = data.Links;
        Array.Fill(links, NoLink);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int cell = z * width + x;
                for (int n = data.CellFirst[cell]; n < data.CellFirst[cell + 1]; n++)
                {
                    for (int dir = 0; dir < 4; dir++)
                    {
                        int nx = x + Dx[dir], nz = z + Dz[dir];
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                        int other = nz * width + nx;
                        int best = -1;
                        float bestRise = float.MaxValue;
                        for (int m = data.CellFirst[other]; m < data.CellFirst[other + 1]; m++)
                        {
                            float rise = MathF.Abs(data.NodeY[m] - data.NodeY[n]);
                            // Height of the opening shared by both cells: the lower ceiling minus
                            // the higher floor. Floors at 0 and 0.3 under ceilings at 2.2 and 3
                            // leave 1.9, too low for a 2 m agent although each cell alone has
                            // room.
                            float gap = MathF.Min(data.NodeCeiling[n], data.NodeCeiling[m]) - MathF.Max(data.NodeY[n], data.NodeY[m]);
                            if (rise > step || gap < height || rise >= bestRise) continue;
                            best = m - data.CellFirst[other];
                            bestRise = rise;
                        }
                        if (best >= 0) links[n * 8 + dir] = (byte)Math.Min(best, NoLink - 1);
                    }
                }
            }
        }
        // Diagonal moves need both of the straight moves around the corner.
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int cell = z * width + x;
                for (int n = data.CellFirst[cell]; n < data.CellFirst[cell + 1]; n++)
                {
                    for (int dir = 4; dir < 8; dir++)
                    {
                        // Splits the diagonal into its two straight moves: direction 5 (-x, +z)
                        // becomes 2 and 1.
                        int dirX = Dx[dir] > 0 ? 0 : 2, dirZ = Dz[dir] > 0 ? 1 : 3;
                        int viaX = data.Neighbour(n, x, z, dirX);
                        int viaZ = data.Neighbour(n, x, z, dirZ);
                        if (viaX < 0 || viaZ < 0) continue;
                        int a = data.Neighbour(viaX, x + Dx[dirX], z, dirZ);
                        int b = data.Neighbour(viaZ, x, z + Dz[dirZ], dirX);
                        // Both ways round the corner must arrive at the same node; otherwise they
                        // lead to different floors, or one is blocked.
                        if (a < 0 || a != b) continue;
                        links[n * 8 + dir] = (byte)(a - data.CellFirst[(z + Dz[dir]) * width + x + Dx[dir]]);
                    }
                }
            }
        }
    }

    /// <summary>Removes the cells nearer than the agent radius to an edge of the walkable area (a chamfer distance, 2 per straight cell, 3 per diagonal).</summary>
    private void Erode(NavMeshData data)
    {
        int count = data.NodeCount;
        var distance = new ushort[count];
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
                for (int n = data.CellFirst[z * width + x]; n < data.CellFirst[z * width + x + 1]; n++)
                {
                    bool border = false;
                    // A node lacking any straight link is at an edge. Links off the grid were left
                    // at NoLink, so the grid's rim counts too.
                    for (int dir = 0; dir < 4; dir++) border |= data.Links[n * 8 + dir] == NoLink;
                    distance[n] = border ? (ushort)0 : ushort.MaxValue;
                }

        // The forward sweep looks only at neighbours already visited (-x, -z and the two -z
        // diagonals) and the backward sweep at the opposite four, so two sweeps carry distances
        // across the grid.
        ReadOnlySpan<int> firstPass = [2, 3, 6, 7];
        ReadOnlySpan<int> secondPass = [0, 1, 4, 5];
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
                Relax(data, distance, x, z, firstPass);
        for (int z = depth - 1; z >= 0; z--)
            for (int x = width - 1; x >= 0; x--)
                Relax(data, distance, x, z, secondPass);

        // Distances are in half cells, and an edge node's centre already lies half a cell in,
        // hence the minus 1. Radius 0.5 with 0.25 m cells needs 3: nodes at 0 and 2 go, and those
        // at 4, whose centres are 0.625 m from the edge, stay.
        float needed = 2f * settings.AgentRadius / cellSize - 1f;
        for (int n = 0; n < count; n++)
            data.NodePiece[n] = distance[n] + 1e-3f >= needed ? -1 : NavMeshData.Removed;
    }

    private static void Relax(NavMeshData data, ushort[] distance, int x, int z, ReadOnlySpan<int> directions)
    {
        int cell = z * data.Width + x;
        for (int n = data.CellFirst[cell]; n < data.CellFirst[cell + 1]; n++)
        {
            int d = distance[n];
            if (d == 0) continue;
            foreach (int dir in directions)
            {
                int m = data.Neighbour(n, x, z, dir);
                if (m < 0) continue;
                int through = distance[m] + (dir < 4 ? 2 : 3);
                if (through < d) d = through;
            }
            distance[n] = (ushort)Math.Min(d, ushort.MaxValue);
        }
    }

    // ---- convex pieces and portals ----

    private void BuildPieces(NavMeshData data)
    {
        // Covers the free nodes greedily: from the first unclaimed one it grows along +x as far as
        // it can, then adds whole rows along +z. The pieces follow links, so one may climb over
        // steps, and it holds one node per cell of its rectangle.
        int maxSide = Math.Max(1, settings.MaxPieceCells);
        var row = new int[maxSide];
        var below = new int[maxSide];
        var pieces = new List<NavMeshPiece>();
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int cell = z * width + x;
                for (int n = data.CellFirst[cell]; n < data.CellFirst[cell + 1]; n++)
                {
                    if (data.NodePiece[n] != -1) continue;
                    int id = pieces.Count;
                    int w = 1;
                    below[0] = n;
                    while (w < maxSide)
                    {
                        int next = data.Neighbour(below[w - 1], x + w - 1, z, 0);
                        if (next < 0 || data.NodePiece[next] != -1) break;
                        below[w++] = next;
                    }
                    // The first row is claimed before growing, and each later row as it is
                    // accepted, so no other piece can take these nodes.
                    for (int i = 0; i < w; i++) data.NodePiece[below[i]] = id;
                    int h = 1;
                    while (h < maxSide && GrowRow(data, x, z + h - 1, w, below, row))
                    {
                        for (int i = 0; i < w; i++)
                        {
                            data.NodePiece[row[i]] = id;
                            below[i] = row[i];
                        }
                        h++;
                    }
                    pieces.Add(new NavMeshPiece { X = x, Z = z, Width = w, Depth = h });
                }
            }
        }
        data.SetPieces(pieces.ToArray());
        BuildPortals(data);
    }

    /// <summary>Finds the row above <paramref name="below"/>: free cells, each linked to the one beneath and to its left neighbour.</summary>
    private static bool GrowRow(NavMeshData data, int x, int z, int w, int[] below, int[] row)
    {
        // Fills row without claiming anything, so a failure halfway leaves the mesh data as it
        // was. Checking the sideways link too keeps the whole rectangle connected in both
        // directions.
        for (int i = 0; i < w; i++)
        {
            int up = data.Neighbour(below[i], x + i, z, 1);
            if (up < 0 || data.NodePiece[up] != -1) return false;
            if (i > 0 && data.Neighbour(row[i - 1], x + i - 1, z + 1, 0) != up) return false;
            row[i] = up;
        }
        return true;
    }

    /// <summary>
    /// Runs after all pieces are numbered, because a portal needs the id on its far side. Portals
    /// are appended piece by piece, so each piece's own form one block given by FirstPortal and
    /// PortalCount.
    /// </summary>
    private static void BuildPortals(NavMeshData data)
    {
        var portals = new List<NavMeshPortal>();
        var pieces = data.Pieces;
        for (int p = 0; p < pieces.Length; p++)
        {
            ref var piece = ref pieces[p];
            piece.FirstPortal = portals.Count;
            for (int dir = 0; dir < 4; dir++) AddEdgePortals(data, p, dir, portals);
            piece.PortalCount = portals.Count - piece.FirstPortal;
        }
        data.SetPortals(portals.ToArray());
    }

    /// <summary>
    /// Walks the cells along one side of the piece and joins neighbouring cells that lead to the
    /// same piece into one portal. Targets 4, 4, 7 give a portal to 4 over cells 0 to 2 and one to
    /// 7 over cells 2 to 3.
    /// </summary>
    private static void AddEdgePortals(NavMeshData data, int p, int dir, List<NavMeshPortal> portals)
    {
        var piece = data.Pieces[p];
        bool alongZ = dir == 0 || dir == 2;
        int length = alongZ ? piece.Depth : piece.Width;
        int runTarget = -1, runStart = 0;
        float yStartA = 0f, yEndA = 0f;
        // The extra step at i == length has no target, which closes a run reaching the end of the
        // side.
        for (int i = 0; i <= length; i++)
        {
            int target = -1;
            float ySelf = 0f, yOther = 0f;
            if (i < length)
            {
                int x = dir == 0 ? piece.X + piece.Width - 1 : dir == 2 ? piece.X : piece.X + i;
                int z = dir == 1 ? piece.Z + piece.Depth - 1 : dir == 3 ? piece.Z : piece.Z + i;
                int n = data.NodeOfPiece(x, z, p);
                int m = n < 0 ? -1 : data.Neighbour(n, x, z, dir);
                if (m >= 0 && data.NodePiece[m] >= 0)
                {
                    target = data.NodePiece[m];
                    ySelf = data.NodeY[n];
                    yOther = data.NodeY[m];
                }
            }
            if (target != runTarget)
            {
                if (runTarget >= 0) portals.Add(MakePortal(data, piece, dir, runStart, i, runTarget, yStartA, yEndA));
                runTarget = target;
                runStart = i;
                // Portal ends take the mean height of the two linked cells, from the run's first
                // cell here and from its last cell below.
                yStartA = (ySelf + yOther) * 0.5f;
            }
            if (target >= 0) yEndA = (ySelf + yOther) * 0.5f;
        }
    }

    private static NavMeshPortal MakePortal(NavMeshData data, NavMeshPiece piece, int dir, int from, int to, int target, float yFrom, float yTo)
    {
        float cs = data.CellSize;
        Vector3 a, b;
        switch (dir)
        {
            case 0:
            case 2:
                float x = data.OriginX + (dir == 0 ? piece.X + piece.Width : piece.X) * cs;
                a = new Vector3(x, yFrom, data.OriginZ + (piece.Z + from) * cs);
                b = new Vector3(x, yTo, data.OriginZ + (piece.Z + to) * cs);
                break;
            default:
                float z = data.OriginZ + (dir == 1 ? piece.Z + piece.Depth : piece.Z) * cs;
                a = new Vector3(data.OriginX + (piece.X + from) * cs, yFrom, z);
                b = new Vector3(data.OriginX + (piece.X + to) * cs, yTo, z);
                break;
        }
        // Left and right as seen by an agent crossing the edge outward (left: counter-clockwise from the crossing, seen from above).
        bool aIsLeft = dir == 2 || dir == 1;
        // Ends pulled in a little, so a path corner lies inside the cells on both sides rather than on their border.
        var along = b - a;
        // A run covers at least one cell, so the length is not zero and the division is sound.
        // With 0.25 m cells each end moves in by 0.025 m.
        float length = along.Length();
        var inset = along / length * MathF.Min(cs * 0.1f, length * 0.25f);
        a += inset;
        b -= inset;
        return new NavMeshPortal { Target = target, Left = aIsLeft ? a : b, Right = aIsLeft ? b : a };
    }
}
