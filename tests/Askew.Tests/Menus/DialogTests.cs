/*
 * Checks the dialogs around the menu: settings, language choice, leaving the game and the network
 * notice. The tests tap real buttons through TestGame, and the sandbox stands for the pages that
 * open outside the game, whose titles Dismiss returns. Tests of lasting choices restart the game
 * and read the state again, so they cover saving as well as display.
 */
using Askew.Tests.Store;
using VessaSDK.Internationalization;

namespace Askew.Tests.Menus;

public sealed class DialogTests
{
    [Fact]
    public void The_switches_flip_as_fast_as_they_are_tapped_and_are_remembered()
    {
        using var first = TestGame.InMenu();
        var settings = OpenSettings(first);
        // Music is tapped twice in a row and must end up on again, so the second tap may not be
        // swallowed by an animation or a delay.
        foreach (var item in new[] { settings.m_Music, settings.m_Music, settings.m_Sound })
            first.Tap(item.m_SelfBtn.Node);
        Assert.Equal([true, false, true], Switches(settings));
        first.Tap(settings.m_Shake.m_SelfBtn.Node);

        Assert.Equal([true, false, false], Switches(OpenSettings(first.Restart())));
        // AudioManager stores the opposite of what the switches show: music on is muteMusic false.
        Assert.Equal((false, true, true), (AudioManager.I.muteMusic, AudioManager.I.muteSound, AudioManager.I.muteShake));
    }

    [Fact]
    public void The_links_open_their_pages_and_the_back_button_returns_to_the_menu()
    {
        using var game = TestGame.InMenu();
        var settings = OpenSettings(game);
        foreach (var (link, page) in new[]
        {
            (settings.m_Rate, "Rate this game"), (settings.m_FeedBack, "Feedback"),
            (settings.m_Terms, "Terms of use"), (settings.m_Privacy, "Privacy"),
        })
        {
            game.Tap(link);
            Assert.Equal(page, game.Sandbox.Dismiss());
        }
        game.Tap(settings.m_BackBtn);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"developerTools":true}""", true)]
    public void Only_a_developer_sees_the_developer_button(string settingsFile, bool shown)
    {
        using var game = TestGame.InMenu(new() { Settings = settingsFile });
        Assert.Equal(shown, OpenSettings(game).m_DebugBtn.IsRunning);
    }

    [Fact]
    public void Picking_a_language_changes_every_open_window_and_lasts()
    {
        using var game = TestGame.InMenu();
        var settings = OpenSettings(game);
        // A label added to a window that is already open shows that translation reaches bound
        // texts at once, and not only when a window opens.
        var bound = new Node("Bound", settings.Node).Add<Label>();
        bound.Node.Add(new LangLabel { labelKey = "UI_quit03" });
        game.Tap(settings.m_Language);
        var rows = LanguageRows(game);
        game.Tap(rows.Single(row => row.m_Text.Text == "Deutsch").m_SelfBtn);

        // Picking a row also closes the language window, leaving the two that were open before.
        Assert.Equal([WindowID.Menu, WindowID.Setting], game.ShownWindows);
        Assert.Equal(("Deutsch", "Beenden"), (settings.m_LangText.Text, bound.Text));
        Assert.Contains("Einstellungen", settings.Words());
        Assert.Contains("Fall", game.Menu.Words());

        game.Tap(settings.m_Language);
        // Shows the window a second time on top of the tap. The same rows must come back, neither
        // doubled nor rebuilt.
        UIManager.I.ShowWindow(WindowID.Language);
        Assert.Equal(rows, LanguageRows(game));
        // Exactly one row may differ from black, so the mark must have left the language that was
        // chosen before.
        var marked = Assert.Single(rows, row => row.m_Text.Color != Color.Black).m_Text;
        Assert.Equal(("Deutsch", Color.Rgb(0xEFC93F)), (marked.Text, marked.Color));

        game.Restart();
        Assert.Equal(SystemLanguageExtend.German, I18n.Instance.CurrentLanguageExtend);
    }

    [Fact]
    public void The_language_row_reads_the_same_way_round_in_every_language_with_its_name_beside_its_icon()
    {
        using var game = TestGame.InMenu();
        var row = OpenSettings(game).m_Language.Node;
        // Images without a sprite are left out, so that the first picture is the icon and the last
        // one the arrow.
        var pictures = row.GetAllBelow<Image>().Where(image => image.Sprite is not null).Select(image => image.Node.WorldBounds);
        var (icon, arrow) = (pictures.First(), pictures.Last());
        var (name, value) = (row.GetAllBelow<Label>()[0], row.GetAllBelow<Label>()[1]);
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            // Gives the layout a moment to follow the new texts before their ink is measured.
            game.Run(0.1f);
            var (nameInk, valueInk) = (TextFaults.InkOnCanvas(name), TextFaults.InkOnCanvas(value));
            // The three checks run from left to right: the name starts close behind the icon, ends
            // at least one gap before the value, and the value ends before the arrow. World
            // positions go through CanvasX because the ink is measured on the canvas.
            Assert.True(nameInk.X - CanvasX(icon.XMax, row) <= Metrics.Gap + Metrics.SmallGap, language.Name);
            Assert.True(nameInk.XMax + Metrics.Gap <= valueInk.X, language.Name);
            Assert.True(valueInk.XMax < CanvasX(arrow.X, row), language.Name);
        }
    }

    [Fact]
    public void Escape_on_the_bare_menu_asks_before_leaving()
    {
        using var game = TestGame.InMenu();
        // Each call presses Escape afresh and waits for the window, and being an argument of Tap
        // it finishes before the tap. Both continue and back must therefore close the window in a
        // way that lets it open again.
        UIExit Escape()
        {
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.RunUntilShown(WindowID.Exit, within: 1);
            return game.Window<UIExit>();
        }

        game.Tap(Escape().m_ContinueBtn);
        game.Tap(Escape().m_BackBtn);
        Assert.False(App.IsQuitting);
        game.Tap(Escape().m_ExitBtn);
        Assert.True(App.IsQuitting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_network_window_closes_on_the_way_back_from_the_system_settings_if_they_helped(bool connected)
    {
        using var game = TestGame.InMenu();
        game.Tap(game.Open<UINetwork>(WindowID.Network).m_SettingBtn);
        game.Sandbox.Settle();
        // The connection changes while the system settings are in front, so the game can only
        // notice on the way back.
        game.Options.Network.IsReachable = connected;
        Assert.Equal("Network settings", game.Sandbox.Dismiss());
        game.Run(1);
        // Without a connection the window has to stay, as the player still needs it.
        Assert.Equal(!connected, game.IsShown(WindowID.Network));
    }

    /// <summary>A point of the world on the x axis of the node's canvas.</summary>
    private static float CanvasX(float worldX, Node node) =>
        node.GetAbove<Canvas>()!.Node.WorldToLocal(new Vector3(worldX, 0, 0)).X;

    private static UISetting OpenSettings(TestGame game)
    {
        game.Tap(game.Menu.m_SettingBtn);
        return game.Window<UISetting>();
    }

    /// <summary>
    /// In the order music, sound, shake; an active icon means that the switch is on.
    /// </summary>
    private static IEnumerable<bool> Switches(UISetting settings) =>
        new[] { settings.m_Music, settings.m_Sound, settings.m_Shake }.Select(item => item.m_Icon.Active);

    private static List<LangSelectItem> LanguageRows(TestGame game) =>
        game.Window<UILanguage>().Node.GetAllBelow<LangSelectItem>();
}
