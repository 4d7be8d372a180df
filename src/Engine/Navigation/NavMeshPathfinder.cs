/*
 * Answers path queries in three steps: Find snaps both ends onto the mesh, Search links pieces
 * from start to goal through per-piece arrays, and Funnel follows those links back and bends a
 * line around the portal ends. The arrays are sized from the mesh's pieces at construction, so the
 * pieces must be final by then. Queries share every buffer, so one must finish before the next
 * begins on the same instance.
 */
namespace Engine.Navigation;

/// <summary>
/// A* over the pieces of a mesh, entering each through the nearest point of its portal, then the funnel
/// (string pulling) through the portals crossed. Reuses its buffers: a query allocates nothing.
/// </summary>
internal sealed class NavMeshPathfinder
{
    private readonly NavMeshData mesh;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] parentPortal;
    private readonly Vector3[] entry;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly List<(float Key, int Piece)> heap = new();
    private readonly List<Vector3> lefts = new();
    private readonly List<Vector3> rights = new();
    private readonly List<int> chain = new();
    /// <summary>
    /// Stamp of the current query: entries in seen and closed count only when equal to it, which
    /// spares clearing them per query.
    /// </summary>
    private int generation;
    /// <summary>
    /// Above 1 it favours pieces near the target, trading a guaranteed shortest route for fewer
    /// visits: g 3 with 5 left gives key 13.
    /// </summary>
    private const float HeuristicWeight = 2f;

    public NavMeshPathfinder(NavMeshData mesh)
    {
        this.mesh = mesh;
        int n = mesh.Pieces.Length;
        cost = new float[n];
        parent = new int[n];
        parentPortal = new int[n];
        entry = new Vector3[n];
        seen = new int[n];
        closed = new int[n];
    }

    public void Find(Vector3 start, Vector3 end, NavMeshPath path)
    {
        path.Clear();
        // Returning here leaves the status Invalid, as Clear set it.
        if (!mesh.Sample(start, mesh.OnMeshRadius, mesh.OnMeshHeight, out int startNode, out var from)) return;
        bool endOnMesh = mesh.Sample(end, mesh.OnMeshRadius, mesh.OnMeshHeight, out int endNode, out var to);
        int startPiece = mesh.NodePiece[startNode];
        int island = mesh.Pieces[startPiece].Island;
        bool complete = endOnMesh && mesh.Pieces[mesh.NodePiece[endNode]].Island == island;
        // Out of reach: aim for the nearest point of the start's island, searched outward from the end.
        if (!complete && !mesh.NearestOnIsland(end, island, out endNode, out to))
        {
            // With no island point found, the path shrinks to the start: one corner, Partial.
            endNode = startNode;
            to = from;
        }
        int reached = Search(startPiece, from, mesh.NodePiece[endNode], to);
        Funnel(reached, from, to, path.corners);
        path.Status = complete ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
    }

    /// <summary>A* from the start piece to the goal piece (on the same island); returns the goal piece.</summary>
    private int Search(int startPiece, Vector3 from, int goalPiece, Vector3 target)
    {
        // Before the counter can overflow, old stamps are wiped so that restarting at 1 matches
        // none of them.
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 1;
        }
        heap.Clear();
        Visit(startPiece, -1, -1, from, 0f);
        Push(Vector3.Distance(from, target), startPiece);
        var pieces = mesh.Pieces;
        var portals = mesh.Portals;

        while (heap.Count > 0)
        {
            int current = Pop();
            // A piece is pushed again when a cheaper way in turns up; its older entries stay in
            // the heap and are dropped here.
            if (closed[current] == generation) continue;
            closed[current] = generation;
            if (current == goalPiece) break;
            var piece = pieces[current];
            for (int k = 0; k < piece.PortalCount; k++)
            {
                int portalIndex = piece.FirstPortal + k;
                var portal = portals[portalIndex];
                int next = portal.Target;
                if (closed[next] == generation) continue;
                // Cost is measured along these entry points only; the final corners come from the
                // portal ends in Funnel.
                var point = ClosestOnSegment(portal.Left, portal.Right, entry[current]);
                float g = cost[current] + Vector3.Distance(entry[current], point);
                if (seen[next] == generation && g >= cost[next]) continue;
                Visit(next, current, portalIndex, point, g);
                Push(g + HeuristicWeight * Vector3.Distance(point, target), next);
            }
        }
        return goalPiece;
    }

    private void Visit(int piece, int from, int portal, Vector3 point, float g)
    {
        seen[piece] = generation;
        parent[piece] = from;
        parentPortal[piece] = portal;
        entry[piece] = point;
        cost[piece] = g;
    }

    private void Funnel(int lastPiece, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        chain.Clear();
        // Runs from goal to start, whose portal is -1, so the loop below reads the chain backwards
        // to get travel order.
        for (int p = lastPiece; p >= 0 && parentPortal[p] >= 0; p = parent[p]) chain.Add(parentPortal[p]);
        lefts.Clear();
        rights.Clear();
        // Start and goal act as zero-width portals, so index 0 is the start and the last index the
        // goal.
        lefts.Add(start);
        rights.Add(start);
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var portal = mesh.Portals[chain[i]];
            lefts.Add(portal.Left);
            rights.Add(portal.Right);
        }
        lefts.Add(goal);
        rights.Add(goal);

        corners.Add(start);
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            // The right side may only turn inward. In X,Z with apex (0,0), left (2,1) and right
            // (2,-1), r (4,-1) gives 2 and narrows the funnel.
            if (Cross(apex, right, r) >= 0f)
            {
                // A side resting on the apex has no direction yet, so any point is accepted.
                if (apex == right || Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right end has reached or passed the left side, so the path must bend at
                    // left: with the same funnel, r (4,3) makes (2,1) a corner.
                    AddCorner(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    // The loop's increment resumes at the portal after the new apex, since later
                    // portals must be tested again from there.
                    i = apexIndex;
                    continue;
                }
            }
            // Mirror of the right side with the signs reversed, tested against the right side just
            // updated.
            if (Cross(apex, left, l) <= 0f)
            {
                if (apex == left || Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(corners, goal);
    }

    private static void AddCorner(List<Vector3> corners, Vector3 point)
    {
        // Skips points within 0.0001 of the last corner; the funnel can yield one point twice when
        // successive portals share an end.
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], point) > 1e-8f) corners.Add(point);
    }

    /// <summary>Twice the signed area of (a, b, c) seen from above: positive when c lies counter-clockwise (left) of a to b.</summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A portal shorter than about a millionth of a unit counts as a point, which avoids
        // dividing by zero.
        if (lengthSquared < 1e-12f) return a;
        // Keeps entry points off the portal's ends by 2% of its length: 0.04 on a portal 2 long.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0.02f, 0.98f);
        return a + ab * t;
    }

    /// <summary>
    /// Binary min-heap in a list: the parent of index i is (i - 1) / 2, so a new entry at 5 is
    /// compared with 2, then 0.
    /// </summary>
    private void Push(float key, int piece)
    {
        heap.Add((key, piece));
        int i = heap.Count - 1;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heap[up].Key <= heap[i].Key) break;
            (heap[up], heap[i]) = (heap[i], heap[up]);
            i = up;
        }
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry takes the root's place and sinks below any smaller
    /// child, restoring the order.
    /// </summary>
    private int Pop()
    {
        int top = heap[0].Piece;
        int last = heap.Count - 1;
        heap[0] = heap[last];
        heap.RemoveAt(last);
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, smallest = i;
            if (l < heap.Count && heap[l].Key < heap[smallest].Key) smallest = l;
            if (r < heap.Count && heap[r].Key < heap[smallest].Key) smallest = r;
            if (smallest == i) break;
            (heap[smallest], heap[i]) = (heap[i], heap[smallest]);
            i = smallest;
        }
        return top;
    }
}
