/*
 * Turns each child's list index into a column and a row of a uniform grid. Arrange gets the column
 * count from Columns, derives the rows, aligns the occupied block inside the padding and writes
 * each child through PlaceChild.
 */
namespace Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns used for <paramref name="count"/> children in a content area <paramref name="width"/> wide.</summary>
    public int Columns(int count, float width)
    {
        int n = Math.Max(1, count);
        // Flexible finds the most columns with n * cell + (n - 1) * spacing within the width: 320
        // wide, cell 100, spacing 10 give 330 / 110 = 3. The small term absorbs rounding.
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (int)Math.Ceiling(n / (double)Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X))),
        };
    }

    protected internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        if (children.Count == 0) return;
        var content = ContentSize(rect);
        int columns = Columns(children.Count, content.X);
        int rows = (int)Math.Ceiling(children.Count / (double)columns);
        // With fewer children than columns, only occupied cells count towards the alignment.
        int usedColumns = Math.Min(columns, children.Count);
        var used = new Vector2(usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var start = AlignedStart(content, used);
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 columns, index 4 lands in column 1, row 1.
            var cell = new Vector2(i % columns, i / columns);
            PlaceChild(children[i], start + cell * (CellSize + Spacing), CellSize);
        }
    }
}
