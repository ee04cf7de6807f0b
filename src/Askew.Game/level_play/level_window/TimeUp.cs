namespace Askew.Game;

/// <summary>
/// What a level and a case do when their clock runs out, before the player is offered more time. The window's buttons
/// lock at once: a press on one that lands now opens nothing, for time is up. A gesture under way in the scene may still
/// land, so that a drop or a find made in the last moment counts, but for no longer than <see cref="GraceSeconds"/>:
/// then it is canceled, as when the window loses the focus, and the time-up window opens.
/// </summary>
internal sealed class TimeUp
{
    /// <summary>Seconds of play after the clock reached 0 for which a finger that is down may still land.</summary>
    public const float GraceSeconds = 1;

    private readonly CanvasGroup _buttons;
    private readonly Countdown _countdown;
    private readonly Func<Action<bool, Vector3>?> _offer;

    private TimeUp(CanvasGroup buttons, Countdown countdown, Func<Action<bool, Vector3>?> offer) =>
        (_buttons, _countdown, _offer) = (buttons, countdown, offer);

    /// <param name="window">Runs the wait; stopping its routines drops it.</param>
    /// <param name="buttons">Holds every button of the window. Locked until the time-up window opens.</param>
    /// <param name="countdown">The clock that ran out.</param>
    /// <param name="offer">
    /// Asked once, when the time-up window would open: how the player's answer is taken, or null where a gesture that
    /// landed meanwhile has decided the attempt, which then needs no time.
    /// </param>
    public static void Begin(Component window, CanvasGroup buttons, Countdown countdown, Func<Action<bool, Vector3>?> offer)
    {
        var timeUp = new TimeUp(buttons, countdown, offer);
        buttons.Interactable = false;
        if (Input.IsTouching)
            window.StartRoutine(timeUp.AfterLift());
        else
            timeUp.Open();
    }

    private IEnumerator<Wait> AfterLift()
    {
        var bound = Time.Elapsed + GraceSeconds;
        yield return Wait.Until(() => !Input.IsTouching || Time.Elapsed >= bound);
        if (Input.IsTouching)
            Input.CancelGestures();
        Open();
    }

    private void Open()
    {
        if (_offer() is not { } answer)
            return;
        _buttons.Interactable = true;
        ZqHelper.ProgreFailed(_countdown.Duration);
        UIManager.I.ShowWindow(WindowID.AddTime, new AddTimeContext { callBack = answer });
    }
}
