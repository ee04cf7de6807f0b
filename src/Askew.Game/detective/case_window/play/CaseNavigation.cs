namespace KXDetective;

/// <summary>What the case window's top buttons do, and the ways out of a case: onward, or home.</summary>
internal sealed class CaseNavigation(DetectiveGameWindow window)
{
    private CaseAttempt Case => window.Case;

    public void SettingBtnOnClick() => PauseFor(
        WindowID.Pause,
        new PauseContext { gameType = LvCfg.DetectiveType, continueAction = window.Continue, exitAction = Leave });

    public void SkipBtnOnClick()
    {
        if (Case.NextCfg is not { } next || CfgManager.I.GetTarInfo(next) is not { } progress)
            Leave();
        else if (progress.unlock)
            RealEnterNextLv();
        else
            PauseFor(WindowID.Skip, new SkipContext { skipAction = ItemSkip, closeAction = window.Continue });
    }

    public void ShowFailWindow() => UIManager.I.ShowWindow(WindowID.Failed, new FailedContext
    {
        nxtCfg = Case.NextCfg,
        homeAction = Leave,
        resetAction = () => window.RealRestartGame(isFailReplay: true),
        skipAction = ItemSkip,
        enterAction = EnterNext,
    });

    /// <summary>
    /// Unlocks the following entry and goes there; the case itself is not passed. With too few hints, nothing
    /// happens.
    /// </summary>
    public void SkipCurLevel(SkipKind skip)
    {
        if (skip == SkipKind.Paid && !Skipping.TryPay())
            return;
        if (Case.NextCfg is { } next)
            CfgManager.I.UnlockTarLevel(next);
        Case.SkipType = skip;
        Skipping.MoveOn(Case.Cfg, EnterNext);
    }

    public void EnterNext()
    {
        if (Case.NextCfg is not null)
            ZqHelper.LastLevelTime(window.Timer.Duration);
        RealEnterNextLv();
    }

    /// <summary>Opens the following entry or, after the last, the menu.</summary>
    public void RealEnterNextLv()
    {
        switch (Case.NextCfg)
        {
            case null:
                Leave();
                break;
            case { IsDetective: true } next:
                window.Show(next.id);
                break;
            case var puzzle:
                DetectiveManager.I.ExitGame(showMenu: false);
                GameManager.I.EnterLevel(puzzle);
                break;
        }
    }

    public void Leave()
    {
        ZqHelper.LastLevelTime(window.Timer.Duration);
        DelZqHelper.LvExit(Case.Cfg.id, Case.QuestionIndex, Case.GetGameDuration());
        DetectiveManager.I.ExitGame(showMenu: true);
    }

    private void ItemSkip() => SkipCurLevel(SkipKind.Paid);

    private void PauseFor(WindowID popup, BaseWindowContextData context)
    {
        window.PauseGame();
        UIManager.I.ShowWindow(popup, context);
    }
}
