namespace Askew.Game.Triggers;

/// <summary>An axis of an object or of the device.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Reads a vector along an <see cref="Axis"/>.</summary>
public static class Axes
{
    /// <summary>Null when the level file gave a number that is no axis.</summary>
    public static float? Along(this Vector3 vector, Axis axis) => axis is >= Axis.X and <= Axis.Z ? vector[(int)axis] : null;
}
