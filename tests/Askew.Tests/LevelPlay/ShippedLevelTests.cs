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
            Assert.Empty(game.BadlySetTexts());

            Solution.Of(attempt.Cfg).Play(game);
            game.RunUntil(() => game.Progress(level).pass, within: 10, $"{level} is won on {screen}");
            Assert.Equal(attempt.IsShort ? 0 : attempt.StepNum, attempt.CompletedSteps);
        }
    }
}
