namespace Askew.Game;

/// <summary>Lets one tap through, then none for a moment, so that a double tap cannot act twice.</summary>
internal sealed class ClickToken(float interval)
{
    private float _spentFor;

    public bool IsArmed { get; private set; } = true;

    public bool TryTake()
    {
        var wasArmed = IsArmed;
        IsArmed = false;
        return wasArmed;
    }

    public void Advance(float seconds)
    {
        if (IsArmed)
            return;
        _spentFor += seconds;
        if (_spentFor > interval)
            (IsArmed, _spentFor) = (true, 0);
    }
}

public static class GuardedButtons
{
    /// <summary>Runs the action on each click that gets the <see cref="GameManager.CanClickBtn"/> token.</summary>
    public static void WhenTapped(this Button button, Action action) => button.Clicked += () =>
    {
        if (GameManager.I.CanClickBtn)
            action();
    };
}
