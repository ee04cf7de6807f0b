namespace Askew.Game.Triggers;

/// <summary>The wobble that a trigger's shake results give an object. A trigger runs one at a time.</summary>
public sealed class Shaker
{
    private const float ShakeTime = 0.15f;
    private const int Swings = 4;

    private static readonly Vector3 shakeValue = new(0, 0, 10);

    private Tween? _shakeTw;

    // The resting angle is taken once, so that a shake that interrupts another does not leave the object askew.
    private float? _originZValue;

    public void ShakeItem(Node? target)
    {
        _shakeTw?.Kill();
        if (target is null)
            return;

        _originZValue ??= Angles.ToEuler(target.WorldRotation).Z;
        target.WorldRotation = Angles.ToQuaternion(new Vector3(0, 0, _originZValue.Value));
        _shakeTw = target.RotateWorldTo(shakeValue, ShakeTime).Eased(Ease.Linear).Looped(Swings, LoopKind.Yoyo);
    }
}
