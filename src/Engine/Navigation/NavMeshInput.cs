namespace Engine.Navigation;

/// <summary>
/// World-space geometry to bake: triangles (open surfaces: floors, ramps, terrain, wall faces) and solid boxes.
/// Every surface both carries agents where it is flat enough and blocks them where it is not.
/// </summary>
public sealed class NavMeshInput
{
    public List<Vector3> Vertices { get; } = new();
    public List<int> Indices { get; } = new();
    public List<NavMeshBox> Boxes { get; } = new();

    public bool IsEmpty => Indices.Count == 0 && Boxes.Count == 0;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        int first = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Indices.Add(first);
        Indices.Add(first + 1);
        Indices.Add(first + 2);
    }

    /// <summary>Adds a mesh given in local coordinates, placed by <paramref name="localToWorld"/>.</summary>
    public void AddMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, Matrix4x4 localToWorld)
    {
        int first = Vertices.Count;
        foreach (var v in vertices) Vertices.Add(Vector3.Transform(v, localToWorld));
        foreach (int i in indices) Indices.Add(first + i);
    }

    /// <summary>A level quad (two triangles) centred on <paramref name="center"/>.</summary>
    public void AddQuad(Vector3 center, float sizeX, float sizeZ)
    {
        var hx = new Vector3(sizeX / 2f, 0f, 0f);
        var hz = new Vector3(0f, 0f, sizeZ / 2f);
        AddTriangle(center - hx - hz, center - hx + hz, center + hx + hz);
        AddTriangle(center - hx - hz, center + hx + hz, center + hx - hz);
    }

    public void AddBox(Vector3 center, Vector3 size) => AddBox(center, Quaternion.Identity, size);

    public void AddBox(Vector3 center, Quaternion rotation, Vector3 size) => Boxes.Add(new NavMeshBox(center, rotation, size / 2f));
}
