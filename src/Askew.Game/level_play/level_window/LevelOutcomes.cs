namespace Askew.Game;

/// <summary>The ways a level ends: won, lost, or out of time.</summary>
internal sealed class LevelOutcomes(LevelWindow window)
{
    private const float TickScaleSeconds = 0.3f;
    private const float TickLeavesAt = 1;

    /// <summary>Seconds for which the player sees what went wrong, before the window covers it once no finger is down.</summary>
    private const float FailDelay = 2;

    private LevelAttempt Level => window.Level;
    private Countdown Countdown => window.Countdown;

    public void GameOver()
    {
        if (Hold(window.GameOver))
            return;
        Level.IsWon = true;
        window.m_CanvasGroup.Interactable = false;
        PassLevel();
        window.PauseGame();
        UIManager.I.HideAllShownWindow(window.ID);
        if (!window.m_SuccessIcon.Active)
            StampTick(window.m_SuccessIcon);
    }

    /// <summary>Records and reports the pass, and unlocks the following level.</summary>
    public void PassLevel()
    {
        Level.Progress.Passed = true;
        Level.Progress.unlock |= window.Rules.PassUnlocksLevel;
        CfgManager.I.SaveInfo(LvCfg.PuzzleType);
        if (Level.NextCfg is { } next)
            CfgManager.I.UnlockTarLevel(next);
        ZqHelper.ProgreComplete(Countdown.Duration, Level.PassFlag, Countdown.OvertimeCount);
        ZqHelper.ReportUserPos();
    }

    public void GameFailed()
    {
        if (Level.IsWon || Hold(window.GameFailed))
            return;
        Level.IsLost = true;
        if (window.Rules.FailHidesOtherWindows)
            UIManager.I.HideAllShownWindow(window.ID);
        window.PauseGame();
        ZqHelper.ProgreFailed(Countdown.Duration);
        window.StartRoutine(FailShortly());
    }

    /// <summary>
    /// The clock has run out: the time-up window opens as <see cref="TimeUp"/> says, unless a drop under way meanwhile has
    /// won or lost the level. From then on what the scripts reach waits for the player's answer.
    /// </summary>
    public void TimeOutFailed() => TimeUp.Begin(window, window.m_CanvasGroup, Countdown, () =>
    {
        if (Level.IsOver)
            return null;
        Level.AwaitsTime = true;
        return OnTimeOffered;
    });

    /// <returns>Whether the outcome is held, for the clock has decided the level.</returns>
    private bool Hold(Action outcome)
    {
        if (!Level.AwaitsTime)
            return false;
        Level.HeldOutcome ??= outcome;
        return true;
    }

    /// <summary>The player has answered the time-up window: what the scripts reached meanwhile counts now, or never.</summary>
    private void Decide(bool timeAdded)
    {
        var held = Level.HeldOutcome;
        (Level.AwaitsTime, Level.HeldOutcome) = (false, null);
        if (timeAdded)
            held?.Invoke();
    }

    private void StampTick(Node tick)
    {
        AudioManager.I.PlaySound("result_true");
        tick.Scale = Vector3.Zero;
        tick.Show();
        Tweens.Sequence(tick)
            .Append(tick.ScaleTo(1, TickScaleSeconds))
            .Insert(TickLeavesAt, tick.ScaleTo(0, TickScaleSeconds))
            .OnComplete(() =>
            {
                tick.Hide();
                var context = new SuccessContext(Level.GetTipsStrByTag("endDialog"), Level.Cfg.id, window.Navigation.EnterNext);
                window.WhenNoFingerIsDown(() => UIManager.I.ShowWindow(WindowID.Success, context));
            });
    }

    private IEnumerator<Wait> FailShortly()
    {
        window.m_CanvasGroup.Interactable = false;
        yield return Wait.Seconds(FailDelay);
        if (Level.IsWon)
            yield break;
        window.m_CanvasGroup.Interactable = true;
        window.WhenNoFingerIsDown(() =>
        {
            if (!Level.IsWon)
                window.Navigation.ShowFailWindow();
        });
    }

    private void OnTimeOffered(bool used, Vector3 from)
    {
        if (!used)
        {
            Decide(timeAdded: false);
            window.Navigation.ShowFailWindow();
            return;
        }

        // A window opened while the clock winds would have the countdown resume behind it.
        window.m_CanvasGroup.Interactable = false;
        Countdown.AddTime(from, () =>
        {
            window.m_CanvasGroup.Interactable = !Level.IsOver;
            window.Continue();
            Decide(timeAdded: true);
        });
    }
}
