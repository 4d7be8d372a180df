using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Static triangle geometry for levels. A mesh collider never joins a body: it is always static and follows its
/// object's transform. Rays pass through a triangle from behind, so wind triangles to face where rays come from.
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleMesh mesh;
    [Transient] private Bounds cachedBounds;
    [Transient] private uint boundsVersion = uint.MaxValue;

    public TriangleMesh Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            boundsVersion = uint.MaxValue;
            GeometryChanged();
        }
    }

    internal override void CreateShapes()
    {
        if (mesh is null || mesh.TriangleCount == 0) return;
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = mesh.Vertices[i] * offsetScale;
        var physicsMesh = new Jitter2.Collision.Shapes.TriangleMesh(vertices, mesh.Indices, true);
        for (int i = 0; i < physicsMesh.Indices.Length; i++) shapes.Add(new MeshTriangleShape(this, physicsMesh, i));
    }

    internal override bool UpdateShapes() => false;

    internal override Bounds ComputeBounds()
    {
        var t = Transform;
        if (boundsVersion == t.Version) return cachedBounds;
        if (mesh is null || mesh.Vertices.Length == 0)
        {
            cachedBounds = new Bounds(t.Position, Vector3.Zero);
        }
        else
        {
            var matrix = t.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                var w = Vector3.Transform(v, matrix);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            cachedBounds = Bounds.FromMinMax(min, max);
        }
        boundsVersion = t.Version;
        return cachedBounds;
    }
}
