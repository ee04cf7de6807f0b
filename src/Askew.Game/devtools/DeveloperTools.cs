namespace Askew.Game;

/// <summary>The switch for everything that players are not meant to see.</summary>
public static class DeveloperTools
{
    /// <summary>Whether the settings window offers <see cref="UIDebug"/> and the scene has a <see cref="PerformanceSystem"/>.</summary>
    public static bool Enabled => Settings.GetBool("developerTools");
}
