namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh made in code. <see cref="AddTriangle"/> winds each triangle so
/// that its front faces the way its vertex normals point, which keeps generated shapes right side out.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();

    public int VertexCount => positions.Count;

    public Color VertexColor { get; set; } = new(1f, 1f, 1f, 1f);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(VertexColor);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat quad with its own four vertices: centre, the two half-edge vectors, and its normal.</summary>
    public void AddFace(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal)
    {
        int a = AddVertex(centre - halfU - halfV, normal, new Vector2(0f, 0f));
        int b = AddVertex(centre + halfU - halfV, normal, new Vector2(1f, 0f));
        int c = AddVertex(centre + halfU + halfV, normal, new Vector2(1f, 1f));
        int d = AddVertex(centre - halfU + halfV, normal, new Vector2(0f, 1f));
        AddQuad(a, b, c, d);
    }

    /// <summary>Adds another mesh's triangles moved by a transform (for building compound shapes).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        int offset = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Vertices[i], transform));
            normals.Add(i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)) : Vector3.UnitY);
            uvs.Add(i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero);
            colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : VertexColor);
        }
        for (int i = 0; i < mesh.IndexCount; i++) triangles.Add(mesh.Triangles[i] + offset);
    }

    public Mesh ToMesh(string name)
    {
        return new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Uv = uvs.ToArray(),
            Colors = colors.ToArray(),
            Triangles = triangles.ToArray(),
        };
    }
}
