/*
 * Lays children one after another along a main axis and aligns them on the cross axis. The
 * subclass picks the axis through Vertical, and Arrange maps the width and height settings onto
 * main and cross, so one loop serves rows and columns. It measures all children first, because the
 * aligned start depends on the total, then places them in list order through PlaceChild.
 */
namespace Engine.UI;

/// <summary>Children in a row or a column, each at its own size unless the container controls or expands it.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The container sets the children's width / height (else each keeps its own size).</summary>
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }

    /// <summary>Controlled children share the spare room along the row, and fill the container across it.</summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool Vertical { get; }

    protected internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        if (children.Count == 0) return;
        int main = Vertical ? 1 : 0, cross = 1 - main;
        var content = ContentSize(rect);
        bool controlMain = Vertical ? ChildControlHeight : ChildControlWidth;
        bool controlCross = Vertical ? ChildControlWidth : ChildControlHeight;
        bool expandMain = Vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool expandCross = Vertical ? ChildForceExpandWidth : ChildForceExpandHeight;

        float spacingTotal = Spacing * (children.Count - 1);
        float own = 0f;
        foreach (var child in children) own += Get(child.SizeDelta, main);
        // Content 320, three children and spacing 10 give (320 - 20) / 3 = 100 each; spacing
        // larger than the content gives 0.
        float share = controlMain && expandMain ? Math.Max(0f, (Get(content, main) - spacingTotal) / children.Count) : 0f;
        // Sharing children take up the whole content, which leaves no spare room to align along
        // the row.
        float used = controlMain && expandMain ? Get(content, main) : own + spacingTotal;
        float crossUsed = 0f;
        foreach (var child in children) crossUsed = Math.Max(crossUsed, CrossSize(child, content, cross, controlCross, expandCross));

        var start = AlignedStart(content, Make(main, used, crossUsed));
        float along = Get(start, main);
        foreach (var child in children)
        {
            float mainSize = controlMain && expandMain ? share : Get(child.SizeDelta, main);
            float crossSize = CrossSize(child, content, cross, controlCross, expandCross);
            var f = ChildAlignment.Fraction();
            // Aligns a smaller child within the band of the largest one; the y fraction is flipped
            // because offsets run down from the top.
            float crossOffset = Get(start, cross) + (crossUsed - crossSize) * (cross == 0 ? f.X : 1f - f.Y);
            PlaceChild(child, Make(main, along, crossOffset), Make(main, mainSize, crossSize));
            along += mainSize + Spacing;
        }
    }

    /// <summary>
    /// Fills the content only when both flags are set; either one alone leaves the child's own
    /// size, as along the main axis.
    /// </summary>
    private static float CrossSize(RectTransform child, Vector2 content, int cross, bool control, bool expand) =>
        control && expand ? Get(content, cross) : Get(child.SizeDelta, cross);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Make(int mainAxis, float mainValue, float crossValue) =>
        mainAxis == 0 ? new Vector2(mainValue, crossValue) : new Vector2(crossValue, mainValue);
}
