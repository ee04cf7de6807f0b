namespace Askew.Game.Triggers;

/// <summary>A test with the measured value on its left and the stored value on its right.</summary>
public enum CompareType
{
    Less = 0,
    Greater = 1,
    Equals = 2,
    LessEquals = 3,
    GreaterEquals = 4,
    NoEquals = 5,
}

/// <summary>Applies a <see cref="CompareType"/>.</summary>
public static class Comparisons
{
    public static bool IsKnown(this CompareType type) => type is >= CompareType.Less and <= CompareType.NoEquals;

    /// <summary>Exact, also for floats. False for a type that is not known.</summary>
    public static bool Holds<T>(this CompareType type, T measured, T stored) where T : IComparisonOperators<T, T, bool> =>
        type switch
        {
            CompareType.Less => measured < stored,
            CompareType.Greater => measured > stored,
            CompareType.Equals => measured == stored,
            CompareType.LessEquals => measured <= stored,
            CompareType.GreaterEquals => measured >= stored,
            CompareType.NoEquals => measured != stored,
            _ => false,
        };
}
