namespace Askew.Engine;

/// <summary>Feeds eased progress to a setter: 0 at the start, 1 at the end, one more with each incremental pass.</summary>
/// <param name="target">What it lives and dies with.</param>
/// <param name="duration">In seconds.</param>
/// <param name="begin">Called when the movement begins, to take the start value; returns the setter.</param>
internal sealed class ValueTween(SceneObject? target, float duration, Func<Action<float>> begin) : Tween(target)
{
    private Action<float>? _set;
    private float _progress = float.NaN;

    private protected override double PassTime => Math.Max(0, duration);

    private protected override void Apply(double time, int laps)
    {
        var begun = time >= -Tolerance;
        if (!begun && _set is null)
            return;

        var t = !begun ? 0 : PassTime > 0 ? (float)Math.Clamp(time / PassTime, 0, 1) : 1;
        var progress = laps + (Shape?.Invoke(t) ?? Ease.Unset.Evaluate(t));

        // Waiting for its turn again, it must not write over the steps that run before it.
        if (!begun && progress == _progress)
            return;
        _progress = progress;
        (_set ??= begin())(progress);
    }
}
