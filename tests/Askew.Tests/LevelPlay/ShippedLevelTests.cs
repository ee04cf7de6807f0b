using VessaSDK.Internationalization;

namespace Askew.Tests.LevelPlay;

public sealed class ShippedLevelTests
{
    public static TheoryData<string> PuzzleLevels =>
    [
        .. Json.Parse(File.ReadAllText($"{TestHost.BuiltContent}/Resources/LevelConfig_A.json"), "catalogue")
            .AsList(LvCfg.Read).Where(entry => entry.IsPuzzle).Select(entry => entry.assetName),
    ];

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_level_is_won_by_its_solution_on_every_screen(string level)
    {
        foreach (var screen in ScreenShape.All)
        {
            using var game = TestGame.InLevel(level, new() { Screen = screen });
            var attempt = game.Level.Level;
            Solution.Of(attempt.Cfg).Play(game);
            game.RunUntil(() => game.Progress(level).pass, within: 10, $"{level} is won on {screen}");
            Assert.Equal(attempt.IsShort ? 0 : attempt.StepNum, attempt.CompletedSteps);
        }
    }

    [Theory]
    [MemberData(nameof(PuzzleLevels))]
    public void A_levels_title_and_spoken_lines_fit_in_every_language(string level)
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
        }
    }
}
