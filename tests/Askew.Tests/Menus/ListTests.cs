/*
 * Checks the list building blocks apart from the finished menu: the plain paged level list, the
 * simple pager and the scrollbar with a handle of fixed size. FourPages sets up the list for the
 * tests that need a full one, inside a running game that supplies the level catalogue. The pager
 * and the scrollbar need no game and run on a bare TestHost, driven by swipes and drags.
 */
namespace Askew.Tests.Menus;

public sealed class ListTests
{
    [Fact]
    public void The_plain_list_builds_all_pages_shows_progress_and_drops_far_thumbnails()
    {
        using var game = MenuDriver.WithLevels(20);
        var (node, list) = FourPages(game);
        var items = node.GetAllBelow<LevelPageItem>();
        // Twenty levels at six to a page give three full pages and one of two.
        Assert.Equal(
            [("LvPage_0", 6), ("LvPage_1", 6), ("LvPage_2", 6), ("LvPage_3", 2)],
            items.CountBy(item => item.Node.Parent!.Name).Select(page => (page.Key, page.Value)));
        var last = items[^1];
        Assert.Equal(("LvItem_19", "20", "level20"), (last.Node.Name, last.m_LevelIdText.Text, last.m_LevelNameText.Text));

        // Level 4 is unlocked out of turn while level 3 stays locked, so the items must ask for
        // each level's own state. They show it only after RefreshAll.
        CfgManager.I.UnlockTarLevel(4);
        list.RefreshAll();
        Assert.Equal(
            [(true, false, true), (false, false, true), (false, true, false), (false, false, true)],
            items.Take(4).Select(item => (item.m_PassMark.Active, item.m_LockOverlay.Active, item.m_EnterButton.Interactable)));

        items.ForEach(item => item.SetThumbnail(PropsHelper.GetPropIcon(PropType.Hint)));
        list.m_PagedScroll.JumpToPage(3);
        // On page 3 the six thumbnails of page 0 are dropped, while those up to two pages away are
        // kept.
        Assert.Equal(items.Skip(6), items.Where(item => item.IsImageLoaded));
    }

    /// <summary>
    /// The fit counts the bars as they are and a page as tall as it is: the menu's pages carry the room for the gift's
    /// leap in a foot of their own, and these pages, which have none, shrink no more than their three rows need.
    /// </summary>
    [Fact]
    public void A_page_without_a_foot_for_the_gift_shrinks_only_for_its_rows()
    {
        using var game = MenuDriver.WithLevels(20);
        var (_, list) = FourPages(game);
        Assert.Equal(new Vector2(-10, -34), Vector2.Round(list.m_PageTemplate.Require<GridLayout>().Spacing));
    }

    [Fact]
    public void The_plain_list_says_so_when_no_level_passes_its_filter()
    {
        using var game = MenuDriver.WithLevels(3);
        var node = ListPieces.LevelList(out var list);
        // The filter must be set before the list goes on the stage, as the list starts by itself
        // while the game runs.
        list.m_GameTypeFilter = LvCfg.DetectiveType;
        node.SetParent(game.Stage);
        game.Run(0.2f);
        Assert.Empty(node.GetAllBelow<LevelPageItem>());
        Assert.Single(game.Logged, line => line.Message == "[LevelPagedList] 没有符合条件的关卡配置");
    }

    /// <summary>
    /// Without a fling the distance decides: -400 falls short of half way to the second page and
    /// springs back, -700 passes it. A fling of only -60 goes on, but one to the right has no page
    /// before the first.
    /// </summary>
    [Theory]
    [InlineData(-400, false, 0)]
    [InlineData(-700, false, 1)]
    [InlineData(-60, true, 1)]
    [InlineData(300, true, 0)]
    public void The_simple_pager_goes_on_after_a_fling_and_otherwise_to_the_nearest_page(float pixels, bool fling, int expected)
    {
        using var host = new TestHost();
        // The middle page is narrower, so the pager cannot work with one fixed stride. The hidden
        // page appended below must not be counted.
        Node[] pages = [new Node("A").Sized(1080), new Node("B").Sized(800), new Node("C").Sized(1080)];
        ListPieces.Pager(out var pager, pages.Append(new Node("Gone").Hidden())).SetParent(host.Stage);
        List<int> changes = [];
        pager.onPageChanged += changes.Add;
        host.Step(4);

        host.Swipe(pixels, fling);
        Assert.Equal((3, expected), (pager.PageCount, pager.CurrentPageIndex));
        // Springing back to the same page raises no event, and a turn raises exactly one.
        Assert.Equal(expected == 0 ? [] : [expected], changes);
        Assert.Equal(0, pages[expected].WorldBounds.Center.X, 0.001f);
    }

    /// <summary>
    /// A track of 520 lets the handle's middle travel from 200 down to -200, so a drag of -100 is a
    /// quarter of the way and leaves 0.75. In a track of 120 the handle has no room to move, and
    /// the direction of the drag alone picks the end.
    /// </summary>
    [Theory]
    [InlineData(520, -100, 0.75f, 100)]
    [InlineData(520, -900, 0, -200)]
    [InlineData(120, -30, 0, 0)]
    [InlineData(120, 30, 1, 0)]
    public void The_fixed_handle_starts_at_the_top_and_drags_its_view(float track, float drag, float position, float y)
    {
        using var host = new TestHost();
        Dialogs.ScrollList(out var view, out _, new Node("Row").Sized(4000)).SetParent(host.Stage);
        ListPieces.FixedScrollbar(view, track, out var bar).SetParent(host.Stage);
        host.Step(2);
        Assert.Equal((track - bar.Node.Size.Y) / 2, bar.Node.AnchoredPosition.Y, 0.1f);

        // The grip is 25 above the handle's middle, so a handle that jumped to centre itself on
        // the pointer would miss the expected position.
        var grip = ((Spot)bar.Node).Position + new Vector2(0, 25);
        host.Drag(grip, grip + new Vector2(0, drag));
        Assert.Equal(position, view.NormalizedPosition.Y, 0.001f);
        Assert.Equal(y, bar.Node.AnchoredPosition.Y, 0.1f);
    }

    private static (Node Node, LevelPagedList List) FourPages(TestGame game)
    {
        var node = ListPieces.LevelList(out var list);
        node.SetParent(game.Stage);
        game.Run(0.2f);
        list.m_PagedScroll.Init(totalPage: 4);
        list.Initialize();
        return (node, list);
    }
}
