namespace Engine.UI;

/// <summary>Padding inside a layout container, in canvas units.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom);
