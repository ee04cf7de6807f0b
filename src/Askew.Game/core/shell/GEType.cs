namespace Askew.Game;

public enum GEType
{
    /// <summary>Both level-icon atlases are loaded.</summary>
    RefreshLevelIcon = 0,

    /// <summary>The timed no-ads offer opened, closed or was bought.</summary>
    RefreshLimitedAd = 1,

    /// <summary>The timed package opened, closed or was bought.</summary>
    RefreshLimitedPackage = 2,
}

/// <summary>The event bus's record for news that needs no more than a name.</summary>
public readonly record struct GameEvent(GEType Type);
