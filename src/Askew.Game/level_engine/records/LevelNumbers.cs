namespace Askew.Game.Triggers;

/// <summary>How a level file's fractional numbers read.</summary>
public static class LevelNumbers
{
    /// <summary>
    /// <c>100.0</c> is a hundred, but <c>100</c> is zero. Stored levels may rely on that, so it only earns a warning.
    /// </summary>
    public static float AsLevelFloat(this Json json)
    {
        var value = json.AsFloat();
        if (!json.IsInteger)
            return value;
        if (value != 0)
            Log.Warning($"{json.Source}: {json.Path}: {json} reads as 0.0; write {json}.0");
        return 0;
    }

    /// <summary>Two required keys as one vector.</summary>
    public static Vector2 Pair(this Json owner, string xKey, string yKey) =>
        new(owner[xKey].AsLevelFloat(), owner[yKey].AsLevelFloat());
}
