/*
 * Drives the level menu with swipes, taps, wheel notches and jumps, then reads the outcome from
 * the page label, the cells and the pager's live pages. WithLevels opens a menu with the given
 * number of levels, six to a page plus a closing "more" cell, so 60 levels make 11 pages. Page
 * indexes and the saved page count from zero, while labels and level numbers count from one. Turns
 * are animated, so a test runs the game for a moment before it checks where a page rests.
 */
using static Askew.Tests.Menus.MenuDriver;

namespace Askew.Tests.Menus;

public sealed class PagerTests
{
    /// <summary>
    /// Negative distances go forward. A slow drag of 0.29 page falls back and one of 0.33 turns;
    /// past a whole page, 1.02 still ends one page on but 1.1 ends two on. A fling turns one page
    /// however long it is, and the first and last pages hold.
    /// </summary>
    [Theory]
    [InlineData(4, -0.29f, false, 4)]
    [InlineData(4, -0.33f, false, 5)]
    [InlineData(4, 0.33f, false, 3)]
    [InlineData(4, -1.02f, false, 5)]
    [InlineData(4, -1.1f, false, 6)]
    [InlineData(4, -0.1f, true, 5)]
    [InlineData(4, 2.5f, true, 3)]
    [InlineData(0, 0.5f, true, 0)]
    [InlineData(10, -0.5f, true, 10)]
    public void A_drag_ends_squarely_on_a_page_and_taps_nothing(int from, float pages, bool fling, int to)
    {
        using var game = WithLevels(60, () => Prefs.SetInt(LevelPageManager.LastPageSaveKey, from));
        game.Swipe(pages * Stride, fling);

        // For page 5 this expects "6 / 11" and No.31, since 6 * 5 + 1 = 31.
        Assert.Equal(($"{to + 1} / 11", $"No.{6 * to + 1}"), (game.PageLabel, game.Cells[0].m_TitleText.Text));
        Assert.Equal(0, game.Pager.LivePage(to)!.WorldBounds.Center.X, 0.001f);
        // Two pages on either side stay live, cut off at the ends: page 0 keeps 0 to 2, page 10
        // keeps 8 to 10.
        Assert.Equal(Enumerable.Range(to - 2, 5).Where(page => page is >= 0 and <= 10), LivePages(game));
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    [Fact]
    public void The_buttons_turn_one_page_and_ignore_a_second_click_that_comes_too_soon()
    {
        using var game = WithLevels(60);
        Assert.Equal(("1 / 11", false), (game.PageLabel, game.PageBar.m_PrevButton.Interactable));
        game.Tap(game.PageBar.m_NextButton.Node);
        game.Tap(game.PageBar.m_NextButton.Node);
        Assert.Equal("2 / 11", game.PageLabel);

        // A tenth of a second is enough for the next click to count again.
        game.Run(0.1f);
        game.Tap(game.PageBar.m_NextButton.Node);
        game.Run(0.5f);
        Assert.Equal(("3 / 11", "No.13"), (game.PageLabel, game.Cells[0].m_TitleText.Text));
        game.Tap(game.PageBar.m_PrevButton);
        Assert.Equal("2 / 11", game.PageLabel);
    }

    [Fact]
    public void Each_notch_of_the_wheel_turns_one_page_and_a_touch_pad_turns_one_once_its_fractions_add_up()
    {
        using var game = WithLevels(60);
        // Takes x, y pairs in one flat list, so an odd count would fail on the missing y.
        string Turn(params float[] notches)
        {
            foreach (var (x, y) in notches.Chunk(2).Select(pair => (pair[0], pair[1])))
                game.Fingers.Send(sink => sink.Wheel(new Vector2(540, 1000), new Vector2(x, y)));
            game.Run(0.5f);
            return $"{game.PageLabel} {game.Cells[0].m_TitleText.Text}";
        }

        Assert.Equal("2 / 11 No.7", Turn(0, -1));
        Assert.Equal("4 / 11 No.19", Turn(0, -2));
        Assert.Equal("3 / 11 No.13", Turn(0, 1));
        // Sideways, a positive amount goes forward, the reverse of the vertical sign. 0.4 alone
        // turns nothing; 0.4 and 0.3 more turn one page.
        Assert.Equal("3 / 11 No.13", Turn(0.4f, 0));
        Assert.Equal("4 / 11 No.19", Turn(0.4f, 0, 0.3f, 0));
        Assert.Equal("1 / 11 No.1", Turn(0, 9));
        Assert.Equal(0, game.Pager.LivePage(0)!.WorldBounds.Center.X, 0.001f);
    }

    [Fact]
    public void Five_thousand_levels_take_five_page_objects_and_a_turn_refills_only_the_one_it_leaves_behind()
    {
        using var game = WithLevels(5000, () => Prefs.SetInt(LevelPageManager.LastPageSaveKey, 828));
        // At page 828 the live pages are 826 to 830. One turn on needs 827 to 831, so the object
        // that showed 826 is refilled as 831.
        var leftBehind = game.Pager.LivePage(826)!;
        List<(Node, int)> filled = [];
        game.Pager.onPageContentUpdate += (page, index) => filled.Add((page, index));
        game.Swipe(-200, fling: true);
        Assert.Equal([(leftBehind, 831)], filled);

        game.Menu.levelPage.JumpToLevel(5000);
        game.Run(0.5f);
        // With the "more" cell there are 5001 cells; 833 full pages take 4998, which leaves three
        // for page 834.
        Assert.Equal(["No.4999 locked", "No.5000 locked", "No.5001 more"], game.CellLooks);
        Assert.Equal(("834 / 834", 0), (game.PageLabel, game.Menu.levelPage.FindFirstUnlockedNotPassedPage()));
        var copies = leftBehind.Parent!.Children.Skip(1);
        Assert.Equal(["Page_1", "Page_2", "Page_3", "Page_4", "Page_5"], copies.Select(page => page.Name));
        Assert.Empty(game.BadlySetTexts());
    }

    /// <summary>
    /// From 2210 up the scale stays at 1 and extra height is shared between row gap and top
    /// padding: 190 more gives 18 to each.
    /// </summary>
    [Theory]
    [InlineData(1920, 0.81875f, -51, -78, 0)]
    [InlineData(2210, 1, 40, 20, 0)]
    [InlineData(2240, 1, 40, 30, 10)]
    [InlineData(2400, 1, 40, 38, 18)]
    public void The_cells_shrink_or_spread_to_fit_the_screen(int height, float scale, float gapX, float gapY, float top)
    {
        using var game = WithLevels(6, screen: new(1080, height));
        var grid = game.Pager.LivePage(0)!.Require<GridLayout>();
        Assert.Equal((new Vector2(gapX, gapY), top), (Vector2.Round(grid.Spacing), grid.Padding.Top));
        Assert.All(game.Cells, cell => Assert.Equal(scale, cell.Node.Scale.X, 0.001f));
    }

    [Fact]
    public void The_pages_scale_about_their_top_edge_and_a_live_one_can_be_refreshed_alone()
    {
        using var game = WithLevels(6);
        var pages = game.Menu.levelPage;
        var before = pages.Node.WorldBounds;
        pages.SetScale(0.5f);
        Assert.Equal(before.Max.Y, pages.Node.WorldBounds.Max.Y, 0.001f);
        Assert.Equal(before.Max.X / 2, pages.Node.WorldBounds.Max.X, 0.001f);

        // Level 4 is the fourth cell of page 0, hence index 3 below.
        CfgManager.I.UnlockTarLevel(4);
        pages.RefreshPage(0);
        Assert.Equal("No.4 new", game.CellLooks.ElementAt(3));
    }

    /// <summary>
    /// Probes from -5 to 14, so a live page outside 0 to 10 would show up too.
    /// </summary>
    private static IEnumerable<int> LivePages(TestGame game) =>
        Enumerable.Range(-5, 20).Where(page => game.Pager.LivePage(page) is not null);
}
