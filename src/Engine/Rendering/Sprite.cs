namespace Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot, as interfaces and billboards show it.</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; set; } = "Sprite";
    public Texture Texture { get; }

    /// <summary>Pixel rectangle: x, y from the bottom left, width, height.</summary>
    public Vector4 Rect { get; }

    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Edges kept unstretched when the sprite is drawn sliced, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Texture coordinates of the rectangle: min u, min v, max u, max v.</summary>
    public Vector4 UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, (Rect.X + Rect.Z) / Texture.Width, (Rect.Y + Rect.W) / Texture.Height);

    public static Sprite Create(Texture texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, pivot, pixelsPerUnit > 0f ? pixelsPerUnit : 100f) { Name = texture.Name };
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture texture) =>
        Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
}
