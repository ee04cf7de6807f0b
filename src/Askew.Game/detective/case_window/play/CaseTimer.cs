namespace KXDetective;

/// <summary>The reasons for which a case's timer stands still. They overlap, and it runs only when none is left.</summary>
[Flags]
internal enum TimerHold
{
    Loading = 1,
    PopUp = 2,
    Flight = 4,
    Solved = 8,
    Tutorial = 16,
    TimedOut = 32,
}

/// <summary>A case's countdown, with the reminder of the hint button and the offer of more time.</summary>
internal sealed class CaseTimer
{
    private readonly DetectiveGameWindow _window;
    private readonly HintPulse _pulse;
    private TimerHold _holds;

    public CaseTimer(DetectiveGameWindow window)
    {
        (_window, _pulse, Countdown) = (window, new HintPulse(window.m_TipAnimIcon), new Countdown(window.m_Clock));
        Countdown.TimedOut += Failed;
        Countdown.SecondPlayed += seconds => window.Case.SetGameDuration(seconds);
        Countdown.SecondPlayed += _pulse.RemindAt;
    }

    public Countdown Countdown { get; }

    /// <summary>Seconds played in this attempt.</summary>
    public int Duration => Countdown.Duration;

    /// <summary>Sets a full clock, held for loading.</summary>
    public void Reset()
    {
        _pulse.StopTipAnim();
        Countdown.Reset();
        (_holds, Countdown.OvertimeCount) = (TimerHold.Loading, 0);
        _window.m_CanvasGroup.Interactable = true;
        _window.Case.SetGameDuration(0);
    }

    public void Hold(TimerHold reason) => SetHolds(_holds | reason);
    public void Release(TimerHold reason) => SetHolds(_holds & ~reason);
    public void Advance(float seconds) => Countdown.Advance(seconds);

    private void SetHolds(TimerHold holds) => (_holds, Countdown.Paused) = (holds, holds != 0);

    /// <summary>
    /// The clock has run out: it stands still, and the time-up window opens as <see cref="TimeUp"/> says, unless a find
    /// under way meanwhile has solved the case.
    /// </summary>
    private void Failed()
    {
        Hold(TimerHold.TimedOut);
        TimeUp.Begin(_window, _window.m_CanvasGroup, Countdown, () => _window.Questions.IsCaseSolved ? null : OnTimeOffered);
    }

    private void OnTimeOffered(bool accepted, Vector3 from)
    {
        if (!accepted)
        {
            _window.Navigation.ShowFailWindow();
            return;
        }
        _window.m_Cover.Show();
        Countdown.AddTime(from, () =>
        {
            Release(TimerHold.TimedOut);
            _window.m_Cover.Hide();
        });
    }
}
