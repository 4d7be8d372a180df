using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture (often a render texture) drawn over the rectangle, with a choice of texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    public Texture Texture { get; set; }

    /// <summary>The part of the texture shown: x, y, width, height in texture coordinates.</summary>
    public Vector4 UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void Build(UIMesh mesh)
    {
        mesh.Clear();
        var rect = RectTransform.Rect;
        var uv = UvRect;
        mesh.AddQuad(rect.Min, rect.Max, new Vector2(uv.X, uv.Y), new Vector2(uv.X + uv.Z, uv.Y + uv.W));
    }
}
