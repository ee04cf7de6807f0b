/*
 * Checks where stacks and grids put their children and how fitters size themselves around them.
 * Box makes nodes of a fixed size and Fitted makes stacks that take the size of their content. The
 * layout runs either in a step of the host or at once through Layout.Rebuild, and the positions
 * are then read as the middle of each child, from the middle of its parent with y upwards.
 */
namespace Askew.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the first case the box's left edge is at -250: the first child's middle is 50 further, at
    /// -200, and the second's at -250 + 100 + 10 + 30 = -110. Reversed, the first child comes last,
    /// next to the right or bottom edge.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, Alignment.TopLeft, false, -200, 175, -110, 150)]
    [InlineData(Axis.Horizontal, Alignment.Center, false, -35, 0, 55, 0)]
    [InlineData(Axis.Horizontal, Alignment.BottomRight, true, 200, -175, 110, -150)]
    [InlineData(Axis.Vertical, Alignment.Top, false, 0, 175, 0, 90)]
    [InlineData(Axis.Vertical, Alignment.BottomLeft, true, -200, -175, -220, -90)]
    public void A_stack_lines_its_children_up(
        Axis direction, Alignment alignment, bool reverse, float x1, float y1, float x2, float y2)
    {
        var stack = Box(_host.Stage, 500, 400);
        stack.Add(new StackLayout { Direction = direction, ChildAlignment = alignment, Reverse = reverse, Spacing = 10 });
        var (first, second) = (Box(stack, 100, 50), Box(stack, 60, 100));
        _host.Step();

        Assert.Equal(new Vector2(x1, y1), first.LocalPosition.XY());
        Assert.Equal(new Vector2(x2, y2), second.LocalPosition.XY());
    }

    /// <summary>
    /// The row is 5 + 100 + 10 + 50 + 5 = 170 wide and 100 high, so the outer stack becomes 180 by
    /// 5 + 100 + 10 + 20 + 5 = 140. The hidden child gives up its spacing as well as its size.
    /// </summary>
    [Fact]
    public void Nested_fitters_settle_in_one_frame_and_follow_a_child_that_hides()
    {
        var outer = Fitted(_host.Stage, Axis.Vertical);
        var row = Fitted(outer, Axis.Horizontal);
        Box(row, 100, 40);
        var tall = Box(row, 50, 90);
        Box(outer, 20, 20);
        Box(outer, 999, 999).Add(new LayoutElement { Ignored = true });

        _host.Step();
        Assert.Equal(new Vector2(180, 140), outer.Size);

        tall.Hide();
        _host.Step();
        Assert.Equal(new Vector2(120, 90), outer.Size);
    }

    /// <summary>
    /// The fixed child and two gaps leave 500 - 100 - 40 = 360, or 180 for each flexible one, whose
    /// own width of 1 does not count.
    /// </summary>
    [Fact]
    public void Flexible_children_share_what_is_left_and_stretched_ones_fill_the_breadth()
    {
        var row = Box(_host.Stage, 500, 80);
        row.Add(new StackLayout { Spacing = 20 });
        Box(row, 100, 10);
        var flexible = Box(row, 1, 10).Add(new LayoutElement { Flexible = true }).Node;
        var both = Box(row, 1, 10).Add(new LayoutElement { Flexible = true, Stretched = true }).Node;

        Layout.Rebuild(row);

        Assert.Equal(new Vector2(180, 10), flexible.Size);
        Assert.Equal(new Vector2(180, 80), both.Size);
        Assert.Equal(160, both.LocalPosition.X);
    }

    /// <summary>
    /// The cells are 100 by 100 whatever size the children had. Two columns and their gap take 220,
    /// so their middles lie at -60 and 60, and the third child stays in the left column instead of
    /// being centred.
    /// </summary>
    [Fact]
    public void A_grid_fills_rows_and_keeps_a_short_last_row_in_its_columns()
    {
        var grid = Box(_host.Stage, 400, 400);
        grid.Add(new GridLayout { Columns = 2, Spacing = new(20, 10), ChildAlignment = Alignment.Top, Padding = new(Top: 30) });
        Node[] cells = [Box(grid, 1, 1), Box(grid, 1, 1), Box(grid, 1, 1)];
        _host.Step();

        Assert.Equal([new(-60, 120), new(60, 120), new Vector2(-60, 10)], cells.Select(cell => cell.LocalPosition.XY()));
    }

    private static Node Box(Node parent, float width, float height) => new("Box", parent) { Size = new(width, height) };

    private static Node Fitted(Node parent, Axis direction)
    {
        var node = new Node("Stack", parent);
        node.Add(new StackLayout { Direction = direction, Spacing = 10, Padding = Insets.All(5) });
        node.Add<ContentFitter>();
        return node;
    }
}
