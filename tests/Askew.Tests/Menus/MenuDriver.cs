namespace Askew.Tests.Menus;

/// <summary>The menu as a player sees and handles it.</summary>
internal static class MenuDriver
{
    /// <summary>From one page to the next on the standard screen.</summary>
    public const float Stride = 1180;

    public static TestGame WithLevels(int count, Action? prepare = null, ScreenShape? screen = null) =>
        TestGame.InMenu(new() { Content = Catalogues.OfLength(count), Screen = screen ?? ScreenShape.Standard }, prepare);

    extension(TestGame game)
    {
        public UIMenu Menu => game.Window<UIMenu>();

        public InfinitePagedHorizontalScroll Pager => game.Menu.levelPage.m_PagedScroll;

        public PageNavigationBar PageBar => game.Menu.levelPage.m_Bar;

        public string PageLabel => game.PageBar.m_PageLabel.Text;

        /// <summary>The cells whose middle is on the screen, in reading order.</summary>
        public List<LevelItem> Cells => game.Menu.Node.GetAllBelow<LevelItem>()
            .FindAll(cell => game.Menu.Node.ContainsScreenPoint(((Spot)cell.Node).Position));

        /// <summary>Each of those cells as "No.2 new".</summary>
        public IEnumerable<string> CellLooks => game.Cells.Select(cell => $"{cell.m_TitleText.Text} {Look(cell)}");

        public void TapCell(int number) => game.Tap(game.Cells.Single(cell => cell.m_TitleText.Text == $"No.{number}").m_SelfBtn);
    }

    /// <summary>Drags sideways, rests before letting go unless it is a fling, and waits for the snap.</summary>
    public static void Swipe(this TestHost host, float pixels, bool fling)
    {
        var start = new Vector2(540, 1000);
        host.Gesture(fling ? 0.1f : 1.5f, t => start + new Vector2(pixels * Math.Min(1, fling ? t : 2 * t), 0));
        host.Run(0.5f);
    }

    /// <summary>Nothing lies over the button's middle, and all of it is clear of the notch and the banner.</summary>
    public static void AssertWithinReach(Button button)
    {
        var clear = Screen.SafeArea.Shrunk(new Insets(Bottom: GameManager.I.GetBannerHeight()));
        var (middle, box) = (((Spot)button.Node).Position, button.Node.WorldBounds);
        Assert.True(Raycast.Topmost(middle)?.IsWithin(button.Node), $"{button.Node} is covered");
        Assert.All([box.Min, box.Max], corner => Assert.True(clear.Contains(Camera.WorldToScreen(corner.WithZ()))));
    }

    private static string Look(LevelItem cell) => string.Join('+',
        new[] { (cell.m_Lock, "locked"), (cell.m_New, "new"), (cell.m_Frame, "passed"), (cell.m_Last, "more") }
            .Where(mark => mark.Item1.Active).Select(mark => mark.Item2));
}
