using VessaSDK.Internationalization;

namespace Askew.Tests.LevelPlay;

public sealed class ShippedLevelTests
{
    public static TheoryData<string> PuzzleLevels =>
        [.. Catalogues.Shipped.Where(entry => entry.IsPuzzle).Select(entry => entry.assetName)];

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_level_is_won_by_its_solution_on_every_screen(string level)
    {
        foreach (var screen in ScreenShape.All)
            Win(level, new() { Screen = screen }, $"on {screen}");
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_level_is_won_by_its_solution_with_sensors(string level) =>
        Win(level, new() { Device = ScriptedDevice.Phone() }, "on a phone");

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void Doing_nothing_completes_no_step_and_wins_no_level(string level)
    {
        const float Patience = 60;
        foreach (var device in new[] { new ScriptedDevice(), ScriptedDevice.Phone() })
        {
            using var game = TestGame.InLevel(level, new() { Device = device });
            game.Run(Patience);

            Assert.Equal(0, game.Level.Level.CompletedSteps);
            Assert.False(game.Progress(level).pass);
        }
    }

    [Fact]
    public void A_laptop_whose_battery_is_full_can_still_charge_the_robot() =>
        Win("robot", new() { Device = new() { Battery = BatteryStatus.Full } }, "on the mains");

    [Fact]
    public void A_missed_putt_puts_the_course_back_and_it_can_be_won_again()
    {
        using var game = TestGame.InLevel("golf");
        var solution = Solution.Of(game.Level.Level.Cfg);
        foreach (var step in solution.Steps.SkipLast(1))
            Solution.PlayStep(game, step);
        game.RunUntil(() => !game.Object("windmill").Active);

        game.Tap(game.Object("fig"));
        game.RunUntil(() => game.Object("windmill").Active, within: 10);
        game.Run(1);
        Solution.PlayStep(game, solution.Steps[^1]);
        game.Run(6);
        Assert.False(game.Progress("golf").pass);

        solution.Play(game);
        game.RunUntil(() => game.Progress("golf").pass, within: 10);
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_levels_title_and_its_spoken_and_closing_lines_fit_in_every_language(string level)
    {
        using var game = TestGame.InLevel(level);
        var (window, cfg) = (game.Level, game.Level.Level.Cfg);
        var dialog = $"{TestHost.BuiltContent}/{window.Level.Folder.Dialog}";
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            GameManager.I.EnterLevel(cfg);
            game.RunUntilPlaying();
            Assert.Empty(game.BadlySetTexts());

            var clauses = TipClause.ReadAll(Json.Parse(File.Exists(dialog) ? File.ReadAllText(dialog) : "[]", dialog));
            foreach (var line in LevelTexts.GetTarTipClause(clauses)?.contexts ?? [])
            {
                window.Dialog.ShowTooltip(line.context);
                game.Step();
                Assert.Empty(game.BadlySetTexts());
            }

            var closing = new SuccessContext(window.Level.GetTipsStrByTag("endDialog"), cfg.id);
            var success = game.Open<UISuccess>(WindowID.Success, closing);
            game.RunUntil(() => success.m_CanvasGroup.Interactable); // its buttons arrive after the window itself
            Assert.Empty(game.BadlySetTexts());
            game.Sandbox.Settle();
            if (game.Sandbox.SheetTitle is not null)
                game.Sandbox.Dismiss(); // the rating prompt, which follows the first win

        }
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_levels_hints_fit_in_every_language(string level)
    {
        using var game = TestGame.InLevel(level);
        var cfg = game.Level.Level.Cfg;
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            GameManager.I.EnterLevel(cfg);
            game.RunUntilPlaying();
            foreach (var hint in game.Level.Level.Hints(onClose: () => { }).tips.Values)
            {
                var alone = new LevelTipContext
                {
                    tips = new Dictionary<int, string> { [0] = hint },
                    unlock = new() { [0] = true },
                    complete = new Dictionary<int, bool>(),
                    stepNum = 1,
                };
                Assert.Equal(hint, game.Open<UILevelTip>(WindowID.LevelTip, alone).m_DesText.Text);
                Assert.Empty(game.BadlySetTexts());
            }
        }
    }

    private static void Win(string level, HostOptions machine, string where)
    {
        using var game = TestGame.InLevel(level, machine);
        var attempt = game.Level.Level;
        Solution.Of(attempt.Cfg).Play(game);
        game.RunUntil(() => game.Progress(level).pass, within: 10, $"{level} is won {where}");
        Assert.Equal(attempt.IsShort ? 0 : attempt.StepNum, attempt.CompletedSteps);
    }
}
