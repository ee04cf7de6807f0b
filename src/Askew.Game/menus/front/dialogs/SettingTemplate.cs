/*
 * Builds the layouts of UISetting and UILanguage, whose fields are filled through out arguments as
 * the nodes are made. Both screens share Heading, and their rows come from WideKey: Link dresses
 * it as a settings key, LanguageRow as a language with a tick. The windows add the actions, the
 * values that change with the player's choices, and the room for notch and banner.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The settings and the language list: two screens of wide keys under a heading.</summary>
internal static class SettingTemplate
{
    private const float HeadingHeight = 160;
    private const float RowHeight = 136;
    /// <summary>
    /// Used between the rows of both screens: with keys 136 high, each key starts 158 below the one
    /// before it.
    /// </summary>
    private const float RowGap = 22;

    private static readonly TextStyle RowText = TextStyle.Body with { Alignment = Alignment.Left };

    public static UISetting Build()
    {
        var window = new UISetting();
        var rows = Column(
            Panel(Row(
                StateChangeItem.Switch("music", "UI_switch_music", out window.m_Music),
                StateChangeItem.Switch("sound", "UI_switch_sound", out window.m_Sound),
                StateChangeItem.Switch("vibration", "UI_switch_vibration", out window.m_Shake)))
            .Padded(Insets.All(Metrics.Margin)),
            Link("language", "UI_language", out window.m_Language, LanguageName(out window.m_LangText)),
            Link("shop", "UI_to_shop", out window.m_Shop),
            Link("rate", "UI_set02", out window.m_Rate),
            Link("feedback", "UI_set03", out window.m_FeedBack),
            Link("gift", "UI_set04", out window.m_Share),
            Link("terms", "UI_set05", out window.m_Terms),
            Link("privacy", "UI_set06", out window.m_Privacy));

        // UISetting calls ClearNotch on this group, so the heading and the rows are in it, while
        // the backdrop and the version text stay outside. The rows hang from their top edge, 160
        // plus the dialog padding down, which keeps them clear of the heading.
        window.m_WinContent = Group(
            rows.Spaced(RowGap).Pivoted(Alignment.Top).At(Alignment.Top, y: -HeadingHeight - Metrics.DialogPadding),
            Heading("UI_set01", out window.m_BackBtn)
                .With(HeadingKey("bug", Palette.Cream, out window.m_DebugBtn).At(Alignment.Right, -HeadingHeight / 2, 6)));
        return FullScreen(window,
            Backdrop(),
            window.m_WinContent,
            Text(TextStyle.Caption, out window.m_VersionText).At(Alignment.Bottom, y: Metrics.Margin)
                .With(Picture("Art/Menu/serenade").Pivoted(Alignment.Bottom).At(Alignment.Top)));
    }

    public static UILanguage BuildLanguage()
    {
        var window = new UILanguage();
        // The one row made here is a hidden pattern. UILanguage copies it into m_Content when it
        // has more languages than rows.
        var list = ScrollList(out var view, out var bar, LanguageRow(out window.m_Item).Hidden());
        bar.Node.Hide();
        // UILanguage adds the banner's height to the bottom padding set here, and later insets
        // m_Page from the top by the height of the notch.
        window.m_Content = view.Content.Spaced(RowGap).Padded(Insets.Symmetric(0, Metrics.DialogPadding));
        window.m_Page = Group(list.Filling(new Insets(Top: HeadingHeight)), Heading("UI_language", out window.m_BackBtn));
        return FullScreen(window, Backdrop(), window.m_Page);
    }

    /// <summary>
    /// The back key is set 80 in from the left edge, half the heading's height; Build puts the
    /// debug key as far in from the right.
    /// </summary>
    private static Node Heading(string title, out Button back) =>
        Group(
            MenuTemplate.Valance(),
            Text(TextStyle.Title, title).Sized(720, TextStyle.Title.LineHeight).At(0, 8),
            HeadingKey("back", Palette.Coral, out back).At(Alignment.Left, HeadingHeight / 2, 6))
        .Named("Heading").Across(Alignment.Top, HeadingHeight);

    private static Node HeadingKey(string icon, Color color, out Button button) =>
        IconButton(icon, color, out button).Sized(MenuTemplate.KeySize);

    /// <summary>
    /// A key that leads on: its icon and name at the left, any value at the right before the arrow. The row reads so in
    /// every language, for the windows are not mirrored; the name is as wide as its words, so that it stays by its icon.
    /// </summary>
    private static Node Link(string icon, string id, out Button button, params IEnumerable<Node> value) =>
        WideKey(out button,
            Row([Icon(icon), Text(RowText, id).Snug(), new Node("Space").Flexible(), .. value, Icon("right", 52)])
                .Filling(Insets.Symmetric(Metrics.Gap, Metrics.Outline)))
        .Named(id);

    private static Node LanguageName(out Label name) => Text(TextStyle.Body with { Color = Palette.Grape }, out name).Snug();

    private static Node LanguageRow(out LangSelectItem item)
    {
        var row = new LangSelectItem();
        // The text leaves 136 free at each side, and the tick stands in the space at the right.
        return WideKey(out row.m_SelfBtn,
            Text(TextStyle.Heading, out row.m_Text).Filling(Insets.Symmetric(RowHeight, 0)),
            Icon("check").At(Alignment.Right, -RowHeight / 2 - Metrics.SmallGap).As(out row.m_Tick))
        .Named("Language").Has(row, out item);
    }

    private static Node WideKey(out Button button, params IEnumerable<Node> top) =>
        Keycap(Palette.Cream, out button, top).Sized(Metrics.DialogWidth, RowHeight);
}
