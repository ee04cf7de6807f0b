/*
 * Builds the chapter mode's two full-screen windows and its three kinds of cell, each as a
 * component together with its node tree. The component is made first, and the helpers write its
 * buttons, pictures and texts into its fields through out arguments while the tree is built. What
 * the parts show, and when, is left to the components.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.PopupPieces;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace KXDetective;

/// <summary>The panels and cells of the chapter mode.</summary>
internal static class ChapterTemplates
{
    private const string Art = "Chapters/";
    private const float TileSize = 130;
    private const float CellWidth = 280, CellHeight = 220;

    /// <summary>Enough for "12-34".</summary>
    private const int DigitSlots = 5;

    /// <summary>The picture of a digit, or of the dash between two numbers.</summary>
    public static Sprite Digit(char sign) => Resources.Require<Sprite>($"Art/{Art}digit-{(sign == '-' ? "dash" : sign)}");

    public static GameOverWindow BuildGameOver()
    {
        var window = new GameOverWindow();
        // The rows start empty, with the one tile beside them rather than in them. WayOn and
        // AllSolved both stand at the panel's foot and neither is hidden here, so the choice
        // between them is the window's.
        window.m_ContentBg = new Node("Panel").Sized(Metrics.DialogWidth, GameOverWindow.TallHeight)
            .Has(Outlined(Palette.Cream, Metrics.PanelRadius, Metrics.Lip))
            .With(
                Column(Row().As(out window.m_ItemRoot1), Row().As(out window.m_ItemRoot2))
                    .Spaced(Metrics.SmallGap).At(Alignment.Top, y: -235),
                Tile(out window.m_Item),
                WayOn(window).As(out window.m_HasNxt),
                AllSolved(out window.m_AllComplete),
                Ribbon(Text(TextStyle.Title, "Chapter_solved")).At(Alignment.Top))
            .Closable(out window.m_CloseBtn);
        return FullScreen(window, Scrim(), window.m_ContentBg);
    }

    public static GiftWindow BuildGift()
    {
        var window = new GiftWindow();
        // The video button and the close button share the place (0, -260), so showing both at once
        // would stack them.
        return FullScreen(window,
            Scrim(),
            Ribbon(Text(TextStyle.Title, "Chapter_gift")).At(0, 560),
            Puppet(Art + "gift", out window.m_Anim).At(0, 140),
            Icon("hint", 256).At(0, 220).As(out window.m_PropIcon)
                .With(Text(TextStyle.Display, out window.m_NumText).At(0, -230)),
            TextButton(Palette.Grape, Text(TextStyle.Lettering, "Chapter_double"), out window.m_AdBtn, "video").At(0, -260),
            SecondaryButton("UI_store16", out window.m_FreeBtn).At(0, -430),
            PrimaryButton("UI_ok", out window.m_CloseBtn).At(0, -260));
    }

    public static ModuleItem BuildModule()
    {
        var item = new ModuleItem();
        // Made ahead of the cell, which takes this node as one of its children.
        item.m_Selected = Badge("check").Hidden();
        return Cell(Palette.Sky, out item.m_SelfBtn, Icon("play", 128), item.m_Selected).Add(item);
    }

    public static LastItem BuildLast()
    {
        var item = new LastItem();
        return Cell(Palette.Sand, out item.m_SelfBtn, Icon("question", 128)).With(Tip("Chapter_more", out item.m_Tip)).Add(item);
    }

    public static LevelItem BuildLevel()
    {
        // The array must exist before the digits are built, as each slot is written straight into
        // it.
        var item = new LevelItem { m_Numbers = new Image[DigitSlots] };
        // Select is lazy: the pictures are made, and m_Numbers filled, only as Row goes through
        // the sequence. Going through it a second time would make new pictures and overwrite the
        // first ones in the array.
        var digits = Enumerable.Range(0, DigitSlots).Select(slot => PictureSlot(out item.m_Numbers[slot]));
        return Cell(Palette.Wood, out item.m_SelfBtn,
                Icon("lock", 128).As(out item.m_StateBg),
                Row(digits).Spaced(0).As(out item.m_NumberRoot),
                Icon("gift", 72).At(Alignment.Top, y: -48).As(out item.m_GiftIcon),
                Badge("check").As(out item.m_CompleteIcon))
            .With(Tip("Chapter_locked", out item.m_Tip)).Add(item);
    }

    private static Node Tile(out OverItem tile)
    {
        tile = new OverItem();
        var picture = PictureSlot(out tile.m_TarImg).Sized(TileSize - 2 * Metrics.SmallGap);
        // Lets the picture stretch to the whole square, whatever its own proportions.
        tile.m_TarImg.PreserveAspect = false;
        var count = Text(TextStyle.Lettering.At(40), out tile.m_NumText).Sized(90, 60).At(Alignment.BottomRight, -16, 16);
        return Box(Palette.Sand).Sized(TileSize).With(picture, count).Has(tile);
    }

    private static Node WayOn(GameOverWindow window) => Group(
        Puppet(Art + "fanfare", out window.m_LabaAnim).At(Alignment.Bottom, y: 230),
        Puppet(Art + "streamers", out window.m_CaidaiAnim).At(Alignment.Bottom, y: 230),
        Row(IconButton("home", Palette.Sky, out window.m_BackBtn), PrimaryButton("UI_end02", out window.m_NextBtn, "next"))
            .At(Alignment.Bottom, y: 130));

    private static Node AllSolved(out AllComplete part)
    {
        // Put on the node last, once PrimaryButton has filled m_EnterBtn, which its Awake reads.
        part = new AllComplete();
        return Group(
            Text(TextStyle.Body, "Chapter_all_solved").Sized(780, 64).At(Alignment.Bottom, y: 208),
            PrimaryButton("UI_paused03", out part.m_EnterBtn, "home").At(Alignment.Bottom, y: 104)).Has(part);
    }

    /// <summary>
    /// All three kinds of cell are made here, so a change of size or key shape reaches them
    /// together.
    /// </summary>
    private static Node Cell(Color color, out Button button, params IEnumerable<Node> top) =>
        Keycap(color, out button, top).Sized(CellWidth, CellHeight);

    private static Node Badge(string icon) => Icon(icon).At(Alignment.TopRight, -20, -20);

    /// <summary>
    /// The assignment also yields the node, so a caller can nest the tip in its tree while the item
    /// keeps a reference for showing it later.
    /// </summary>
    private static Node Tip(string id, out Node tip) => tip =
        Box(Palette.Cream).Sized(420, 140).At(Alignment.Top, y: 80).Hidden()
            .With(Text(TextStyle.Body.At(36), id).Filling(Insets.All(Metrics.SmallGap)));
}
