namespace Engine.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,

    /// <summary>Scales with the screen against a reference resolution.</summary>
    ScaleWithScreenSize,
}
