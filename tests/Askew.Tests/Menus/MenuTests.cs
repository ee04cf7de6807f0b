/*
 * Checks the menu as a whole: what its cells show, how it leads into levels and back, how pages
 * are remembered, and whether everything fits on each screen shape. The tests drive a complete
 * game through TestGame and the helpers of MenuDriver, and read the cells as short texts such as
 * "No.2 new". Several assert directly after showing the menu or after a single step, because the
 * state must be right in the first frame and not some time later. The layout tests run over the
 * combinations in Screens.
 */
using VessaSDK.Internationalization;

namespace Askew.Tests.Menus;

public sealed class MenuTests
{
    private static readonly WindowID[] Windows =
        [WindowID.Menu, WindowID.Setting, WindowID.Language, WindowID.AdUnlock, WindowID.Network, WindowID.Exit];

    /// <summary>A little more than one leap of the gift and the rest after it, at 60 frames a second.</summary>
    private const int HopFrames = 180;

    /// <summary>
    /// Index into ScreenShape.All, and whether the banner is there. For false the tests run
    /// PurchaseDefine.SetTakeoutAD before the game starts.
    /// </summary>
    public static TheoryData<int, bool> Screens =>
        new() { { 0, true }, { 0, false }, { 1, true }, { 1, false }, { 2, true }, { 2, false } };

    [Fact]
    public void A_first_launch_opens_level_one_and_once_that_is_passed_the_game_starts_in_the_menu()
    {
        using var first = TestGame.InLevel("391");
        Assert.Equal([WindowID.Game2], first.ShownWindows);
        Solution.Of(CfgManager.I.cfgs[0]).Play(first);
        first.RunUntilShown(WindowID.Success);

        // The restart keeps the saved progress, and the passed first level is what makes this
        // launch end in the menu instead of a level.
        var game = first.Restart();
        Assert.Equal([WindowID.Menu], game.ShownWindows);
        Assert.Equal(["No.1 passed", "No.2 new", "No.3 locked"], game.CellLooks.Take(3));
        Assert.Equal("100%", game.Window<UILoading>().m_ProgressText.Text);
    }

    [Fact]
    public void A_cell_opens_its_level_and_the_menu_comes_back_up_to_date_in_its_first_frame()
    {
        using var game = TestGame.InMenu();
        game.TapCell(2);
        game.RunUntilPlaying();
        Assert.Equal((2, false), (game.PlayedLevel, game.IsShown(WindowID.Menu)));
        Solution.Of(CfgManager.I.cfgs[1]).Play(game);
        game.RunUntilShown(WindowID.Success);
        // Read before the change, so that the count in the menu can be checked against a known
        // start plus 2.
        var hints = PropsHelper.GetHint();
        PropsHelper.ChangeTempHint(2);

        UIManager.I.HideAllShownWindow();
        UIManager.I.ShowWindow(WindowID.Menu);
        // No frame runs between ShowWindow and this line, so the menu has to refresh while it is
        // being shown.
        Assert.Equal(["No.1 passed", "No.2 passed", "No.3 new"], game.CellLooks.Take(3));
        Assert.Equal($"{hints + 2}", game.Menu.Node.GetAllBelow<TopGlassItem>().Single().m_NumText.Text);
        // Back in the menu no level is current, and both markers must have returned to -1.
        Assert.Equal(("-1", -1), (GameManager.I.SceneID, GameManager.I.Pos));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menus_pictures_rest_while_a_level_is_open_and_are_back_before_the_menu_is_drawn_again(bool wins)
    {
        using var game = TestGame.InMenu();
        game.Run(seconds: 1);
        var pictures = PicturesUnder(game.Menu.Node);

        // Those that the loading bar or the level show too stay.
        game.TapCell(2);
        game.Step();
        // Taken one frame after the tap, to catch the pictures that the loading bar uses; those of
        // the level are collected once it plays.
        var shown = PicturesUnder(Scene.Root);
        game.RunUntilPlaying();
        var resting = pictures.Except(shown).Except(PicturesUnder(Scene.Root)).ToList();
        // At least half of the menu's pictures must rest. Without this an empty list would pass
        // the next check unnoticed.
        Assert.InRange(resting.Count, pictures.Count / 2, pictures.Count);
        Assert.All(resting, picture => Assert.Equal(0, picture.HeldBytes));

        // Decoded on other threads while the success window shows, or while the level window hides.
        if (wins)
        {
            Solution.Of(CfgManager.I.cfgs[1]).Play(game);
            game.RunUntilShown(WindowID.Success);
        }
        else
        {
            Scene.Find<LevelWindow>()!.Navigation.ReturnHome();
        }
        // One frame is all the time allowed: by then each picture must hold its data again.
        game.Step();
        Assert.All(pictures, picture => Assert.NotEqual(0, picture.HeldBytes));
    }

    /// <summary>
    /// Counts textures, not images: several images can share one, and those that are hidden or have
    /// no sprite do not matter.
    /// </summary>
    private static List<Texture> PicturesUnder(Node node) =>
    [
        .. node.GetAllBelow<Image>().Where(image => image is { IsRunning: true, Sprite: not null, Node.ActiveInScene: true })
            .Select(image => image.Sprite!.Texture).Distinct(),
    ];

    [Fact]
    public void Every_shipped_level_has_a_picture_and_cases_and_short_levels_carry_their_tags()
    {
        using var game = TestGame.InMenu();
        // Six cells make a page, so the index of each chunk is also the page to jump to.
        foreach (var (page, levels) in CfgManager.I.cfgs.Chunk(6).Index())
        {
            game.Pager.JumpToPage(page);
            game.Step();
            Assert.Equal(
                levels.Select(level => (true, level.IsDetective, level.gameType == LvCfg.ShortType)),
                game.Cells.Take(levels.Length)
                    .Select(cell => (cell.m_LvIcon.Sprite is not null, cell.m_CaseTag.Active, cell.m_QuickTag.Active)));
        }
    }

    /// <summary>
    /// The extra cell counts towards the pages: 60 levels make 61 cells and so an eleventh page
    /// with one cell, while 59 make 60 and fill ten pages exactly.
    /// </summary>
    [Theory]
    [InlineData(60, "11 / 11", "No.61 more")]
    [InlineData(59, "10 / 10", "No.55 locked", "No.56 locked", "No.57 locked", "No.58 locked", "No.59 locked", "No.60 more")]
    [InlineData(2, "1 / 1", "No.1 passed", "No.2 new", "No.3 more")]
    public void The_last_page_ends_with_a_cell_that_only_promises_more(int levels, string label, params string[] cells)
    {
        using var game = MenuDriver.WithLevels(levels);
        // A page far beyond the end must be clamped to the last one.
        game.Pager.JumpToPage(int.MaxValue);
        game.Step();
        Assert.Equal(cells, game.CellLooks);
        Assert.Equal((label, false), (game.PageLabel, game.PageBar.m_NextButton.Interactable));

        // Tapping the promise opens nothing and must leave the click token armed.
        game.TapCell(levels + 1);
        Assert.True(GameManager.I.IsClickTokenArmed);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    /// <summary>
    /// The saved number counts from zero, so 3 is shown as page 4. With eleven pages 10 is the last
    /// valid value; 11 and -1 fall back to the first page.
    /// </summary>
    [Theory]
    [InlineData(3, "4 / 11")]
    [InlineData(11, "1 / 11")]
    [InlineData(-1, "1 / 11")]
    public void The_menu_opens_on_the_remembered_page_if_there_is_such_a_page(int saved, string label)
    {
        // The value is written before the game starts, because the menu reads it on its way up.
        using var game = MenuDriver.WithLevels(60, () => Prefs.SetInt(LevelPageManager.LastPageSaveKey, saved));
        Assert.Equal(label, game.PageLabel);
    }

    [Fact]
    public void The_page_is_remembered_when_the_game_quits_and_when_the_menu_hides_in_the_middle_of_a_turn()
    {
        using var first = MenuDriver.WithLevels(60);
        first.Tap(first.PageBar.m_NextButton);
        // Closes the menu right after the tap, with the turn still under way. The page being
        // turned to must be saved, not the one being left, so No.7 comes first afterwards.
        UIManager.I.CloseWindow(WindowID.Menu);
        first.Open<UIMenu>(WindowID.Menu);
        Assert.Equal(["No.7", "No.8"], first.Cells.Take(2).Select(cell => cell.m_TitleText.Text));

        // 200 pixels are far less than half a page, so only the fling carries it on to the third
        // page.
        first.Swipe(-200, fling: true);
        Assert.Equal("3 / 11", first.Restart().PageLabel);
    }

    [Fact]
    public void More_games_shows_the_card_of_the_ad_network()
    {
        using var game = TestGame.InMenu();
        game.Tap(game.Menu.m_MoreGameBtn);
        Assert.Contains("games", game.Sandbox.Dismiss(), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_gift_leaps_clear_of_every_cells_number_and_badge_on_every_page(int shape, bool banner)
    {
        using var game = TestGame.InMenu(new() { Screen = ScreenShape.All[shape] }, banner ? null : PurchaseDefine.SetTakeoutAD);
        // Passing all levels puts a frame on their cells, which gives the gift the most to stay
        // clear of.
        CfgManager.I.cfgs.ForEach(level => CfgManager.I.GetTarInfo(level)!.pass = true);
        LimitMgr.Open(LimitOfferType.LimitPackage);
        // The menu is shown again after the offer was opened, so that the gift appears in it.
        UIManager.I.ShowWindow(WindowID.Menu);
        game.Step();
        var gift = game.Menu.Node.GetAllBelow<LimitPackageItem>().Single();

        for (var page = 0; page < game.Pager.TotalPageCount; page++)
        {
            game.Pager.JumpToPage(page);
            game.Step();
            MenuDriver.AssertWithinReach(gift.selfBtn);
            // Measured once per page, because only the gift moves during the frames that follow.
            // Inactive marks are left out, as they cannot be covered.
            var marks = game.Cells.SelectMany(cell => new[] { cell.m_TitleBg.Node, cell.m_Frame }).Where(mark => mark.ActiveInScene)
                .Select(mark => mark.WorldBounds).ToList();
            // Guards the loop below, which would prove nothing if there were no marks.
            Assert.NotEmpty(marks);
            for (var frame = 0; frame < HopFrames; frame++)
            {
                game.Step();
                var leap = gift.moveRoot!.WorldBounds;
                // Checked in each frame, since a leap may touch a badge only near its highest
                // point.
                Assert.DoesNotContain(marks, mark => mark.Overlaps(leap));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_every_window_is_clear_of_notch_and_banner_and_every_text_fits(int shape, bool banner)
    {
        using var game = TestGame.InMenu(new() { Screen = ScreenShape.All[shape] }, banner ? null : PurchaseDefine.SetTakeoutAD);
        foreach (var id in Windows)
        {
            // The context is there for the ad window, which needs a level; passing it to all of
            // them keeps the loop simple.
            UIManager.I.ShowWindow(id, new AdUnlockContext { id = 3 });
            // Lets the opening movement end before positions are measured.
            game.Run(0.6f);
            // The pager also holds cells of pages that are off the screen, and those cannot be
            // within reach. Buttons that are not level cells are all checked.
            var buttons = UIManager.I.GetGameWindow(id)!.Node.GetAllBelow<Button>()
                .Where(button => button.Node.Get<LevelItem>() is not { } cell || game.Cells.Contains(cell));
            Assert.All(buttons, MenuDriver.AssertWithinReach);
            foreach (var language in I18n.Instance.CurrentHolder.Languages)
            {
                game.SetLanguage(language);
                // Texts are checked in each language, because one that fits in a short language
                // can overflow in a longer one.
                Assert.Empty(game.BadlySetTexts());
            }
        }
    }
}
