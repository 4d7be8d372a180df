/*
 * Appends quads or a triangle fan for a rectangle and its texture coordinates to a mesh the caller
 * has cleared. Sliced cuts the rectangle into nine patches around the sprite's border. Filled
 * crops one quad for the straight methods; for the radial ones it takes centre, start and sweep
 * from Radial, collects boundary points, sorts them by angle travelled and joins them into a fan.
 * Partial fills get their texture coordinates from UvAt, so the image is cut off and not squeezed.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>Canvas units per sprite pixel for a sprite of 100 pixels per unit.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    public static void Sliced(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Sprite sprite)
    {
        // A sprite of 50 pixels per unit gets 2 canvas units per border pixel.
        float unitsPerPixel = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        var b = sprite.Border;
        float left = b.X * unitsPerPixel, bottom = b.Y * unitsPerPixel, right = b.Z * unitsPerPixel, top = b.W * unitsPerPixel;
        // Borders wider than the rectangle shrink in proportion, so the patches never overlap.
        float sx = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        float sy = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        left *= sx; right *= sx; bottom *= sy; top *= sy;

        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        var px = sprite.Texture.Width;
        var py = sprite.Texture.Height;
        // These cuts use the unshrunk border, so a border squeezed to fit still shows all its
        // pixels.
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + b.X / px, uvMax.X - b.Z / px, uvMax.X };
        Span<float> vs = stackalloc float[] { uvMin.Y, uvMin.Y + b.Y / py, uvMax.Y - b.W / py, uvMax.Y };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]), new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]));
    }

    public static void Filled(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                // Origin 1 keeps the right end, any other value the left: width 200 at 0.25 gives
                // a strip 50 wide.
                float x0 = origin == 1 ? rect.XMax - w : rect.XMin;
                AddCropped(mesh, rect, uvMin, uvMax, new Vector2(x0, rect.YMin), new Vector2(x0 + w, rect.YMax));
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                float y0 = origin == 1 ? rect.YMax - h : rect.YMin;
                AddCropped(mesh, rect, uvMin, uvMax, new Vector2(rect.XMin, y0), new Vector2(rect.XMax, y0 + h));
                return;
            }
        }
        // A full radial fill covers the rectangle, so one quad will do; the fan below handles only
        // partial fills.
        if (amount >= 1f)
        {
            mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax);
            return;
        }
        // The mask folds the origin into 0..3, so 5 acts as 1 and -1 as 3.
        var (centre, start, sweep) = Radial(rect, method, origin & 3, clockwise);
        float sign = clockwise ? -1f : 1f;
        float total = sweep * amount;

        // Fan from the centre through the boundary points at the start angle, the corners passed, and the end angle.
        Span<Vector2> points = stackalloc Vector2[6];
        // Six slots suffice: the start, at most four corners and the end. Each entry is the
        // degrees travelled from the start to the point of the same index.
        Span<float> order = stackalloc float[6];
        int n = 0;
        points[n] = OnBoundary(rect, centre, start);
        order[n++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax) };
        foreach (var corner in corners)
        {
            var d = corner - centre;
            // In Radial90 the centre is itself a corner and has no direction from itself.
            if (d.LengthSquared() < 1e-8f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Degrees travelled in the fill direction. On a square, half of a Radial360 clockwise
            // from 90 has total 180: the top-right corner (45) gives 45 and is kept, the top-left
            // (135) gives 315 and is dropped.
            float along = Repeat360(sign * (angle - start));
            // The margins drop corners that coincide with the start or end point and would only
            // add slivers.
            if (along > 1e-3f && along < total - 1e-3f)
            {
                points[n] = corner;
                order[n++] = along;
            }
        }
        points[n] = OnBoundary(rect, centre, start + sign * total);
        order[n++] = total;
        // Corners were gathered in a fixed order; unsorted, the fan's triangles could overlap.
        SortByOrder(points[..n], order[..n]);

        int c = mesh.AddVertex(centre, UvAt(rect, uvMin, uvMax, centre));
        int previous = mesh.AddVertex(points[0], UvAt(rect, uvMin, uvMax, points[0]));
        for (int i = 1; i < n; i++)
        {
            int next = mesh.AddVertex(points[i], UvAt(rect, uvMin, uvMax, points[i]));
            // Swapping the last two vertices keeps the same winding for both fill directions.
            if (clockwise) mesh.AddTriangle(c, next, previous);
            else mesh.AddTriangle(c, previous, next);
            previous = next;
        }
    }

    /// <summary>The fan's centre, its start angle (degrees, counter-clockwise from +x) and its full sweep.</summary>
    private static (Vector2 Centre, float Start, float Sweep) Radial(Rect rect, FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corners bottom-left, top-left, top-right, bottom-right; the fan opens into the rectangle.
                var corner = origin switch
                {
                    0 => rect.Min,
                    1 => new Vector2(rect.XMin, rect.YMax),
                    2 => rect.Max,
                    _ => new Vector2(rect.XMax, rect.YMin),
                };
                float inward = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                // Starts half a sweep before the inward diagonal: origin 0 runs from 90 to 0
                // clockwise, or from 0 to 90 otherwise.
                return (corner, inward + (clockwise ? 45f : -45f), 90f);
            }
            case FillMethod.Radial180:
            {
                // Edges bottom, left, top, right.
                var edge = origin switch
                {
                    0 => new Vector2(rect.Center.X, rect.YMin),
                    1 => new Vector2(rect.XMin, rect.Center.Y),
                    2 => new Vector2(rect.Center.X, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Center.Y),
                };
                float inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                return (edge, inward + (clockwise ? 90f : -90f), 180f);
            }
            default:
                // Start pointing at the bottom, right, top or left edge.
                return (rect.Center, origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }, 360f);
        }
    }

    /// <summary>
    /// Casts a ray from a point in the rectangle and stops at the first edge it heads for.
    /// </summary>
    private static Vector2 OnBoundary(Rect rect, Vector2 from, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // A nearly axis-parallel ray counts as never meeting the other pair of edges; otherwise a
        // tiny negative sine at a bottom-edge centre would give distance 0 and collapse the point
        // onto the centre.
        float tx = d.X > 1e-6f ? (rect.XMax - from.X) / d.X : d.X < -1e-6f ? (rect.XMin - from.X) / d.X : float.PositiveInfinity;
        float ty = d.Y > 1e-6f ? (rect.YMax - from.Y) / d.Y : d.Y < -1e-6f ? (rect.YMin - from.Y) / d.Y : float.PositiveInfinity;
        var p = from + d * MathF.Max(0f, MathF.Min(tx, ty));
        return Vector2.Clamp(p, rect.Min, rect.Max);
    }

    private static float Repeat360(float degrees)
    {
        // The remainder keeps the sign of its left operand, so -45 needs the added turn to become
        // 315.
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    private static void SortByOrder(Span<Vector2> points, Span<float> order)
    {
        // Insertion sort that swaps both spans together, so points and angles stay paired.
        for (int i = 1; i < order.Length; i++)
            for (int j = i; j > 0 && order[j - 1] > order[j]; j--)
            {
                (order[j - 1], order[j]) = (order[j], order[j - 1]);
                (points[j - 1], points[j]) = (points[j], points[j - 1]);
            }
    }

    private static void AddCropped(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 min, Vector2 max) =>
        mesh.AddQuad(min, max, UvAt(rect, uvMin, uvMax, min), UvAt(rect, uvMin, uvMax, max));

    private static Vector2 UvAt(Rect rect, Vector2 uvMin, Vector2 uvMax, Vector2 p)
    {
        // A side without length gives fraction 0 instead of a division by zero.
        var f = new Vector2(rect.Width > 0f ? (p.X - rect.XMin) / rect.Width : 0f, rect.Height > 0f ? (p.Y - rect.YMin) / rect.Height : 0f);
        return uvMin + (uvMax - uvMin) * f;
    }
}
