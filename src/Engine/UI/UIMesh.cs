namespace Engine.UI;

/// <summary>Triangles of a graphic in its own space, with texture coordinates; reused from frame to frame.</summary>
public sealed class UIMesh
{
    private readonly List<Vector2> positions = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public IReadOnlyList<Vector2> Positions => positions;
    public IReadOnlyList<Vector2> Uvs => uvs;

    /// <summary>Three per triangle, counter-clockwise in canvas space (y up).</summary>
    public IReadOnlyList<int> Indices => indices;

    public int TriangleCount => indices.Count / 3;

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv)
    {
        positions.Add(position);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>An axis-aligned quad with texture coordinates from uvMin to uvMax.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        int a = AddVertex(min, uvMin);
        int b = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        int c = AddVertex(max, uvMax);
        int d = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>The covered area (sum of triangle areas): tests compare fill shares with it.</summary>
    public float Area()
    {
        float area = 0f;
        for (int i = 0; i < indices.Count; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }
}
