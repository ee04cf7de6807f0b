/*
 * Walks through the game's screens in each language and gathers the complaints that BadlySetTexts
 * makes about their labels. The first test tours the menu, its windows, a level with its pop-ups,
 * and a case, and fails once at the end with the whole list. The second checks the detector itself
 * on a few labels built for the purpose, so that an empty list in the first can be believed.
 */
using Askew.Tests.Menus;
using VessaSDK.Internationalization;

namespace Askew.Tests.Localisation;

public sealed class ScreenTextTests
{
    /// <summary>
    /// The screens a player passes through, in every language, at the default window: no text is set too small, cut
    /// off, on or against another, or across the edge of a badge or a key.
    /// </summary>
    [Fact]
    public void Every_screen_reads_well_in_every_language()
    {
        List<string> faults = [];
        using (var game = TestGame.InMenu())
        {
            var level = CfgManager.I.cfgs.Single(cfg => cfg.assetName == "rabbit");
            // The level is unlocked first so that it can be entered directly from the menu in each
            // round.
            CfgManager.I.UnlockTarLevel(level);
            foreach (var language in I18n.Instance.CurrentHolder.Languages)
            {
                // Gives the screen a second to settle before measuring it, and puts the language
                // and the screen's name before each fault, since the faults are reported together
                // only at the end.
                void Look(string screen)
                {
                    game.Run(1);
                    faults.AddRange(game.BadlySetTexts().Select(fault => $"{language.Name}, {screen}: {fault}"));
                }

                game.SetLanguage(language);
                UIManager.I.ShowWindow(WindowID.Menu);
                Look("menu");
                foreach (var id in (WindowID[])[WindowID.Setting, WindowID.Language, WindowID.Shop, WindowID.Exit, WindowID.AdUnlock])
                {
                    // The unlock window gets a context saying which level it is for; the others
                    // open without one. Each is closed directly after its look, so it does not lie
                    // over the next.
                    game.Open<UIWindowBase>(id, id == WindowID.AdUnlock ? new AdUnlockContext { id = 3 } : null);
                    Look($"{id}");
                    UIManager.I.CloseWindowDirectly(id);
                }
                UIManager.I.HideAllShownWindow();

                GameManager.I.EnterLevel(level);
                game.RunUntilPlaying();
                Look("level");
                Visit<UILevelTip>(game, game.Level.m_TipBtn, WindowID.LevelTip, Look, hints => hints.m_CloseBtn);
                Visit<UIPause>(game, game.Level.m_HomeBtn, WindowID.Pause, Look, pause => pause.m_ContinueBtn);
                // The success window is opened by hand, without winning the level, with the
                // closing words read anew in the current language.
                var closing = new SuccessContext(game.Level.Level.GetTipsStrByTag("endDialog"), level.id);
                game.Open<UISuccess>(WindowID.Success, closing);
                Look("success");
                UIManager.I.HideAllShownWindow();
                game.Run(1);
                // Clears any platform sheets that have piled up, so the next language starts with
                // none in the way.
                while (game.Sandbox.SheetTitle is not null)
                    game.Sandbox.Dismiss();
            }
        }

        using (var game = TestGame.InCase("01"))
        {
            foreach (var language in I18n.Instance.CurrentHolder.Languages)
            {
                game.SetLanguage(language);
                game.Run(1);
                faults.AddRange(game.BadlySetTexts().Select(fault => $"{language.Name}, case: {fault}"));
            }
        }
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Texts set too small or too long are found, also one that a list has scrolled out of view, which is read once it
    /// scrolls back.
    /// </summary>
    [Fact]
    public void A_text_shrinks_to_fit_no_smaller_than_can_be_read_and_one_set_smaller_is_reported()
    {
        using var game = TestGame.InMenu();
        var box = new Node("Box", game.Menu.Node).Sized(300, 60);
        var shrunk = Texts.Text(TextStyle.Body, out var label).Filling();
        (label.Text, shrunk.Name) = ("Far more words than the box will hold", "Shrunk");
        // The view is 60 units high and masks its content, and its label sits 200 units below the
        // centre: this is the text scrolled out of sight, which must be reported all the same.
        var view = new Node("View").Sized(300, 60).At(0, 300).Has(new RectMask());
        box.With(
            shrunk,
            new Node("Small").Sized(300, 60).At(0, -300).Has(new Label { Text = "Fine print", FontSize = 20 }),
            view.With(new Node("Below").Sized(300, 60).At(0, -200).Has(new Label { Text = "Finer print", FontSize = 20 })));
        game.Step();

        Assert.Equal(TextStyle.SmallestSize, label.FittedFontSize);
        // Only faults under the test's own box are compared, so the menu's texts play no part.
        // Sorting makes the result independent of the order in which labels are visited: Shrunk,
        // Small, then View.
        Assert.Equal(
            [
                $"{shrunk} \"{label.Text}\": does not fit its box",
                $"{box}/Small \"Fine print\": set at 20 units",
                $"{view}/Below \"Finer print\": set at 20 units",
            ],
            game.BadlySetTexts().Where(fault => fault.Contains(box.ToString(), StringComparison.Ordinal)).Order());
    }

    /// <summary>
    /// Opens a window by its button, looks at it and leaves by the button that the caller picks
    /// from it. Waiting until it has closed keeps it out of the next screen's measurements.
    /// </summary>
    private static void Visit<T>(TestGame game, Button button, WindowID id, Action<string> look, Func<T, Button> way)
        where T : UIWindowBase
    {
        game.Tap(button);
        var window = game.Await<T>(id);
        look($"{id}");
        game.Tap(way(window));
        game.RunUntilClosed(id);
    }
}
