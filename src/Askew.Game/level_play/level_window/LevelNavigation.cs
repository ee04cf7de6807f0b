/*
 * Carries out the level window's buttons and the moves out of a level, with the attempt and the
 * countdown taken from the window. A replay loads the same catalogue entry, going onward loads the
 * next one or passes it to GameManager, and without a next one the way leads home. A paid skip
 * marks the attempt and unlocks the next level before it moves on.
 */
namespace Askew.Game;

/// <summary>What a level window's buttons do, and the ways out of a level: again, onward, or home.</summary>
internal sealed class LevelNavigation(LevelWindow window)
{
    private readonly PlayExits _exits = new(window.PauseGame, window.Continue);

    /// <summary>
    /// Looked up on each use and not stored, because every load puts a new attempt in the window.
    /// </summary>
    private LevelAttempt Level => window.Level;
    private Countdown Countdown => window.Countdown;

    /// <summary>Grants a hint. No template has a button for it.</summary>
    public static void ShopBtnOnClick()
    {
        if (GameManager.I.CanClickBtn)
            PropsHelper.ChangeHint(1);
    }

    public void HomeBtnOnClick() => _exits.PauseFor(WindowID.Pause, new PauseContext
    {
        countDown = Countdown.SecondsLeft,
        levelStr = Level.Number,
        gameType = LvCfg.PuzzleType,
        continueAction = window.Continue,
        exitAction = Exit,
    });

    public void ResetBtnOnClick() => ResetLevel(isFailReplay: false);

    public void TipBtnOnClick() =>
        _exits.PauseFor(Level.IsShort ? window.Rules.ShortLevelHints : WindowID.LevelTip, Level.Hints(onClose: window.Continue));

    public void NextBtnOnClick() => _exits.NextOrSkip(Level.NextCfg, enter: EnterNext, skip: ItemSkip, home: ReturnHome);

    public void ShowFailWindow() => PlayExits.ShowFailWindow(
        Level.NextCfg, home: ReturnHome, replay: () => ResetLevel(isFailReplay: true), skip: ItemSkip, enter: EnterNext);

    public void ResetLevel(bool isFailReplay)
    {
        StopTutorial();
        // Reported before the load, because a countdown that is reset has a Duration of 0.
        ZqHelper.ProgreReplay(Countdown.Duration, isFailReplay);
        window.LoadLevel(Level.Cfg);
    }

    /// <summary>Pays hints to unlock the following level and go there; with too few, it does nothing.</summary>
    public void ItemSkip()
    {
        if (!Skipping.TryPay())
            return;
        // Comes before PassLevel, which reports the PassFlag set here. The other branch unlocks
        // the next level without recording a pass.
        Level.MarkSkipped();
        if (window.Rules.SkipCountsAsPass)
            window.Outcomes.PassLevel();
        else if (Level.NextCfg is { } next)
            CfgManager.I.UnlockTarLevel(next);
        Skipping.MoveOn(Level.Cfg, EnterNext);
    }

    public void EnterNext()
    {
        StopTutorial();
        // Countdown.Reset keeps this count, so a replay carries it on and only the step to another
        // level clears it here.
        Countdown.OvertimeCount = 0;
        window.ReleaseRes();
        if (Level.NextCfg is not { } next)
        {
            // ReturnHome reports the play time itself, so this branch leaves before the report
            // below.
            ReturnHome();
            return;
        }

        ZqHelper.LastLevelTime(Countdown.Duration);
        if (next.gameType == LvCfg.PuzzleType)
            window.LoadLevel(next);
        else
            GameManager.I.EnterLevel(next);
    }

    public void ReturnHome()
    {
        StopTutorial();
        ZqHelper.LastLevelTime(Countdown.Duration);
        AudioManager.I.PlayMusic(AudioName.BGM);
        // ShowMenu runs by one way only: as the callback of CloseWindow if the rules wait,
        // otherwise straight after that call.
        var menuWaits = window.Rules.MenuWaitsForHide;
        UIManager.I.CloseWindow(window.ID, menuWaits ? ShowMenu : null);
        if (!menuWaits)
            ShowMenu();
    }

    private static void ShowMenu() => UIManager.I.ShowWindow(WindowID.Menu);

    private void Exit()
    {
        ZqHelper.ProgreExit(Countdown.Duration, Countdown.OvertimeCount);
        ReturnHome();
    }

    private void StopTutorial()
    {
        if (window.Rules.StopsTutorial)
            UITutorial.Stop();
    }
}
