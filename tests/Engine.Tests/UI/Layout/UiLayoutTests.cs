/*
 * Checks row, column and grid layouts, the size fitter, and the size queries on UiLayout. Each
 * test builds a group with its children, lets a frame or RebuildNow run the layout, and then reads
 * sizes and local positions. Positions are measured between centres, so the middle of the parent
 * is (0, 0) and y grows upwards. Expected values are written as sums where that shows how padding,
 * spacing and child sizes add up.
 */
namespace Engine.Tests.UI.Layout;

using Core = Engine.Tests.UI.Core;

public sealed class UiLayoutTests
{
    private static Vector2 Local(UiRect rect) => new(rect.Transform.LocalPosition.x, rect.Transform.LocalPosition.y);

    // The alert's button row: 600 x 120, padding 20, spacing 40, children centred, sizes left to the buttons.
    private static (UiRowLayout Row, UiRect Sure, UiRect Cancel) AlertButtons()
    {
        var row = Core.UiScope.Child<UiRowLayout>(Core.UiScope.Canvas(), "horizontal", new Vector2(600f, 120f));
        row.Padding = Engine.UiPadding.All(20f);
        row.Spacing = 40f;
        row.ChildAlignment = UiAnchor.MiddleCenter;
        // With forced expansion off, spare space is not shared out between the children, and the
        // alignment places them as one block.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var sure = Core.UiScope.Child(row, "btnSure", new Vector2(200f, 80f));
        var cancel = Core.UiScope.Child(row, "btnCancel", new Vector2(200f, 80f));
        return (row, sure, cancel);
    }

    [Fact]
    public void Row_places_buttons_and_owns_their_positions()
    {
        using var scope = new Core.UiScope();
        var (row, sure, cancel) = AlertButtons();
        scope.Frame();
        // The block is 200 + 40 + 200 = 440 wide and runs from -220 to 220, which puts the button
        // centres at -120 and 120.
        Assert.Equal(new Vector2(-120f, 0f), Local(sure));
        Assert.Equal(new Vector2(120f, 0f), Local(cancel));
        Assert.True(sure.IsPositionDriven(RectAxis.Horizontal));

        // Moving a laid-out child by hand is undone at the next layout.
        var p = sure.Transform.LocalPosition;
        sure.Transform.LocalPosition = new Vector3(0f, p.y, p.z);
        scope.Frame();
        Assert.Equal(new Vector2(-120f, 0f), Local(sure));

        // With the cancel button hidden the sure button is alone, and centred by the alignment.
        cancel.Owner.SetActive(false);
        // Moved off its slot on purpose, so that ending at zero proves a new layout ran. The
        // hidden button must give up both its width and the spacing beside it.
        sure.Transform.LocalPosition = new Vector3(0f, p.y, p.z);
        scope.Frame();
        Assert.Equal(Vector2.Zero, Local(sure));
        Assert.Equal([sure], row.LayoutChildren);
    }

    [Fact]
    public void Column_shares_spare_height_by_flexibility_and_reads_text_height_at_its_width()
    {
        using var scope = new Core.UiScope();
        var column = Core.UiScope.Child<UiColumnLayout>(Core.UiScope.Canvas(), "list", new Vector2(300f, 500f));
        column.Spacing = 10f;
        // The column sets both sizes, which is why the children can start at zero. Width has to be
        // settled before height is read, because the note only knows that it needs two lines once
        // it is 300 wide.
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var header = Core.UiScope.Child<UiLayoutHints>(column, "header", Vector2.Zero);
        header.PreferredHeight = 100f;
        var body = Core.UiScope.Child<UiLayoutHints>(column, "body", Vector2.Zero);
        body.PreferredHeight = 50f;
        body.FlexibleHeight = 1f;
        var note = Core.UiScope.Child<UiText>(column, "note", Vector2.Zero);
        note.FontSize = 20;
        note.Text = "aaaa bbbb cccc dddd eeee ffff gggg";  // 34 characters: 340 wide, two lines at 300
        var skipped = Core.UiScope.Child<UiLayoutHints>(column, "badge", new Vector2(30f, 30f), new Vector2(7f, 7f));
        // Keeps its own size and position and adds neither height nor spacing to the total.
        skipped.IgnoreLayout = true;
        scope.Frame();

        var h = header.GetComponent<UiRect>()!;
        var b = body.GetComponent<UiRect>()!;
        var n = note.UiRect;
        Assert.Equal(new Vector2(300f, 100f), h.Size);
        // Preferred heights and gaps come to 100 + 50 + 48 + 2 x 10 = 218. Only the body is
        // flexible, so it takes all of the remaining 282 and ends up 332 high.
        Assert.Equal(new Vector2(300f, 50f + (500f - 218f)), b.Size);
        Assert.Equal(new Vector2(300f, 48f), n.Size);
        Assert.Equal(new Vector2(0f, 200f), Local(h));
        // The header and one gap use 110 from the top edge at 250, so the body's centre is half
        // its height below 140.
        Assert.Equal(250f - 110f - (b.Size.y / 2f), Local(b).y, 3);
        Assert.Equal(-250f + 24f, Local(n).y, 3);
        Assert.Equal(new Vector2(7f, 7f), Local(skipped.GetComponent<UiRect>()!));
        Assert.Equal(218f, UiLayout.PreferredHeight(column.GetComponent<UiRect>()!), 3);
    }

    /// <summary>
    /// Three cells and two gaps fill the 660 exactly. The first centre is 330 - 100 = 230 from the
    /// middle, and each step is 200 + 30. The axis decides whether the second cell lies beside the
    /// first or under it; the fifth cell is central in every row.
    /// </summary>
    [Theory]
    [InlineData(UiGridCorner.UpperLeft, RectAxis.Horizontal, -230f, 230f, 0f, 230f)]
    [InlineData(UiGridCorner.UpperLeft, RectAxis.Vertical, -230f, 230f, -230f, 0f)]
    [InlineData(UiGridCorner.LowerRight, RectAxis.Horizontal, 230f, -230f, 0f, -230f)]
    public void Grid_fills_three_by_three_from_its_start_corner(UiGridCorner corner, RectAxis axis,
        float firstX, float firstY, float secondX, float secondY)
    {
        using var scope = new Core.UiScope();
        var grid = Core.UiScope.Child<UiGridLayout>(Core.UiScope.Canvas(), "skins", new Vector2(660f, 660f));
        grid.CellSize = new Vector2(200f, 200f);
        grid.Spacing = new Vector2(30f, 30f);
        grid.Constraint = UiGridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = Enumerable.Range(0, 9).Select(i => Core.UiScope.Child(grid, "skin" + i, new Vector2(10f, 10f))).ToArray();
        scope.Frame();

        // The grid imposes its cell size, so the children's own 10 x 10 is ignored.
        Assert.All(cells, c => Assert.Equal(new Vector2(200f, 200f), c.Size));
        Assert.Equal(new Vector2(firstX, firstY), Local(cells[0]));
        Assert.Equal(new Vector2(secondX, secondY), Local(cells[1]));
        Assert.Equal(Vector2.Zero, Local(cells[4]));
        var rect = grid.GetComponent<UiRect>()!;
        Assert.Equal(660f, UiLayout.PreferredWidth(rect), 3);
        Assert.Equal(660f, UiLayout.PreferredHeight(rect), 3);

        // Flexible: as many columns as the width holds (two at 430), so eight cells need four rows.
        grid.Constraint = UiGridConstraint.Flexible;
        rect.SizeDelta = new Vector2(430f, 660f);
        cells[8].Owner.SetActive(false);
        scope.Frame();
        // Four rows need 4 x 200 + 3 x 30 = 890.
        Assert.Equal(890f, UiLayout.PreferredHeight(rect), 3);
        // A flexible grid can shrink to one column, so its minimum width is a single cell of 200.
        Assert.Equal(430f, UiLayout.MinWidth(rect) + 230f, 3);
    }

    /// <summary>
    /// The axes are fitted independently, and an unconstrained one keeps the size it was given. The
    /// minimum width of 30 comes from the hints on the same object. In the last row the height is
    /// measured at the width of 33 that was kept, where three characters fit per line.
    /// </summary>
    [Theory]
    [InlineData(UiFitMode.PreferredSize, UiFitMode.PreferredSize, 50f, 24f)]
    [InlineData(UiFitMode.MinSize, UiFitMode.Unconstrained, 30f, 77f)]
    [InlineData(UiFitMode.Unconstrained, UiFitMode.PreferredSize, 33f, 48f)]   // "Hel" / "lo" at 33 wide
    public void Fitter_sizes_text_by_its_min_or_preferred_size(UiFitMode horizontal, UiFitMode vertical, float width, float height)
    {
        using var scope = new Core.UiScope();
        var text = Core.UiScope.Child<UiText>(Core.UiScope.Canvas(), "tip", new Vector2(33f, 77f));
        text.FontSize = 20;
        text.Text = "Hello";
        text.Owner.AddComponent<UiLayoutHints>().MinWidth = 30f;
        var fitter = text.Owner.AddComponent<UiSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        scope.Frame();

        Assert.Equal(new Vector2(width, height), text.UiRect.Size);
    }

    [Fact]
    public void Fitted_content_grows_with_its_group_and_rebuilds_on_request()
    {
        using var scope = new Core.UiScope();
        var content = Core.UiScope.Child<UiColumnLayout>(Core.UiScope.Canvas(), "content", new Vector2(400f, 10f));
        content.Padding = new Engine.UiPadding(0f, 0f, 10f, 10f);
        content.Spacing = 5f;
        content.ChildForceExpandHeight = false;
        content.Owner.AddComponent<UiSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var rect = content.GetComponent<UiRect>()!;
        for (var i = 0; i < 3; i++)
            Core.UiScope.Child(content, "row" + i, new Vector2(400f, 60f));
        scope.Frame();
        Assert.Equal(10f + (3 * 60f) + (2 * 5f) + 10f, rect.Size.y);

        Core.UiScope.Child(content, "row3", new Vector2(400f, 60f));
        // Lays out at once, without a frame. The fourth row adds 60 and one more gap of 5, taking
        // the height from 210 to 275.
        UiLayout.RebuildNow(rect);
        Assert.Equal(275f, rect.Size.y);
        Assert.Equal(400f, UiLayout.PreferredWidth(rect));
        // The rows' own heights count as their minimum too, so the column's minimum equals its
        // preferred height.
        Assert.Equal(275f, UiLayout.MinHeight(rect));
    }
}
