namespace KXDetective;

/// <summary>What the case window's top buttons do, and the ways out of a case: onward, or home.</summary>
internal sealed class CaseNavigation(DetectiveGameWindow window)
{
    private readonly PlayExits _exits = new(window.PauseGame, window.Continue);

    private CaseAttempt Case => window.Case;

    public void SettingBtnOnClick() => _exits.PauseFor(
        WindowID.Pause,
        new PauseContext { gameType = LvCfg.DetectiveType, continueAction = window.Continue, exitAction = Leave });

    public void SkipBtnOnClick() => _exits.NextOrSkip(Case.NextCfg, enter: RealEnterNextLv, skip: ItemSkip, home: Leave);

    public void ShowFailWindow() => PlayExits.ShowFailWindow(
        Case.NextCfg, home: Leave, replay: () => window.RealRestartGame(isFailReplay: true), skip: ItemSkip, enter: EnterNext);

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
        window.skipType = skip;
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
}
