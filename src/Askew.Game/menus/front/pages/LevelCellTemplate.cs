using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: a page of the menu, on which each level hangs as a snapshot.</summary>
internal static class LevelCellTemplate
{
    private const string Art = "Art/Menu/";
    private const int QuickPictures = 4;
    private const float PhotoSize = 364, PhotoHeight = 34;

    /// <summary>Wide enough for every language's word at a size that stays readable on the smallest cells.</summary>
    private const float TagWidth = 240, TagHeight = 72;

    /// <summary>One for each cell of a page, in degrees; no picture in this house hangs straight.</summary>
    private static readonly float[] Tilts = [2, -1.5f, -2, 1.5f, 1, -2];

    public static Node Page()
    {
        var page = new MenuPageTemplate();
        var grid = new GridLayout
        {
            Columns = 2,
            CellSize = PageFit.CellSize,
            Spacing = PageFit.CellSpacing,
            ChildAlignment = Alignment.Top,
        };
        var node = new Node("Page").Sized(GameUtil.DesignWidth, PageFit.MenuPageHeight).Has(grid).Has(page);
        foreach (var tilt in Tilts)
        {
            node.With(Cell(out var item).Tilted(tilt));
            page.m_LvItems.Add(item);
        }
        return node;
    }

    /// <summary>A level's icon in an ink frame.</summary>
    public static Node Photo(float size, out Image icon) =>
        Box(Palette.Sand, Metrics.Outline).Named("Photo").Sized(size)
            .With(PictureSlot(out icon).Filling(Insets.All(Metrics.Outline)));

    private static Node Cell(out LevelItem item)
    {
        var cell = new LevelItem
        {
            m_UnlockMask = Load("card"),
            m_LockedMask = Load("card-locked"),
            m_UnlockTitleSp = Load("title"),
            m_LockedTitleSp = Load("title-locked"),
            m_QuickPictures = [.. Enumerable.Range(0, QuickPictures).Select(index => Load($"quick-{index}"))],
        };
        return Tappable(out cell.m_SelfBtn,
            Picture(Art + "card").As(out cell.m_LvMask),
            Photo(PhotoSize, out cell.m_LvIcon).At(0, PhotoHeight).With(
                Picture(Art + "veil").As(out cell.m_Lock),
                MoreToCome().As(out cell.m_Last)),
            Picture(Art + "passed").As(out cell.m_Frame),
            Picture(Art + "title").At(0, -190).As(out cell.m_TitleBg)
                .With(Text(TextStyle.Heading.At(44), out cell.m_TitleText).Filling(Insets.Symmetric(Metrics.SmallGap, 0))),
            Looping("Menu/play", "beckon").At(158, -166).As(out cell.m_New),
            Tag(Palette.Night, Picture(Art + "hat"), "UI_menu_case").As(out cell.m_CaseTag),
            Tag(Palette.Coral, Icon("bolt", 76), "UI_menu_quick").As(out cell.m_QuickTag))
        .Named("Cell").Has(cell, out item);
    }

    /// <summary>Says what kind of level it is, across the top left corner. The text keeps off the round end.</summary>
    private static Node Tag(Color color, Node emblem, string id) =>
        Pill(color).Named("Tag").Sized(TagWidth, TagHeight).At(-92, 204).Tilted(6).With(
            Text(TextStyle.TagLettering, id).Filling(new Insets(Left: 70, Right: TagHeight / 2)),
            emblem.At(Alignment.Left, 24, 4));

    private static Node MoreToCome() =>
        Picture(Art + "more").With(Text(TextStyle.Lettering.At(40), "UI_update").Sized(320, 112).At(Alignment.Top, y: -68));

    private static Sprite Load(string name) => Resources.Require<Sprite>(Art + name);
}
