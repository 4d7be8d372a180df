namespace Engine.Physics;

/// <summary>
/// A triangle list in an object's local space: vertices and three indices per triangle. A triangle faces the side
/// from which its corners run clockwise; rays coming from behind pass through it.
/// </summary>
public sealed class TriangleMesh
{
    public TriangleMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException("Index " + i + " is out of range.", nameof(indices));
        Vertices = vertices;
        Indices = indices;
    }

    public Vector3[] Vertices { get; }
    public int[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>A flat rectangle in the XZ plane, facing up, centred on the origin.</summary>
    public static TriangleMesh Quad(float sizeX, float sizeZ)
    {
        float x = sizeX * 0.5f, z = sizeZ * 0.5f;
        return new TriangleMesh(
            new[] { new Vector3(-x, 0, -z), new Vector3(x, 0, -z), new Vector3(x, 0, z), new Vector3(-x, 0, z) },
            new[] { 0, 2, 1, 0, 3, 2 });
    }

    /// <summary>
    /// Ground from a grid of heights: <paramref name="heights"/>[x, z] is the height at (x, z) × cell size, with
    /// the grid's first corner at the origin; every triangle faces up.
    /// </summary>
    public static TriangleMesh HeightField(float[,] heights, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int countX = heights.GetLength(0), countZ = heights.GetLength(1);
        if (countX < 2 || countZ < 2) throw new ArgumentException("A height field needs at least 2 x 2 heights.", nameof(heights));
        var vertices = new Vector3[countX * countZ];
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++)
                vertices[z * countX + x] = new Vector3(x * cellSize, heights[x, z], z * cellSize);
        var indices = new int[(countX - 1) * (countZ - 1) * 6];
        int n = 0;
        for (int z = 0; z < countZ - 1; z++)
            for (int x = 0; x < countX - 1; x++)
            {
                int a = z * countX + x, b = a + 1, c = a + countX, d = c + 1;
                indices[n++] = a; indices[n++] = d; indices[n++] = b;
                indices[n++] = a; indices[n++] = c; indices[n++] = d;
            }
        return new TriangleMesh(vertices, indices);
    }
}
