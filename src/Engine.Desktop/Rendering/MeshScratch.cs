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
