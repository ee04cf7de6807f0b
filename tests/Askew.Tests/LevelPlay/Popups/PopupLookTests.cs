/*
 * Opens the pop-ups one after another in every language and on several screen shapes, and checks
 * that all texts fit and that every button is within reach. The level is only a backdrop and is
 * paused first. Windows are opened straight through UIManager with contexts made by hand, so no
 * play is needed to reach them.
 */
using VessaSDK.Internationalization;

namespace Askew.Tests.LevelPlay.Popups;

public sealed class PopupLookTests
{
    /// <summary>
    /// The first hint is long and revealed, the second locked and without text, so both kinds of
    /// row are laid out.
    /// </summary>
    private static LevelTipContext Hints => new()
    {
        stepNum = 2,
        tips = new Dictionary<int, string> { [0] = "A hint that is long enough to need a second line in any list." },
        unlock = new() { [0] = true },
        complete = new Dictionary<int, bool> { [0] = true },
    };

    /// <summary>
    /// The number picks the screen and is also the count of hints owned, so windows that depend on
    /// it are seen with 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_fits_in_every_language_and_every_button_is_clear_of_notch_and_banner(int shape)
    {
        using var game = TestGame.InLevel("391", new() { Screen = ScreenShape.All[shape] });
        PropsHelper.ChangeHint(shape, force: true);
        game.Level.PauseGame();
        (WindowID, BaseWindowContextData)[] popups =
        [
            (WindowID.Success, new SuccessContext("", 1)),
            (WindowID.Success, new SuccessContext("", CfgManager.I.cfgs.First(cfg => cfg.IsDetective).id)),
            (WindowID.Failed, new FailedContext()),
            (WindowID.AddTime, new AddTimeContext()),
            (WindowID.Skip, new SkipContext()),
            (WindowID.AddGlass, new AddGlassContext()),
            (WindowID.Pause, new PauseContext { gameType = 1, countDown = 180, levelStr = "No.100" }),
            (WindowID.LevelTip, Hints),
            (WindowID.LevelTipS, Hints),
        ];

        foreach (var language in Directory.GetDirectories($"{TestHost.ContentSources}/texts"))
        {
            // The folder's name must be a SystemLanguage name, or the parse throws and the test
            // fails.
            game.SetLanguage(Enum.Parse<SystemLanguage>(Path.GetFileName(language)));
            foreach (var (id, context) in popups)
            {
                UIManager.I.ShowWindow(id, context);
                // Four frames of a quarter second take the window one second past its opening, so
                // that it is not measured while it is still moving in.
                game.Step(4, frameTime: 0.25f);
                Assert.Empty(game.BadlySetTexts());
                Assert.All(UIManager.I.GetGameWindow(id)!.Node.GetAllBelow<Button>(), AssertInTheClear);
                // Each window is closed before the next opens, since some ids come twice in the
                // list and each context needs a fresh opening.
                UIManager.I.CloseWindowDirectly(id);
            }
        }
    }

    private static void AssertInTheClear(Button button)
    {
        // Two opposite corners are enough to bound an upright rectangle.
        foreach (var corner in new[] { button.Node.Rect.Min, button.Node.Rect.Max })
        {
            var point = Camera.WorldToScreen(button.Node.ToWorld(corner.WithZ()));
            Assert.InRange(point.X, 0, Screen.Width);
            // The lower limit is the top of the banner and the upper one the safe area, which
            // keeps buttons out from under the notch.
            Assert.InRange(point.Y, GameManager.I.GetBannerHeight(), Screen.SafeArea.YMax);
        }
    }
}
