namespace Askew.Game;

/// <summary>Turns the light behind a product. It starts anew on every showing, as leaving a level kills all tweens.</summary>
/// <param name="degreesPerSecond">Anticlockwise.</param>
/// <param name="pulses">Whether the light also swells and shrinks.</param>
internal sealed class Shine(float degreesPerSecond, bool pulses) : Component
{
    private const float PulseScale = 0.9f;
    private const float PulseSeconds = 0.5f;

    public static Shine Calm() => new(-10 / 0.3f, pulses: false);

    public static Shine Lively() => new(10 / 0.2f, pulses: true);

    protected override void OnEnable()
    {
        Node.Scale = Vector3.One;
        Node.RotateBy(degreesPerSecond, 1).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
        if (pulses)
            Node.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnDisable() => Node.KillTweens();
}
