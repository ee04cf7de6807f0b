namespace Askew.Game;

/// <summary>The rules of play in which the two level windows differ. The defaults are those of <see cref="UIGame2"/>.</summary>
internal sealed record LevelRules
{
    /// <summary>Whether a load that finds the loading bar running starts it over.</summary>
    public bool RestartsLoadingBar { get; init; }

    /// <summary>Whether a page's main image is made white or clear, by whether it has a picture.</summary>
    public bool TintsMainPicture { get; init; } = true;

    public WindowID ShortLevelHints { get; init; } = WindowID.LevelTip;

    public bool FailHidesOtherWindows { get; init; } = true;

    /// <summary>Whether passing a level also unlocks that level itself, and not only the next.</summary>
    public bool PassUnlocksLevel { get; init; } = true;

    public bool SkipCountsAsPass { get; init; }

    /// <summary>Whether the menu opens only once the window is off the screen.</summary>
    public bool MenuWaitsForHide { get; init; } = true;

    /// <summary>Whether leaving a level, or replaying it, ends a running tutorial.</summary>
    public bool StopsTutorial { get; init; } = true;
}
