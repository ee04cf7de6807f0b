namespace Askew.Game.Triggers;

/// <summary>Counts taps that follow each other closely enough.</summary>
public sealed class ClickRecogniser
{
    private bool _firstClick = true;
    private int _currentClickCount;
    private float _duralbeClickTimer;

    /// <summary>A run of taps has begun and may still go on.</summary>
    public bool IsCounting => !_firstClick;

    /// <summary>Once a frame: forgets a run of taps that has gone stale.</summary>
    public void CheckClickHandle(LiveEvent live)
    {
        _duralbeClickTimer += Time.Delta;
        if (!_firstClick && _duralbeClickTimer > live.Event.clickInterval)
            (_firstClick, _currentClickCount) = (true, 0);
    }

    public void CheckAction_Click(LiveEvent live)
    {
        var click = live.Event;
        if (click.clickSound != "")
            live.Trigger.PlaySound(click.clickSound, AnimationOperationType.Play, loop: false);

        if (_firstClick || _duralbeClickTimer <= click.clickInterval)
        {
            (_firstClick, _duralbeClickTimer) = (false, 0);
            _currentClickCount++;
        }

        if (_currentClickCount < click.clickCount)
            return;
        (_firstClick, _currentClickCount) = (true, 0);
        live.FireOnce();
    }

    public void Reset() => (_firstClick, _duralbeClickTimer) = (true, 0);
}
