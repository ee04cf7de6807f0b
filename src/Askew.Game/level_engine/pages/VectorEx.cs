namespace Askew.Game.Triggers;

/// <summary>Between vectors and the number arrays of saved scene state. Too few numbers give zero.</summary>
public static class VectorEx
{
    public static Vector2 FloatToVector2(IReadOnlyList<double>? values) =>
        values is [var x, var y, ..] ? new((float)x, (float)y) : Vector2.Zero;

    public static double[] VectorToFloat(Vector2 vector) => [vector.X, vector.Y];

    public static Vector3 FloatToVector(IReadOnlyList<float>? values) =>
        values is [var x, var y, var z, ..] ? new(x, y, z) : Vector3.Zero;
}
