using System.Globalization;

namespace Askew.Game;

/// <summary>The face of a countdown: the seconds left, a ring that empties with them, and the timers the player owns.</summary>
public sealed class Clock : Component
{
    /// <summary>The seconds that a full ring stands for.</summary>
    public const int MaxTime = 180;

    /// <summary>From this many seconds down, the clock turns red and shakes.</summary>
    public const int WarningTime = 10;

    internal const float Diameter = 132;

    private const float RefillSeconds = 1;
    private const float SwingSeconds = 0.1f;
    private static readonly float[] SwingDegrees = [10, -10, 5];

    internal Image m_Bg = null!;
    internal Image m_CountDownProgress = null!;
    internal Image m_Cover = null!;
    internal Label m_CountDownText = null!;
    internal Label m_LevelNumText = null!;
    internal Label m_PropNumText = null!;

    /// <summary>The ring, the cover and the face, each first in its normal and then in its warning colours.</summary>
    internal Sprite?[] m_ClockSps = [];

    private Tween? _shake;

    public void Count(int t)
    {
        var warning = t <= WarningTime;
        if (warning)
            Shake();
        ShowSeconds(t);
        m_CountDownProgress.FillAmount = (float)t / MaxTime;
        ShowColors(warning);
    }

    /// <summary>Winds the clock from one number of seconds to another, on a ring that is full at the third.</summary>
    public void RestartAnim(int startValue, int toValue, int maxValue, Action? onComplete)
    {
        ShowColors(warning: false);
        Wind(startValue);
        Tweens.Value(this, startValue, toValue, RefillSeconds, Wind).Eased(Ease.Linear).OnComplete(onComplete);

        void Wind(float seconds)
        {
            m_CountDownProgress.FillAmount = seconds / maxValue;
            ShowSeconds((int)seconds);
        }
    }

    public void SetTitle(string text) => m_LevelNumText.Text = text;

    public void AdaptNotch(int offY) => Node.AnchoredPosition -= new Vector2(0, offY);

    /// <summary>Where a flying timer lands, in world space.</summary>
    public Vector3 GetIconPos() => m_Bg.Node.WorldPosition;

    public Vector2 GetIconSize() => new(Diameter);

    protected override void Awake()
    {
        ShowTimersOwned();
        EventBus.Subscribe<PropChangeEvent>(OnPropChange);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe<PropChangeEvent>(OnPropChange);

    private void OnPropChange(PropChangeEvent change)
    {
        if (change.propType == PropType.Timer)
            ShowTimersOwned();
    }

    private void ShowTimersOwned() => m_PropNumText.Text = PropsHelper.GetTimer().ToString(CultureInfo.InvariantCulture);

    private void ShowSeconds(int seconds) => m_CountDownText.Text = seconds.ToString(CultureInfo.InvariantCulture);

    private void ShowColors(bool warning)
    {
        var set = warning ? 1 : 0;
        (m_CountDownProgress.Sprite, m_Cover.Sprite, m_Bg.Sprite) = (m_ClockSps[set], m_ClockSps[2 + set], m_ClockSps[4 + set]);
    }

    private void Shake()
    {
        if (_shake is { IsActive: true })
            return;

        var face = m_Bg.Node;
        var shake = Tweens.Sequence(face);
        foreach (var degrees in SwingDegrees)
            shake.Append(face.RotateTo(degrees, SwingSeconds).Eased(Ease.Linear).Looped(2, LoopKind.Yoyo));
        _shake = shake.OnKill(() => face.Rotation = Vector3.Zero);
    }
}
