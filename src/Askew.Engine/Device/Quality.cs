namespace Askew.Engine;

/// <summary>The graphics quality level, from 0, the lowest. It starts at the highest.</summary>
public static class Quality
{
    public static IReadOnlyList<string> Names { get; } = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>A value out of range means the nearest end.</summary>
    public static int Level
    {
        get => Runtime.State<Setting>().Level;
        set => Runtime.State<Setting>().Level = Math.Clamp(value, 0, Names.Count - 1);
    }

    private sealed class Setting
    {
        public int Level { get; set; } = Names.Count - 1;
    }
}
