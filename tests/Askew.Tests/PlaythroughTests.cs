/*
 * Plays each catalogue entry in order from a fresh save, declining offers on the way, then
 * restarts to see that the progress was kept. For each entry the loop waits until IsPlayable, lets
 * Win play the solution, and taps Next on the success window, which leads to the following entry.
 */
using Askew.Sandbox;
using KXDetective;

namespace Askew.Tests;

/// <summary>The game as a new player meets it: lessons, ads, offers and all, with nothing but fingers.</summary>
public sealed class PlaythroughTests
{
    /// <summary>Seconds for which a player takes in a new screen before touching it.</summary>
    private const float Look = 1;

    [Theory]
    [InlineData("A", false)]
    [InlineData("B", true)]
    public void The_whole_catalogue_is_played_from_a_fresh_save_without_a_warning(string catalogue, bool withSensors)
    {
        using var game = TestGame.Start(new()
        {
            Device = withSensors ? ScriptedDevice.Phone() : new(),
            Settings = $$"""{ "sandbox": { "onlineParameters": { "Optimizelevels_20260518": "{{catalogue}}" } } }""",
        });
        var entries = CfgManager.I.cfgs.ToList();
        // Catalogue A is the shipped order and B must differ from it, which shows that the online
        // parameter took effect.
        Assert.Equal(catalogue == "A", entries.Select(Name).SequenceEqual(Catalogues.Shipped.Select(Name)));

        foreach (var entry in entries)
        {
            game.DeclineUntil(() => IsPlayable(game, entry));
            game.Run(Look);
            Win(game, entry);
            var success = game.Await<UISuccess>(WindowID.Success);
            game.Run(Look);
            // Next is tapped once no sheet is open and the success window is on top, or the tap
            // could land on an offer.
            game.DeclineUntil(() => game.Sandbox.SheetTitle is null && game.ShownWindows.Last() == WindowID.Success);
            game.Tap(success.m_NextBtn);
        }
        game.DeclineUntil(() => game.IsShown(WindowID.Menu));

        // A warning at any point fails the run, and each message is listed once.
        Assert.Empty(game.Logged.Where(line => line.Level >= LogLevel.Warning).Select(line => line.Message).Distinct());
        using var nextDay = game.Restart();
        // Read after the restart, so the 14 passes come from the save.
        Assert.Equal(14, CfgManager.I.cfgs.Count(entry => CfgManager.I.GetTarInfo(entry)!.pass));
    }

    private static string Name(LvCfg entry) => entry.assetName;

    /// <summary>
    /// The id alone is not enough: the level or case must also have begun to play.
    /// </summary>
    private static bool IsPlayable(TestGame game, LvCfg entry) => entry.IsDetective
        ? game.Case.Played == entry.id && game.Case.Window.IsPlaying
        : game.PlayedLevel == entry.id && game.Level.IsPlaying;

    /// <summary>Plays the solution, and takes the free hint wherever a lesson insists on it.</summary>
    private static void Win(TestGame game, LvCfg entry)
    {
        // This lesson step waits for the glass button, so it is tapped before the solution starts.
        if (entry.IsDetective && DetectiveManager.I.DueStep(entry.assetName, 0) == DelTutorialStep.Step5)
            game.Tap(game.Case.Window.m_GlassBtn);

        foreach (var step in Solution.Of(entry).Steps)
        {
            // Checked before each step, since a lesson may appear partway. The hint window must
            // have closed before the step's own touches.
            if (game.IsShown(WindowID.Tutorial) && game.Level.m_FreeIcon.Active && game.Level.m_Cg.BlocksRaycasts)
            {
                game.Tap(game.Level.m_TipBtn);
                game.Tap(game.Await<UILevelTip>(WindowID.LevelTip).m_CloseBtn);
                game.RunUntilClosed(WindowID.LevelTip);
            }
            Solution.PlayStep(game, step);
        }
    }
}
