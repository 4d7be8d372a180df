namespace Engine.UI;

/// <summary>
/// A container that places its active children itself (each child's anchors go to the container's top-left
/// corner and its position and size are written), before the children are laid out.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Places the children inside <paramref name="rect"/>, the container's own rectangle.</summary>
    protected internal abstract void Arrange(Rect rect, List<RectTransform> children);

    /// <summary>The content area: the rectangle less the padding, measured from the top-left (x right, y down).</summary>
    protected Vector2 ContentSize(Rect rect) =>
        new(Math.Max(0f, rect.Width - Padding.Left - Padding.Right), Math.Max(0f, rect.Height - Padding.Top - Padding.Bottom));

    /// <summary>Puts a child at an offset from the container's top-left corner (x right, y down) with a size.</summary>
    protected static void PlaceChild(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        var anchor = new Vector2(0f, 1f);
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + child.Pivot.X * size.X, -(fromTopLeft.Y + (1f - child.Pivot.Y) * size.Y));
    }

    /// <summary>Where content of <paramref name="used"/> size starts inside <paramref name="available"/>, per the alignment.</summary>
    protected Vector2 AlignedStart(Vector2 available, Vector2 used)
    {
        var f = ChildAlignment.Fraction();
        var spare = Vector2.Max(Vector2.Zero, available - used);
        return new Vector2(Padding.Left + spare.X * f.X, Padding.Top + spare.Y * (1f - f.Y));
    }
}
