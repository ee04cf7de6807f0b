/*
 * Builds the menu's node tree and wires the parts that work together. One LevelPageManager runs
 * through it: Pages attaches it to the scrolling area and gives it a scroll, then PageBar gives it
 * a navigation bar that drives the same scroll. The top and bottom bars and the page area also go
 * into window fields, because UIMenu later shifts or stretches them for the notch and the ad
 * banner.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The menu is a wall of crooked pictures, with a valance above it and a floor below.</summary>
internal static class MenuTemplate
{
    /// <summary>The side of the square buttons in both bars.</summary>
    public const float KeySize = 120;

    /// <summary>
    /// Pages subtracts this too, so a taller bar pushes the pages down by the same amount.
    /// </summary>
    private const float TopBarHeight = 160;
    private const float CounterWidth = 252;
    private const float Edge = 24;

    /// <summary>Of the height that a tall screen has to spare, this share goes above the pages.</summary>
    private const float SpareAbove = 0.15f;

    public static UIMenu Build()
    {
        var window = new UIMenu { levelPage = new LevelPageManager() };
        // Arguments are evaluated from first to last, and Pages must stay ahead of BottomBar: it
        // creates the m_PagedScroll that PageBar copies into the navigation bar.
        return FullScreen(window,
            Backdrop(),
            Looping("Menu/pip", "peek").At(Alignment.Left, y: 290),
            Looping("Menu/fig", "peek").At(Alignment.Right, y: -150),
            Pages(window.levelPage).As(out window.m_ItemsContent),
            TopBar(window).As(out window.m_Top),
            BottomBar(window).As(out window.m_Bar));
    }

    /// <summary>The band along the top of the menu and of its settings. It reaches up behind any notch.</summary>
    public static Node Valance() => Band("Art/Menu/valance", Alignment.Bottom, y: -Metrics.Lip);

    /// <summary>
    /// The inner group is tied to the bottom edge at a fixed height because UIMenu adds the notch
    /// height to the outer node. With a notch of 60 the outer node is 220 high, and logo, counters
    /// and button keep to its lower 160.
    /// </summary>
    private static Node TopBar(UIMenu window) =>
        Group(
            Valance(),
            Group(
                Picture("Theme/logo").Sized(360, 135).Pivoted(Alignment.Left).At(Alignment.Left, Edge / 2, 8),
                Row(
                    PropCounter.Hints(out _).Sized(CounterWidth, PropCounter.Height),
                    PropCounter.Timers(out _).Sized(CounterWidth, PropCounter.Height),
                    IconButton("settings", Palette.Cream, out window.m_SettingBtn).Sized(KeySize))
                .Spaced(Edge).Pivoted(Alignment.Right).At(Alignment.Right, -Edge, 6))
            .Across(Alignment.Bottom, TopBarHeight))
        .Named("Top").Across(Alignment.Top, TopBarHeight);

    /// <summary>
    /// UIMenu lifts this whole node above the banner, so whatever must move with the buttons
    /// belongs inside it.
    /// </summary>
    private static Node BottomBar(UIMenu window) =>
        Group(
            Band("Art/Menu/floor", Alignment.Top, y: Metrics.Outline),
            PageBar(window.levelPage),
            Corner(Alignment.Left, Edge,
                IconButton("more-games", Palette.Cream, out window.m_MoreGameBtn).Sized(KeySize),
                StoreButtons.Survey(),
                StoreButtons.Vip()),
            Corner(Alignment.Right, -Metrics.SmallGap,
                StoreButtons.LimitPackage(),
                StoreButtons.AdFree(isMenu: true)))
        .Named("Bar").Across(Alignment.Bottom, KeySize);

    /// <summary>One end of the bottom bar, with room for two buttons; they close up when one is hidden.</summary>
    private static Node Corner(Alignment side, float x, params IEnumerable<Node> buttons) =>
        Row(buttons).Named($"{side}").Spaced(Metrics.Outline).Pivoted(side).At(side, x);

    /// <summary>
    /// Links both ways: the manager gets the bar, and the bar gets the manager's scroll. The bar
    /// must exist before the row is built, since the out arguments write into its fields.
    /// </summary>
    private static Node PageBar(LevelPageManager pages)
    {
        var bar = pages.m_Bar = new PageNavigationBar { m_PagedScroll = pages.m_PagedScroll };
        return Row(
            IconButton("left", Palette.Sky, out bar.m_PrevButton).Sized(104, KeySize),
            Pill(Palette.Cream).Sized(190, 72).With(
                Text(TextStyle.Heading.At(37), out bar.m_PageLabel).Filling(Insets.Symmetric(2 * Metrics.Outline, 0)),
                Looping("Menu/biscuit", "nap").At(Alignment.Top, y: -Metrics.Outline)),
            IconButton("right", Palette.Sky, out bar.m_NextButton).Sized(104, KeySize))
        .Named("PageBar").Spaced(Metrics.SmallGap).Has(bar);
    }

    private static Node Pages(LevelPageManager pages)
    {
        // The page stays hidden: it serves as the template for the scroll, and its height sets
        // that of the whole area.
        var page = LevelCellTemplate.Page().Hidden();
        var height = page.Size.Y;
        var content = new Node("Content").Sized(0, height).At(Alignment.TopLeft, y: -height / 2).With(page);
        var view = new ScrollView { Content = content, Horizontal = true, Vertical = false, Inertia = false, WheelStep = 0 };
        pages.m_PagedScroll = new InfinitePagedHorizontalScroll { m_PageTemplate = page };

        // The anchors set below replace the plain top edge with a line at 85% of the height. The
        // area's top then lies 160 + 0.15 × (screen height − design height) below the screen's
        // top: right under the bar at the design height, and 30 units lower on a screen 200 units
        // taller.
        var area = Group(content).Named("Pages").Has(new Image { Color = Color.Clear })
            .Has(view).Has(pages.m_PagedScroll).Has(pages)
            .Across(Alignment.Top, height, y: SpareAbove * GameUtil.DesignHeight - TopBarHeight);
        (area.AnchorMin, area.AnchorMax) = (new(0, 1 - SpareAbove), new(1, 1 - SpareAbove));
        return area;
    }
}
