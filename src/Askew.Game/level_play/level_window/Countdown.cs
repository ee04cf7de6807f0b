namespace Askew.Game;

/// <summary>The time limit of a level or a case. It counts whole seconds of play and shows them on a clock.</summary>
public sealed class Countdown(Clock clock)
{
    private float _timer;
    private int _attempt;

    /// <summary>Raised when the last second is gone. The countdown has paused itself by then.</summary>
    public event Action? TimedOut;

    /// <summary>Raised after each second, with the new <see cref="Duration"/>.</summary>
    public event Action<int>? SecondPlayed;

    public bool Paused { get; set; } = true;

    public int SecondsLeft { get; private set; } = Clock.MaxTime;

    /// <summary>Seconds played in this attempt.</summary>
    public int Duration { get; private set; }

    /// <summary>How often time was added. A new attempt keeps it; the window says when it starts over.</summary>
    public int OvertimeCount { get; set; }

    /// <summary>Sets a full, paused clock for a new attempt. Time still on its way to the clock never arrives.</summary>
    public void Reset()
    {
        _attempt++;
        (Paused, SecondsLeft, Duration, _timer) = (true, Clock.MaxTime, 0, 0);
        clock.KillTweens();
        clock.Count(SecondsLeft);
    }

    /// <summary>Call it every frame. It also stands still while the whole game is paused.</summary>
    public void Advance(float seconds)
    {
        if (Paused || GameManager.I.PauseGame)
            return;
        _timer += seconds;
        if (_timer < 1)
            return;

        // The excess is dropped, so that a long frame never costs the player more than one second.
        _timer = 0;
        Duration++;
        SecondsLeft = Math.Max(0, SecondsLeft - 1);
        clock.Count(SecondsLeft);
        if (SecondsLeft == 0)
        {
            Paused = true;
            TimedOut?.Invoke();
        }
        SecondPlayed?.Invoke(Duration);
    }

    /// <summary>Grants a full clock more: a timer flies to the clock, which then winds up.</summary>
    /// <param name="from">The world point the timer starts from.</param>
    /// <param name="onWound">Runs when the clock is full; the countdown is still paused then.</param>
    public void AddTime(Vector3 from, Action onWound)
    {
        SecondsLeft += Clock.MaxTime;
        OvertimeCount++;

        var attempt = _attempt;
        EffectMgr.I.PlayFlyOnePropAnim(PropType.Timer, clock.GetIconSize(), from, clock.GetIconPos(), () =>
        {
            if (attempt == _attempt && clock.IsAlive())
                clock.RestartAnim(0, Clock.MaxTime, Clock.MaxTime, onWound);
        });
    }
}
