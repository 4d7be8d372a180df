/*
 * Checks where rectangles end up on a 1280 x 720 screen, first for single anchored elements, then
 * for nested and scaled ones, and last for children placed by layout groups. Each test builds its
 * elements, runs a frame with Step so that layout can settle, and reads the result in canvas
 * space, where y grows upwards from the bottom-left corner. Expected numbers are worked out by
 * hand from anchors, padding, spacing and sizes.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests : UIFixture
{
    /// <summary>
    /// Size delta is added to the span between the anchors. In the second row that span is zero, so
    /// the pivot lands at (1280 - 10, 720 - 10) and the minimum at (1270 - 100, 710 - 50) = (1170,
    /// 660). In the fourth it is the whole canvas, so the size is 1280 - 20 by 720 - 40.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, position, size delta -> rect min in canvas space, rect size
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 1260f, 680f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 0f, 640f, 1280f, 80f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float expectX, float expectY, float expectW, float expectH)
    {
        var canvas = MakeCanvas();
        // Built without Element, which takes a single anchor point and so cannot stretch a
        // rectangle between two.
        var rt = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        Step();
        var bounds = rt.CanvasBounds();
        Assert.Equal(new Vector2(expectX, expectY), bounds.Min);
        Assert.Equal(new Vector2(expectW, expectH), bounds.Size);
    }

    [Fact]
    public void Children_follow_parents_with_scale_rotation_and_the_canvas_scaler()
    {
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(640f, 360f);
        var panel = Element("Panel", canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 100f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = Element("Child", panel, Vector2.One, Vector2.Zero, new Vector2(10f, 10f));
        Step();

        // Width and height agree here, 1280 / 640 = 720 / 360 = 2, so the match setting makes no
        // difference yet. The canvas rectangle is then measured in reference units.
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Rect(0f, 0f, 640f, 360f), canvas.RectTransform.Rect);
        // The child's top-right corner sits at the panel's, scaled by the panel: (100 + 2*200, 100 + 2*100).
        Assert.Equal(new Vector2(500f, 300f), child.LocalToCanvasPoint(child.Rect.Max));

        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Step();
        var corner = child.LocalToCanvasPoint(child.Rect.Max);
        // A quarter turn takes an offset (x, y) from the panel's pivot to (-y, x). The corner was
        // (400, 200) away from (100, 100), so it moves to (-100, 500).
        Assert.Equal(100f - 2f * 100f, corner.X, 3);
        Assert.Equal(100f + 2f * 200f, corner.Y, 3);

        // A match of 1 follows the height alone, 720 / 1440 = 0.5, where the width would give 1.
        // The factor is read with no Step after the setters.
        scaler.MatchWidthOrHeight = 1f;
        scaler.ReferenceResolution = new Vector2(1280f, 1440f);
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Horizontal_and_vertical_groups_place_children_with_padding_spacing_and_expansion()
    {
        var canvas = MakeCanvas();
        var row = Element("Row", canvas, Vector2.Zero, Vector2.Zero, new Vector2(400f, 100f));
        var h = Add<HorizontalLayoutGroup>(row);
        h.Padding = new RectOffset(10f, 10f, 5f, 5f);
        h.Spacing = 20f;
        var a = Element("A", row, Vector2.Zero, Vector2.Zero, new Vector2(50f, 30f));
        var b = Element("B", row, Vector2.Zero, Vector2.Zero, new Vector2(70f, 40f));
        var hidden = Element("Hidden", row, Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f));
        // An inactive child must take no room. Counted in, its 500 units would upset the
        // right-aligned row below, where the children's width decides the start.
        hidden.GameObject.SetActive(false);
        Step();
        // Children hang from the top by default, so y is 100 - 5 - 30 = 65 for the first and 100 -
        // 5 - 40 = 55 for the second, which starts at x 10 + 50 + 20 = 80.
        Assert.Equal(new Rect(10f, 65f, 50f, 30f), a.CanvasBounds());
        Assert.Equal(new Rect(80f, 55f, 70f, 40f), b.CanvasBounds());

        h.ChildAlignment = TextAnchor.MiddleRight;
        Step();
        // Content 380 x 90 from x 10; the row of 140 sits at its right, each child centred across.
        Assert.Equal(new Rect(250f, 35f, 50f, 30f), a.CanvasBounds());

        var column = Element("Column", canvas, Vector2.Zero, new Vector2(500f, 0f), new Vector2(100f, 300f));
        var v = Add<VerticalLayoutGroup>(column);
        v.Spacing = 10f;
        v.ChildControlWidth = v.ChildControlHeight = true;
        v.ChildForceExpandWidth = v.ChildForceExpandHeight = true;
        var top = Element("Top", column, Vector2.Zero, Vector2.Zero, new Vector2(1f, 1f));
        var bottom = Element("Bottom", column, Vector2.Zero, Vector2.Zero, new Vector2(1f, 1f));
        Step();
        // The height left after spacing is shared equally, (300 - 10) / 2 = 145 each. The first
        // child goes on top, at 145 + 10 = 155.
        Assert.Equal(new Rect(500f, 155f, 100f, 145f), top.CanvasBounds());
        Assert.Equal(new Rect(500f, 0f, 100f, 145f), bottom.CanvasBounds());
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3, 2)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3, 2)]
    public void A_grid_fills_rows_from_the_top_left(GridConstraint constraint, int count, int columns, int rows)
    {
        var canvas = MakeCanvas();
        var grid = Element("Grid", canvas, Vector2.Zero, Vector2.Zero, new Vector2(350f, 400f));
        var g = Add<GridLayoutGroup>(grid);
        g.CellSize = new Vector2(100f, 50f);
        g.Spacing = new Vector2(10f, 5f);
        g.Constraint = constraint;
        g.ConstraintCount = count;
        var cells = Enumerable.Range(0, 6).Select(i => Element("Cell" + i, grid, Vector2.Zero, Vector2.Zero, Vector2.One)).ToList();
        Step();
        // With no constraint, three columns need 3 x 100 + 2 x 10 = 320 of the 350 available and a
        // fourth would need 430. With two fixed rows, six cells give 6 / 2 = 3 columns.
        Assert.Equal(columns, g.Columns(6, 350f));
        Assert.Equal(new Rect(0f, 350f, 100f, 50f), cells[0].CanvasBounds());
        Assert.Equal(new Rect(110f, 350f, 100f, 50f), cells[1].CanvasBounds());
        var last = cells[5].CanvasBounds();
        // Six cells fill the grid exactly in these cases, so the last one sits in the last column
        // of the bottom row. With three rows its y is 400 - 150 - 10 = 240.
        Assert.Equal((columns - 1) * 110f, last.XMin);
        Assert.Equal(400f - rows * 50f - (rows - 1) * 5f, last.YMin);
    }
}
