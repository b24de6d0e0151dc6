/*
 * Places children in equal cells and reports the size needed to hold them. PreferredSize and
 * Arrange both take the child list, get the columns and rows in use from Counts and turn them into
 * lengths with Span, so measuring and placing follow the same grid. In flexible mode the count
 * along the start axis comes from the rectangle's current size, so the preferred size depends on
 * that size too.
 */
using System.Numerics;

namespace Stormgrow.Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column) from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public RectAxis StartAxis { get; set; } = RectAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => constraintCount;
        // At least 1, because Counts divides by it.
        set => constraintCount = Math.Max(1, value);
    }

    public override Vector2 PreferredSize
    {
        get
        {
            int n = LayoutChildren().Count;
            var (cols, rows) = Counts(n, RectTransform.Size);
            return new Vector2(
                Padding.Horizontal + Span(cols, CellSize.X, Spacing.X),
                Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y));
        }
    }

    internal override void Arrange()
    {
        var list = LayoutChildren();
        int n = list.Count;
        if (n == 0) return;
        var (cols, rows) = Counts(n, RectTransform.Size);
        int perMain = StartAxis == RectAxis.Horizontal ? cols : rows;
        float startX = StartOffset(0, Span(cols, CellSize.X, Spacing.X));
        float startY = StartOffset(1, Span(rows, CellSize.Y, Spacing.Y));
        for (int i = 0; i < n; i++)
        {
            // With 3 columns filled by rows, child 4 lands at x = 4 % 3 = 1 and y = 4 / 3 = 1.
            int x = StartAxis == RectAxis.Horizontal ? i % perMain : i / perMain;
            int y = StartAxis == RectAxis.Horizontal ? i / perMain : i % perMain;
            SetChildAlongAxis(list[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(list[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    // Columns and rows actually used by n cells.
    private (int cols, int rows) Counts(int n, Vector2 size)
    {
        // With no cells, Math.Clamp below would throw, its maximum of 0 being under its minimum of
        // 1.
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Capped at n so empty columns take no room: 2 children with a constraint of 5 use
                // 2 columns and 1 row.
                cols = Math.Min(constraintCount, n);
                rows = Ceil(n, constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(constraintCount, n);
                cols = Ceil(n, constraintCount);
                break;
            default:
                if (StartAxis == RectAxis.Horizontal)
                {
                    cols = Math.Clamp(Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X), 1, n);
                    rows = Ceil(n, cols);
                }
                else
                {
                    rows = Math.Clamp(Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y), 1, n);
                    cols = Ceil(n, rows);
                }
                break;
        }
        return (cols, rows);
    }

    private static int Fit(float space, float cell, float spacing)
    {
        float step = cell + spacing;
        // Cells need one gap fewer than their number, hence the extra spacing: 320 wide with cells
        // of 100 and gaps of 10 gives 330 / 110 = 3. The small addition keeps rounding from losing
        // a cell that just fits, and a step near zero counts as no limit, which the caller clamps
        // to n.
        return step <= 0.001f ? int.MaxValue : (int)MathF.Floor((space + spacing + 0.001f) / step);
    }

    private static int Ceil(int a, int b) => (a + b - 1) / b;

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
