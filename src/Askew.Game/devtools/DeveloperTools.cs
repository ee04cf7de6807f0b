namespace Askew.Game;

/// <summary>The switch for everything that players are not meant to see.</summary>
public static class DeveloperTools
{
    /// <summary>Whether the settings window leads to the developer window, and the scene carries the overlay.</summary>
    public static bool Enabled => Settings.GetBool("developerTools");
}
