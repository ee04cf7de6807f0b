namespace Askew.Game;

/// <summary>Makes a hint button's icon throb, to remind a stuck player that it is there.</summary>
public sealed class HintPulse(Node icon)
{
    private const int Beats = 3;
    private const float SqueezeScale = 0.8f, SqueezeSeconds = 0.2f;
    private const float SwellScale = 1.15f, SwellSeconds = 0.25f;
    private const float SettleSeconds = 0.15f, RestSeconds = 0.1f;

    private static readonly int[] showTimes = [45, 90, 150];

    private readonly Vector3 _restingScale = icon.Scale;
    private Tween? _pulse;

    /// <summary>Pulses if this is one of the moments for a reminder.</summary>
    public void RemindAt(int secondsPlayed)
    {
        if (showTimes.Contains(secondsPlayed))
            CheckShowTipAnim();
    }

    /// <summary>Starts a pulse, unless one is running.</summary>
    public void CheckShowTipAnim()
    {
        if (_pulse is { IsActive: true })
            return;

        icon.Scale = _restingScale;
        _pulse = Tweens.Sequence(icon)
            .Append(ScaleTo(SqueezeScale, SqueezeSeconds))
            .Append(ScaleTo(SwellScale, SwellSeconds))
            .Append(ScaleTo(1, SettleSeconds))
            .Interval(RestSeconds)
            .Looped(Beats);
    }

    public void StopTipAnim()
    {
        _pulse?.Kill();
        icon.Scale = _restingScale;
    }

    private Tween ScaleTo(float factor, float seconds) => icon.ScaleTo(_restingScale * factor, seconds).Eased(Ease.Linear);
}
