namespace Askew.Game;

/// <summary>Tells floats apart only where rounding cannot explain the difference.</summary>
internal static class FloatCompare
{
    private const float RelativeTolerance = 1e-6f;

    /// <summary>Within a millionth of the larger magnitude, or a few of the smallest floats near zero.</summary>
    public static bool NearlyEqual(float a, float b) =>
        Math.Abs(a - b) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}
