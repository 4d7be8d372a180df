/*
 * Draws a line through points as a flat ribbon rebuilt for the camera that asks for it. The
 * setters only store points, widths and colours; MeshFor then has BuildStrip place two vertices at
 * each point, half a width to either side, and join neighbouring points with two triangles.
 * Vertices are written in world space, so the matrix handed back is the identity. The one strip
 * mesh is reused, and a call for another camera overwrites it.
 */
namespace Engine.Rendering;

/// <summary>
/// A strip through a list of points, always turned to face the camera. Points are in world space or, with
/// <see cref="UseWorldSpace"/> off, in the object's local space. Width and colour blend from start to end.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;
    [Transient] private Mesh strip;

    public LineRenderer()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        ReceiveShadows = false;
        SharedMaterial = DefaultLineMaterial;
    }

    private static Material defaultLineMaterial;

    /// <summary>Unlit, alpha-blended, coloured by the vertex colours.</summary>
    public static Material DefaultLineMaterial => defaultLineMaterial ??= new Material(MaterialShader.Particle, "Line")
    {
        RenderMode = RenderMode.AlphaBlend,
        Cull = CullMode.Off,
    };

    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 1f);

    public float WidthMultiplier
    {
        // Reads the wider end but sets both, so writing back the value read removes any taper.
        get => MathF.Max(StartWidth, EndWidth);
        set { StartWidth = value; EndWidth = value; }
    }

    public int PositionCount
    {
        get => positionCount;
        set
        {
            positionCount = Math.Max(0, value);
            // Growth at least doubles the array: going from 2 to 3 points makes room for 4.
            // Shrinking keeps the array, so raising the count again brings the old points back.
            if (positions.Length < positionCount) Array.Resize(ref positions, Math.Max(positionCount, positions.Length * 2));
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount)
        {
            Log.Error("Line point " + index + " is outside the " + positionCount + " points of " + Name, GameObject);
            return;
        }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positionCount ? positions[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // Comes first because it makes the array long enough for the copy.
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction 0..1 along the line.</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    protected internal override Mesh MeshFor(Camera camera, out Matrix4x4 localToWorld)
    {
        localToWorld = Matrix4x4.Identity;
        strip ??= new Mesh("Line") { IsDynamic = true };
        BuildStrip(strip, camera.Transform.Position);
        return strip;
    }

    protected internal override bool TryGetWorldBounds(out Vector3 centre, out float radius)
    {
        centre = Vector3.Zero;
        radius = 0f;
        if (positionCount == 0) return false;
        Vector3 min = GetWorldPosition(0), max = min;
        for (int i = 1; i < positionCount; i++)
        {
            var p = GetWorldPosition(i);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        centre = (min + max) * 0.5f;
        // The edges reach half a width past the points, so a full width covers them: two points 4
        // apart at width 0.1 give 2.1.
        radius = (max - min).Length() * 0.5f + MathF.Max(StartWidth, EndWidth);
        return true;
    }

    /// <summary>Fills <paramref name="mesh"/> with the strip as seen from <paramref name="eye"/>, in world space.</summary>
    internal void BuildStrip(Mesh mesh, Vector3 eye)
    {
        int count = positionCount;
        // A loop visits its first point again to close: 4 points make 5 stops, 10 vertices and 24
        // indices. With two points or fewer Loop has no effect.
        int points = Loop && count > 2 ? count + 1 : count;
        if (points < 2)
        {
            mesh.CommitDynamic(0, 0);
            return;
        }
        mesh.EnsureCapacity(points * 2, (points - 1) * 6);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        var c = mesh.Colors;
        for (int i = 0; i < points; i++)
        {
            var p = GetWorldPosition(i % count);
            bool closed = points > count;
            // The neighbours give the direction at a point. In a loop of 4, stops 0 and 4 both use
            // points 3 and 1, so the seam has one direction; an open line's ends use themselves
            // and their one neighbour.
            int beforeIndex = closed ? (i - 1 + count) % count : Math.Max(0, i - 1);
            int afterIndex = closed ? (i + 1) % count : Math.Min(count - 1, i + 1);
            var before = GetWorldPosition(beforeIndex);
            var after = GetWorldPosition(afterIndex);
            var along = after - before;
            if (along.LengthSquared() < 1e-12f) along = Vector3.UnitX;
            var toEye = eye - p;
            var side = Vector3.Cross(along, toEye);
            // The cross product vanishes where the line points straight at the eye, and UnitY
            // fails in turn for a vertical line, hence two fallbacks; normalising a zero side
            // would give NaN.
            if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(along, Vector3.UnitY);
            if (side.LengthSquared() < 1e-12f) side = Vector3.UnitX;
            // Goes by point number, not distance, so unevenly spaced points blend unevenly.
            float t = i / (float)(points - 1);
            side = Vector3.Normalize(side) * (WidthAt(t) * 0.5f);
            var normal = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : Vector3.UnitY;
            var colour = ColorAt(t);
            v[i * 2] = p - side;
            v[i * 2 + 1] = p + side;
            n[i * 2] = n[i * 2 + 1] = normal;
            uv[i * 2] = new Vector2(t, 0f);
            uv[i * 2 + 1] = new Vector2(t, 1f);
            c[i * 2] = c[i * 2 + 1] = colour;
        }
        var tris = mesh.Triangles;
        for (int i = 0; i < points - 1; i++)
        {
            int a = i * 2, b = a + 1, d = a + 2, e = a + 3;
            var face = Vector3.Cross(v[b] - v[a], v[d] - v[a]);
            // Picks the winding per segment so that the cross product of the first triangle's
            // edges points towards the eye: segment 0 becomes 0, 1, 2 and 1, 3, 2, or else 0, 2, 1
            // and 1, 2, 3.
            bool front = Vector3.Dot(face, eye - v[a]) > 0f;
            int k = i * 6;
            tris[k] = a; tris[k + 1] = front ? b : d; tris[k + 2] = front ? d : b;
            tris[k + 3] = b; tris[k + 4] = front ? e : d; tris[k + 5] = front ? d : e;
        }
        mesh.CommitDynamic(points * 2, (points - 1) * 6);
    }
}
