namespace Engine.UI;

/// <summary>The scale factor of an overlay canvas: constant, or following the screen against a reference resolution.</summary>
public sealed class CanvasScaler : Behaviour
{
    private float matchWidthOrHeight;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The scale factor in constant mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height, in between a blend (in log space, so halving and doubling balance).</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }

    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        float byWidth = screenWidth / ReferenceResolution.X, byHeight = screenHeight / ReferenceResolution.Y;
        if (ScreenMatchMode == ScreenMatchMode.Expand) return MathF.Min(byWidth, byHeight);
        if (ScreenMatchMode == ScreenMatchMode.Shrink) return MathF.Max(byWidth, byHeight);
        float logWidth = MathF.Log2(byWidth);
        float logHeight = MathF.Log2(byHeight);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }
}
