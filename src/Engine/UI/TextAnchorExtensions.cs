namespace Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of a rectangle, x from the left and y from the bottom (0, 0.5 or 1).</summary>
    public static Vector2 Fraction(this TextAnchor anchor)
    {
        int i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
