namespace Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and colours. Front faces wind clockwise
/// seen from the front, so a triangle's normal is cross(b - a, c - a) in the left-handed world. Index ranges
/// split the triangles into sub-meshes, one per material slot. Every change raises <see cref="Version"/> so
/// the drawing back end uploads it again. The arrays may be longer than the counts in use (reused buffers).
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private Color[] colors = Array.Empty<Color>();
    private int[] indices = Array.Empty<int>();
    private readonly List<(int Start, int Count)> subMeshes = new() { (0, 0) };

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Rebuilt every frame (lines, particles): the back end keeps a streaming buffer for it.</summary>
    public bool IsDynamic { get; set; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? Array.Empty<Vector3>();
            VertexCount = vertices.Length;
            RecalculateBounds();
        }
    }

    public Vector3[] Normals { get => normals; set { normals = value ?? Array.Empty<Vector3>(); Changed(); } }
    public Vector2[] Uv { get => uv; set { uv = value ?? Array.Empty<Vector2>(); Changed(); } }
    public Color[] Colors { get => colors; set { colors = value ?? Array.Empty<Color>(); Changed(); } }

    /// <summary>All triangles, three indices each; setting it makes one sub-mesh of them all.</summary>
    public int[] Triangles
    {
        get => indices;
        set
        {
            indices = value ?? Array.Empty<int>();
            IndexCount = indices.Length - indices.Length % 3;
            subMeshes.Clear();
            subMeshes.Add((0, IndexCount));
            Changed();
        }
    }

    public int SubMeshCount => subMeshes.Count;
    public (int Start, int Count) GetSubMesh(int index) => subMeshes[Math.Clamp(index, 0, subMeshes.Count - 1)];

    /// <summary>Replaces the triangles with one list per sub-mesh.</summary>
    public void SetSubMeshes(params int[][] triangleLists)
    {
        int total = 0;
        foreach (var list in triangleLists) total += list.Length - list.Length % 3;
        indices = new int[total];
        subMeshes.Clear();
        int at = 0;
        foreach (var list in triangleLists)
        {
            int count = list.Length - list.Length % 3;
            Array.Copy(list, 0, indices, at, count);
            subMeshes.Add((at, count));
            at += count;
        }
        if (subMeshes.Count == 0) subMeshes.Add((0, 0));
        IndexCount = total;
        Changed();
    }

    /// <summary>Makes room for reuse without allocating each frame; contents are filled by the caller.</summary>
    internal void EnsureCapacity(int vertexCount, int indexCount)
    {
        if (vertices.Length < vertexCount)
        {
            int size = Math.Max(vertexCount, vertices.Length * 2);
            Array.Resize(ref vertices, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref uv, size);
            Array.Resize(ref colors, size);
        }
        if (indices.Length < indexCount) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    /// <summary>Ends a refill of the reused buffers: the counts in use and the bounds.</summary>
    internal void CommitDynamic(int vertexCount, int indexCount)
    {
        VertexCount = vertexCount;
        IndexCount = indexCount;
        subMeshes[0] = (0, indexCount);
        RecalculateBounds();
    }

    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uv = Array.Empty<Vector2>();
        colors = Array.Empty<Color>();
        indices = Array.Empty<int>();
        VertexCount = IndexCount = 0;
        subMeshes.Clear();
        subMeshes.Add((0, 0));
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (VertexCount == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
        }
        else
        {
            Vector3 min = vertices[0], max = vertices[0];
            for (int i = 1; i < VertexCount; i++)
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
            }
            BoundsMin = min;
            BoundsMax = max;
        }
        Changed();
    }

    /// <summary>Smooth normals from the triangles' faces, weighted by area.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length < vertices.Length) normals = new Vector3[vertices.Length];
        Array.Clear(normals, 0, VertexCount);
        for (int i = 0; i + 2 < IndexCount; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < VertexCount; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        Changed();
    }

    /// <summary>Marks the contents as changed after writing into the arrays directly.</summary>
    public void MarkChanged() => Changed();

    private void Changed() => Version++;
}
