namespace Askew.Game.Triggers;

/// <summary>Counts the seconds of WaitTime events. What one clause has collected counts for the next.</summary>
public sealed class WaitRecogniser
{
    private float _condTimer;
    private bool _resetWaitTime;

    public void CheckAction_WaitTime(LiveEvent live)
    {
        _resetWaitTime = live.Event.resetWaitTime;
        _condTimer += Time.Delta;
        if (_condTimer < live.Event.waitTime)
            return;
        _condTimer = 0;
        live.FireOnce();
    }

    public void OnHidden()
    {
        if (_resetWaitTime)
            _condTimer = 0;
    }

    public void Reset() => (_condTimer, _resetWaitTime) = (0, false);
}
