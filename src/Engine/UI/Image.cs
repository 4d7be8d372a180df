using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or plain colour) drawn simple, sliced or filled; filled images show a share of themselves.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where filling starts; see <see cref="UI.FillMethod"/> for the values per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The share shown, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's width-to-height ratio inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; }

    public override void Build(UIMesh mesh)
    {
        mesh.Clear();
        var rect = DrawRect();
        var uv = Sprite?.UvRect ?? new Vector4(0f, 0f, 1f, 1f);
        var uvMin = new Vector2(uv.X, uv.Y);
        var uvMax = new Vector2(uv.Z, uv.W);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                ImageGeometry.Sliced(mesh, rect, uvMin, uvMax, Sprite);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, rect, uvMin, uvMax, FillMethod, FillOrigin, fillAmount, FillClockwise);
                break;
            default:
                mesh.AddQuad(rect.Min, rect.Max, uvMin, uvMax);
                break;
        }
    }

    /// <summary>The rectangle drawn: the element's, or the largest centred one of the sprite's ratio.</summary>
    public Rect DrawRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null || Sprite.Rect.W <= 0f || rect.Height <= 0f) return rect;
        float spriteRatio = Sprite.Rect.Z / Sprite.Rect.W;
        float rectRatio = rect.Width / rect.Height;
        var size = spriteRatio > rectRatio ? new Vector2(rect.Width, rect.Width / spriteRatio) : new Vector2(rect.Height * spriteRatio, rect.Height);
        return new Rect(rect.Center - size * 0.5f, size);
    }
}
