/*
 * Lays children out as a grid of fixed-size cells. Both entry points count the children that take
 * part in layout and turn that count, the width and the constraint into a number of columns; rows
 * follow by rounding up. PreferredSize reports the space that grid needs, and Arrange aligns the
 * block inside the padding and places each child through the base class.
 */
namespace Pasture.Engine.UI;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts children in equal cells, filling each row left to right from the top.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;
    public int constraintCount { get; set; } = 2;

    private static int CountChildren(RectTransform self)
    {
        var n = 0;
        var children = self.Children;
        for (var i = 0; i < children.Count; i++)
            if (UILayout.InLayout(children[i])) n++;
        return n;
    }

    private int Columns(float width, int count)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, constraintCount);
            case GridConstraint.FixedRowCount:
                // Rounds up so no child is left over: 7 children in 3 rows give (7 + 3 - 1) / 3 =
                // 3 columns.
                return Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
            default:
                // n cells need only n - 1 gaps, so one extra spacing makes the division exact:
                // with no padding, width 320, cell 100 and spacing 10 give 330 / 110 = 3. The
                // small addend stops float rounding from losing a column that just fits.
                var inner = width - padding.horizontal + spacing.X;
                return Math.Max(1, (int)MathF.Floor((inner + 1e-3f) / (cellSize.X + spacing.X)));
        }
    }

    internal override float PreferredSize(RectTransform self, int axis, Vector2 selfSize)
    {
        var count = CountChildren(self);
        var cols = Math.Max(1, Math.Min(Columns(selfSize.X, count), Math.Max(count, 1)));
        if (axis == 0)
            return padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X;
        var rows = (count + cols - 1) / cols;
        return padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange(RectTransform self, Vector2 selfSize)
    {
        var count = CountChildren(self);
        if (count == 0) return;
        var cols = Columns(selfSize.X, count);
        // Alignment counts filled columns only, so 2 children in a 5-column grid are centred as a
        // pair.
        var usedCols = Math.Min(cols, count);
        var rows = (count + cols - 1) / cols;
        var usedW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        var usedH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var x0 = padding.left + (selfSize.X - padding.horizontal - usedW) * AlignFactor(0);
        var y0 = padding.top + (selfSize.Y - padding.vertical - usedH) * AlignFactor(1);
        var k = 0;
        var children = self.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!UILayout.InLayout(children[i])) continue;
            var col = k % cols;
            var row = k / cols;
            Place((RectTransform)children[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize, self, selfSize);
            k++;
        }
    }
}
