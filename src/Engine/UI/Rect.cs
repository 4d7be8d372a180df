namespace Engine.UI;

/// <summary>An axis-aligned rectangle: a minimum corner and a size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public float XMin => Min.X;
    public float YMin => Min.Y;
    public float XMax => Min.X + Size.X;
    public float YMax => Min.Y + Size.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size * 0.5f;

    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    /// <summary>The point at fractions of the size (0,0 the minimum corner, 1,1 the maximum).</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The overlap of two rectangles (zero size when they do not overlap).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return FromMinMax(min, max);
    }
}
