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
}
