namespace Askew.Engine;

/// <summary>The keys the game has a use for.</summary>
public enum Key
{
    /// <summary>Also a phone's back key.</summary>
    Escape,
    L,
    S,
}
