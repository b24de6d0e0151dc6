/*
 * Checks where layout groups put their children and what sizes they give them, by building a
 * panel, stepping the host once and reading the children's rectangles. Children are created at (0,
 * 0), so an expected position elsewhere comes from the group. The y axis points up while groups
 * fill from the top, so expected heights are worked out downward from the panel's top edge.
 */
using System.Numerics;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly Canvas canvas = UiTestKit.MakeCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Corner 0 is the lower left one. The panels stand at the origin, so these world positions can
    /// be compared with plain panel coordinates.
    /// </summary>
    private static Vector2 BottomLeft(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2(c[0].X, c[0].Y);
    }

    private List<RectTransform> Children(RectTransform parent, int n, float w = 50, float h = 50)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < n; i++) list.Add(UiTestKit.Box($"c{i}", parent, 0, 0, w, h));
        return list;
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, RectAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridConstraint.FixedColumnCount, 3, RectAxis.Horizontal, 2, 2, 0)]
    [InlineData(GridConstraint.Flexible, 1, RectAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridConstraint.FixedRowCount, 2, RectAxis.Vertical, 3, 1, 1)]
    public void GridPlacesCellsFromTheTopLeftWithPaddingAndSpacing(GridConstraint constraint, int count, RectAxis startAxis,
        int index, int column, int row)
    {
        // 400 x 300 panel at (0, 0): cells of 100 x 80, spacing 10 x 20, padding left 5, top 7.
        var panel = UiTestKit.Box("grid", canvas.Transform, 0, 0, 400, 300);
        // The flexible row also gets three columns: 3 cells and 2 gaps take 320 of the 395 units
        // beside the padding, while a fourth would need 430. Its count of 1 plays no part. With a
        // vertical start axis and two rows, cells fill downward first, so index 3 is column 1, row
        // 1.
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new RectOffset(5, 0, 7, 0);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.StartAxis = startAxis;
        var cells = Children(panel, 6);
        host.Step(UiTestKit.Dt);

        var cell = cells[index];
        Assert.Equal(new Vector2(100, 80), cell.Size);
        // A column step is 100 + 10 and a row step 80 + 20. Index 4 at column 1, row 1 therefore
        // sits at (115, 113).
        Assert.Equal(new Vector2(5 + column * 110, 300 - 7 - 80 - row * 100), BottomLeft(cell));
    }

    [Fact]
    public void GridCentresItsBlockWithMiddleCenterAlignmentAndSkipsInactiveChildren()
    {
        var panel = UiTestKit.Box("grid", canvas.Transform, 0, 0, 400, 300);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var cells = Children(panel, 3);
        // Two active cells make one row of 200 x 100, centred at ((400 - 200) / 2, (300 - 100) /
        // 2) = (100, 100). Were the inactive child counted, there would be two rows and other
        // positions.
        cells[0].GameObject.SetActive(false);
        host.Step(UiTestKit.Dt);

        Assert.Equal(new Vector2(100, 100), BottomLeft(cells[1]));
        Assert.Equal(new Vector2(200, 100), BottomLeft(cells[2]));
    }

    [Fact]
    public void VerticalGroupStacksKeepsOwnSizesAndFitterSizesTheContent()
    {
        var panel = UiTestKit.Box("list", canvas.Transform, 0, 0, 300, 100);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(0, 0, 5, 5);
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        // The panel starts 100 high, and the fitter must grow it to the 120 that the children,
        // spacing and padding need.
        fitter.VerticalFit = FitMode.PreferredSize;
        var a = UiTestKit.Box("a", panel, 0, 0, 100, 40);
        var b = UiTestKit.Box("b", panel, 0, 0, 120, 60);
        var ignored = UiTestKit.Box("ignored", panel, 7, 7, 10, 10);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        host.Step(UiTestKit.Dt);

        Assert.Equal(5 + 40 + 10 + 60 + 5, panel.Size.Y, 3);
        Assert.Equal(new Vector2(100, 40), a.Size);
        // Measured from the fitted top at 120, not the starting 100, so this holds only if the
        // fitter's new height is used for placing.
        Assert.Equal(new Vector2(0, 120 - 5 - 40), BottomLeft(a));
        Assert.Equal(new Vector2(0, 0 + 5), BottomLeft(b));
        Assert.Equal(new Vector2(7, 7), BottomLeft(ignored));
    }

    [Fact]
    public void HorizontalGroupControllingWidthSharesSpareSpaceByFlexibleWeights()
    {
        var panel = UiTestKit.Box("row", canvas.Transform, 0, 0, 300, 50);
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        var a = UiTestKit.Box("a", panel, 0, 0, 50, 10);
        var b = UiTestKit.Box("b", panel, 0, 0, 50, 10);
        var le = b.GameObject.AddComponent<LayoutElement>();
        le.FlexibleWidth = 1;
        le.PreferredWidth = 100;
        host.Step(UiTestKit.Dt);

        // The preferred widths 50 and 100 leave 150 of the 300 spare. Just b has a flexible
        // weight, so it takes it all and reaches 250, while a keeps its own 50.
        Assert.Equal(new Vector2(50, 10), a.Size);
        Assert.Equal(250, b.Size.X, 3);
        // b starts where a ends, and its height of 10 hangs from the top of the 50-high row, hence
        // y = 40.
        Assert.Equal(new Vector2(50, 40), BottomLeft(b));
    }
}
