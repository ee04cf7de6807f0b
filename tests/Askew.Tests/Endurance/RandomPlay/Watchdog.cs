using Askew.Sandbox;
using KXDetective;

namespace Askew.Tests.Endurance;

/// <summary>What must hold however the game is played. It follows one player through all their restarts.</summary>
internal sealed class Watchdog(Itinerary itinerary)
{
    /// <summary>Frames for which the game may be between two states. Loading takes frames, however long they are.</summary>
    private const int Grace = 480;

    private readonly PropAccount[] _props =
        [new(PropsHelper.PropID_Hint, ZqHelper.R_hint), new(PropsHelper.PropID_Timer, ZqHelper.R_timer)];

    private readonly HashSet<string> _passed = [];
    private readonly Dictionary<string, int> _framesBroken = [];

    private static IReadOnlyCollection<WindowID> Windows => UIManager.I.ShownWindows;

    private static int ScreenCount => Windows.Count(id => id is WindowID.Menu or WindowID.Game2) + (Sight.Case is null ? 0 : 1);

    private static bool HasPopUp => Windows.Any(id => id is not (WindowID.Game2 or WindowID.UseProp or WindowID.Tutorial));

    private static bool IsInLesson => Windows.Contains(WindowID.Tutorial) || DetectiveManager.I.Tutorial is not null;

    /// <summary>The first lesson ends, and so starts the clock, as the hint that it gives away opens.</summary>
    private static bool MayBeReadingFreeHint => Sight.Entry?.assetName == "391" && Windows.Contains(WindowID.LevelTip);

    /// <summary>Joins a game that has just been launched.</summary>
    public void Attach()
    {
        _framesBroken.Clear();
        new Node(nameof(Watchdog), Scene.Root).Add(new EveryFrame(CheckFrame));
    }

    /// <summary>Call it between moves. It fails for what the frames since the last call have logged, too.</summary>
    public void Check(TestGame game)
    {
        foreach (var line in game.Logged.Where(TestGame.IsComplaint))
            Assert.Fail($"{line.Message}\n{line.StackTrace}");
        game.Logged.Clear();

        var events = game.Sandbox.Events;
        if (events.Count > 0)
            File.Delete(Journal.Path);
        Array.ForEach(_props, prop => prop.Reconcile(events));

        if (CfgManager.I.cfgs is not [])
            CheckPasses();
        if (game.Sandbox.SheetTitle is { } sheet)
            itinerary.Sheets.Add(sheet);
    }

    public void ExpectPowerCut() => Array.ForEach(_props, prop => prop.WriteOffUnsaved());

    private void CheckPasses()
    {
        var passed = CfgManager.I.cfgs.Where(cfg => CfgManager.I.GetTarInfo(cfg)!.pass).Select(cfg => cfg.assetName).ToHashSet();
        Assert.True(passed.IsSupersetOf(_passed), $"No longer passed: {string.Join(", ", _passed.Except(passed))}");
        _passed.UnionWith(passed);
        itinerary.Passed.UnionWith(passed);
    }

    private void CheckFrame()
    {
        itinerary.Frames++;
        itinerary.Windows.UnionWith(Windows);
        if (Sight.Entry is { } entry)
            itinerary.Played.Add(entry.assetName);

        Array.ForEach(_props, prop => prop.Follow());
        if (CfgManager.I.cfgs is [] || App.IsPaused)
            return;
        Soon(ScreenCount == 1, "exactly one of the menu, a level and a case is on the screen");
        Soon(!UILoading.IsLoading, "the loading bar goes");
        Soon(!HasPopUp || !Sight.IsClockRunning || MayBeReadingFreeHint, "the clock stands still behind a pop-up");
        Soon(HasPopUp || IsInLesson || Sight.IsClockRunning, "the clock runs while the player is free to play");
    }

    private void Soon(bool holds, string rule)
    {
        _framesBroken[rule] = holds ? 0 : _framesBroken.GetValueOrDefault(rule) + 1;
        if (_framesBroken[rule] > Grace)
            Assert.Fail($"For {Grace} frames it has not been so that {rule}.");
    }

    private sealed class EveryFrame(Action check) : Component
    {
        protected override void LateUpdate() => check();
    }
}
