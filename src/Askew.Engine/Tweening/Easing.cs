namespace Askew.Engine;

public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FormsPerFamily = 3;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 up to t = 0 and exactly 1 from t = 1.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear or Ease.Flash => t,
        >= Ease.InSine and <= Ease.InOutBounce => InFamily(ease - Ease.InSine, t),
        >= Ease.InFlash and <= Ease.InOutFlash => Evaluate(Ease.InQuad + (ease - Ease.InFlash), t),
        _ => Evaluate(Ease.OutQuad, t),
    };

    // Each family is listed as in, out, in-out; the last two are reflections of the first.
    private static float InFamily(int number, float t)
    {
        var (family, form) = Math.DivRem(number, FormsPerFamily);
        var easeIn = Ease.InSine + family * FormsPerFamily;
        return form switch
        {
            0 => In(easeIn, t),
            1 => 1 - In(easeIn, 1 - t),
            _ => t < 0.5f ? In(easeIn, 2 * t, halved: true) / 2 : 1 - In(easeIn, 2 - 2 * t, halved: true) / 2,
        };
    }

    // Squeezed into half the time, back and elastic swing wider so that they look as strong.
    private static float In(Ease ease, float t, bool halved = false) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Expo(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / (ElasticPeriod * (halved ? 1.5f : 1))),
        Ease.InBack => t * t * (t + (t - 1) * BackOvershoot * (halved ? 1.525f : 1)),
        _ => 1 - Bounce(1 - t),
    };

    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    // A fall and three hops, each half as long and a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, halfLength) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfLength * halfLength + (x - peak) * (x - peak);
    }
}
