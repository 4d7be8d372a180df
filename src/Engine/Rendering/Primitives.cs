/*
 * Builds meshes in code: each shape method fills a new MeshBuilder, directly or through the band,
 * tube and disc helpers, and turns it into a mesh. Create maps a primitive type to a shape method
 * with fixed sizes, Get keeps one such mesh per type, and CreateObject puts that shared mesh on a
 * new object. MeshBuilder flips triangles to agree with their vertex normals, so the helpers must
 * supply outward normals but need not care about winding.
 */
namespace Engine.Rendering;

/// <summary>
/// Generated shapes in the usual unit sizes: box 1 m, sphere 1 m across, capsule and cylinder 2 m tall and
/// 1 m across (along y), cone 1 m tall with a 1 m base (apex up, base at y = 0), plane 10 x 10 m facing up,
/// quad 1 x 1 m facing -z (towards a camera that looks down +z). <see cref="Get"/> hands out shared meshes.
/// </summary>
public static class Primitives
{
    private static readonly Dictionary<PrimitiveType, Mesh> shared = new();

    /// <summary>The shared mesh of a primitive; do not change it (make your own with the builders instead).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        // The lock spans both lookup and creation, so concurrent callers get the same instance. An
        // unknown type throws inside Create before anything is stored.
        lock (shared)
        {
            if (!shared.TryGetValue(type, out var mesh)) shared[type] = mesh = Create(type);
            return mesh;
        }
    }

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box(Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f, 24, 16),
        PrimitiveType.Capsule => Capsule(0.5f, 2f, 24, 8),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, 24),
        PrimitiveType.Cone => Cone(0.5f, 1f, 24),
        PrimitiveType.Plane => Plane(10f, 10f, 10),
        PrimitiveType.Quad => Quad(1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>An object with a mesh renderer showing the primitive with the default material.</summary>
    public static GameObject CreateObject(PrimitiveType type, string name = null, Transform parent = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        var renderer = go.AddComponent<MeshRenderer>();
        // This is the shared instance, so editing its arrays would alter every object using this
        // primitive.
        renderer.Mesh = Get(type);
        renderer.SharedMaterial = Material.Default;
        return go;
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each face has its own four vertices, which keeps the edges hard. On the four side faces
        // the first half-edge points to an outside viewer's right and the second up, so u runs
        // left to right and v upward.
        b.AddFace(new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), Vector3.UnitX);
        b.AddFace(new Vector3(-h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), -Vector3.UnitX);
        b.AddFace(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Vector3.UnitY);
        b.AddFace(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), -Vector3.UnitY);
        b.AddFace(new Vector3(0, 0, h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), Vector3.UnitZ);
        b.AddFace(new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), -Vector3.UnitZ);
        return b.ToMesh("Box");
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        AddLatLong(b, radius, segments, rings, 0f, MathF.PI, Vector3.Zero);
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule along y: <paramref name="height"/> is the whole length including both caps.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        var b = new MeshBuilder();
        // Half the length of the straight part: height 2 and radius 0.5 give 0.5. A height below
        // twice the radius clamps to 0, leaving a plain sphere.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var up = new Vector3(0, half, 0);
        AddLatLong(b, radius, segments, capRings, 0f, MathF.PI * 0.5f, up);
        AddLatLong(b, radius, segments, capRings, MathF.PI * 0.5f, MathF.PI, -up);
        AddTube(b, radius, radius, -half, half, segments, smooth: true);
        return b.ToMesh("Capsule");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        float half = height * 0.5f;
        AddTube(b, radius, radius, -half, half, segments, smooth: true);
        AddDisc(b, radius, half, Vector3.UnitY, segments);
        AddDisc(b, radius, -half, -Vector3.UnitY, segments);
        return b.ToMesh("Cylinder");
    }

    public static Mesh Cone(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        AddTube(b, radius, 0f, 0f, height, segments, smooth: true);
        AddDisc(b, radius, 0f, -Vector3.UnitY, segments);
        return b.ToMesh("Cone");
    }

    public static Mesh Plane(float width, float depth, int cells)
    {
        var b = new MeshBuilder();
        // At least one cell, which also keeps the divisions below from dividing by zero.
        cells = Math.Max(1, cells);
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = x / (float)cells, v = z / (float)cells;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        // Each row has one vertex more than it has cells: 10 cells make 11 x 11 = 121 vertices and
        // 200 triangles.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * row + x;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
        return b.ToMesh("Plane");
    }

    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, new Vector3(width * 0.5f, 0, 0), new Vector3(0, height * 0.5f, 0), -Vector3.UnitZ);
        return b.ToMesh("Quad");
    }

    /// <summary>A band of a sphere between two polar angles (0 = top), moved by an offset.</summary>
    private static void AddLatLong(MeshBuilder b, float radius, int segments, int rings, float theta0, float theta1, Vector3 offset)
    {
        int start = b.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float theta = theta0 + (theta1 - theta0) * r / rings;
            // The last column repeats the first one's position but has u = 1 instead of 0, so the
            // texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                // v depends on the polar angle over the full half turn, so a capsule's upper cap
                // covers 1 to 0.5 and its lower cap 0.5 to 0.
                b.AddVertex(n * radius + offset, n, new Vector2(s / (float)segments, 1f - theta / MathF.PI));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int i = start + r * row + s;
                // At a pole a whole row of vertices shares one point, so one triangle of each cell
                // there would have no area and is skipped. A 24 x 16 sphere thus has 768 - 48 =
                // 720 triangles. Caps that end at the equator keep both triangles there.
                if (r > 0 || theta0 > 0f) b.AddTriangle(i, i + 1, i + row + 1);
                if (r < rings - 1 || theta1 < MathF.PI) b.AddTriangle(i, i + row + 1, i + row);
            }
    }

    private static void AddTube(MeshBuilder b, float bottomRadius, float topRadius, float y0, float y1, int segments, bool smooth)
    {
        int start = b.VertexCount;
        // Upward tilt that makes the normal perpendicular to the side: radius 0.5 narrowing to 0
        // over height 1 gives 0.5, so the normal is about 0.89 outward and 0.45 up. Equal radii
        // give 0, and the lower limit avoids dividing by zero for a tube without height.
        float slope = (bottomRadius - topRadius) / MathF.Max(1e-6f, y1 - y0);
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var radial = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            var n = Vector3.Normalize(radial + new Vector3(0f, smooth ? slope : 0f, 0f));
            // Bottom and top vertices alternate, so segment s starts at offset 2s, with its top
            // vertex at +1 and the next bottom and top at +2 and +3.
            b.AddVertex(radial * bottomRadius + new Vector3(0, y0, 0), n, new Vector2(s / (float)segments, 0f));
            b.AddVertex(radial * topRadius + new Vector3(0, y1, 0), n, new Vector2(s / (float)segments, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            int i = start + s * 2;
            b.AddTriangle(i, i + 2, i + 3);
            // With a top radius of 0 both top corners sit on the apex, so this triangle would be
            // empty.
            if (topRadius > 0f) b.AddTriangle(i, i + 3, i + 1);
        }
    }

    private static void AddDisc(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        // The disc has its own vertices with a flat normal, which keeps a hard edge where it meets
        // a tube.
        int centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var p = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            b.AddVertex(p * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + p.X * 0.5f, 0.5f + p.Z * 0.5f));
        }
        // The rim's repeated last vertex lets the final triangle close the circle without wrapping
        // the index.
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, centre + 1 + s, centre + 2 + s);
    }
}
