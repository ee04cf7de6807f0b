/*
 * Builds node trees for paged lists and a scroll bar, and wires the components' fields as it goes.
 * LevelList and Pager both lay their pages in a Strip, a masked horizontal scroll view, and differ
 * in the component that turns the pages. LevelTile supplies the item that LevelList's component
 * copies for each level.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: plainer alternatives to the menu's pages, which no window carries at present.</summary>
public static class ListPieces
{
    private const float HandleBreadth = 40, HandleLength = 120;

    /// <summary>The catalogue on pages side by side; as large as its parent.</summary>
    public static Node LevelList(out LevelPagedList list)
    {
        list = new LevelPagedList();
        var grid = new GridLayout
        {
            Columns = 2,
            CellSize = new(400),
            Spacing = new(Metrics.Gap),
            ChildAlignment = Alignment.Center,
        };
        // The tile template sits inside the page template, so a copied page brings a tile along;
        // the list clears each copy before adding its own items.
        list.m_PageTemplate = new Node("Page").Sized(GameUtil.DesignWidth, PageFit.FullHeight).Has(grid)
            .With(LevelTile(out list.m_ItemTemplate)).Hidden();
        // Pager and list must share this one template: the pager's InitializePages destroys all
        // the content's other children, and the list finds the content as the template's parent.
        list.m_PagedScroll = new InfinitePagedHorizontalScroll { m_PageTemplate = list.m_PageTemplate };
        return Strip([list.m_PageTemplate]).Has(list.m_PagedScroll).Has(list);
    }

    /// <summary>Pages side by side that snap to the middle; as large as its parent.</summary>
    public static Node Pager(out PagedHorizontalScroll pager, params IEnumerable<Node> pages) =>
        Strip(pages).Has(new(), out pager);

    /// <summary>A track of that length with a handle of fixed size.</summary>
    public static Node FixedScrollbar(ScrollView view, float length, out CustomFixedScrollbar bar)
    {
        // Puts the length on the scrolling axis: 600 gives 40 by 600 for a vertical view, 600 by
        // 40 otherwise.
        Vector2 Size(float along) => view.Vertical ? new(HandleBreadth, along) : new(along, HandleBreadth);

        var track = Patch(Palette.Sand, Metrics.PillRadius).Named("Track");
        var handle = Pill(Palette.Wood).Named("Handle").As(out RoundedBox grip)
            .Has(new() { trackRect = track, targetScrollRect = view, isVertical = view.Vertical }, out bar);
        (track.Size, handle.Size, grip.RaycastTarget) = (Size(length), Size(HandleLength), true);
        return track.With(handle);
    }

    private static Node Strip(IEnumerable<Node> pages)
    {
        // Pivot and anchor are both on the left, so x = 0 lines up the content's left edge with
        // the strip's, as the pagers' sums expect.
        var content = Row(pages).Named("Content").Pivoted(Alignment.Left).At(Alignment.Left);
        return Group(content).Named("Strip").Has(new Image { Color = Color.Clear }).Has(new RectMask())
            .Has(new ScrollView { Content = content, Horizontal = true, Vertical = false, WheelStep = 0 });
    }

    private static Node LevelTile(out LevelPageItem item)
    {
        // Created first, because the pieces below fill its fields through their out arguments;
        // Refresh and SetThumbnail later write to them.
        var tile = new LevelPageItem();
        return Keycap(Palette.Cream, out tile.m_EnterButton,
            PictureSlot(out tile.m_Thumbnail).Filling(Insets.All(Metrics.Gap)).Hidden(),
            Text(TextStyle.Display, out tile.m_LevelIdText).Across(Alignment.Center, TextStyle.Display.LineHeight),
            Text(TextStyle.Caption, out tile.m_LevelNameText).Across(Alignment.Bottom, TextStyle.Caption.LineHeight, Metrics.Gap),
            Icon("lock").At(Alignment.TopRight, -70, -70).As(out tile.m_LockOverlay),
            Icon("check").At(Alignment.TopLeft, 70, -70).As(out tile.m_PassMark))
        .Named("Level").Has(tile, out item);
    }
}
