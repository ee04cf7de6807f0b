/*
 * Keeps its own count of seconds, taken from LimitMgr in Refresh and lowered by one whenever more
 * than a second of update time has gathered. GameManager drives it only between OnEnable and
 * OnDisable, and any game event makes it read the time again.
 */
namespace Askew.Game;

/// <summary>Counts a timed offer down on its node's label. It reads the time anew when it shows or the offer changes.</summary>
internal sealed class OfferCountdown(LimitOfferType limitType) : Component, IUpdate
{
    private bool _isOn;
    private int _totalCount;
    private float _timer;

    public void Refresh()
    {
        _isOn = LimitMgr.IsOpen(limitType);
        Show(_isOn ? LimitMgr.GetRemainSeconds(limitType) : 0);
    }

    public void OnUpdate(float at)
    {
        _timer += at;
        if (!_isOn || _timer <= 1)
            return;
        Show(_totalCount - 1);
        // Zero stays up for a step of its own: 1 goes to 0, then to -1, and only then is CheckEnd
        // called.
        if (_totalCount < 0)
            LimitMgr.CheckEnd(limitType);
    }

    protected override void OnEnable()
    {
        Refresh();
        GameManager.I.AddUpdateItem(this);
        EventBus.Subscribe<GameEvent>(OnGameEvent);
    }

    protected override void OnDisable()
    {
        GameManager.I.RemoveUpdateItem(this);
        EventBus.Unsubscribe<GameEvent>(OnGameEvent);
    }

    private void OnGameEvent(GameEvent news) => Refresh();

    private void Show(int seconds)
    {
        (_totalCount, _timer) = (seconds, 0);
        Node.Require<Label>().Text = LimitMgr.GetTimeStr(seconds);
    }
}
