using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Reused arrays that put a mesh into the shape the GPU takes: every attribute present for every vertex,
/// indices as 16 bits and wound for OpenGL's counter-clockwise front faces.
/// </summary>
internal sealed class MeshScratch
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Color[] Colors = Array.Empty<Color>();
    public ushort[] Indices = Array.Empty<ushort>();

    public void Prepare(Mesh mesh)
    {
        int n = mesh.VertexCount, m = mesh.IndexCount;
        Grow(ref Positions, n);
        Grow(ref Uvs, n);
        Grow(ref Normals, n);
        Grow(ref Colors, n);
        Grow(ref Indices, m);
        Array.Copy(mesh.Vertices, Positions, n);
        Fill(mesh.Uv, Uvs, n, Vector2.Zero);
        Fill(mesh.Normals, Normals, n, Vector3.UnitY);
        Fill(mesh.Colors, Colors, n, Color.White);
        var source = mesh.Triangles;
        // Front faces wind clockwise in the engine; the projection keeps screen handedness, so reverse each triangle.
        for (int i = 0; i + 2 < m; i += 3)
        {
            Indices[i] = (ushort)source[i];
            Indices[i + 1] = (ushort)source[i + 2];
            Indices[i + 2] = (ushort)source[i + 1];
        }
    }

    private int[] remap = Array.Empty<int>();

    /// <summary>
    /// Fills the arrays with the triangles from index <paramref name="position"/> on, until the next triangle would
    /// need more than <paramref name="maxVertices"/> vertices; moves the position past them and returns the vertex count.
    /// </summary>
    public int PrepareChunk(Mesh mesh, ref int position, int maxVertices)
    {
        if (remap.Length < mesh.VertexCount) remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1, 0, mesh.VertexCount);
        int start = position, vertices = 0;
        var source = mesh.Triangles;
        // Grown once up front: growing drops the contents.
        int most = Math.Min(maxVertices, mesh.VertexCount);
        Grow(ref Positions, most);
        Grow(ref Uvs, most);
        Grow(ref Normals, most);
        Grow(ref Colors, most);
        Grow(ref Indices, mesh.IndexCount - start);
        while (position + 2 < mesh.IndexCount)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
                if (remap[source[position + k]] < 0) fresh++;
            if (vertices + fresh > maxVertices) break;
            for (int k = 0; k < 3; k++)
            {
                int v = source[position + k];
                if (remap[v] < 0)
                {
                    int at = remap[v] = vertices++;
                    Positions[at] = mesh.Vertices[v];
                    Uvs[at] = v < mesh.Uv.Length ? mesh.Uv[v] : Vector2.Zero;
                    Normals[at] = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
                    Colors[at] = v < mesh.Colors.Length ? mesh.Colors[v] : Color.White;
                }
            }
            int local = position - start;
            // Reversed like the whole-mesh path: the engine winds front faces clockwise.
            Indices[local] = (ushort)remap[source[position]];
            Indices[local + 1] = (ushort)remap[source[position + 2]];
            Indices[local + 2] = (ushort)remap[source[position + 1]];
            position += 3;
        }
        if (position + 2 >= mesh.IndexCount) position = mesh.IndexCount;
        return vertices;
    }

    private static void Fill<T>(T[] source, T[] target, int count, T fallback)
    {
        int have = Math.Min(source.Length, count);
        Array.Copy(source, target, have);
        for (int i = have; i < count; i++) target[i] = fallback;
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }
}
