namespace Askew.Game;

/// <summary>What the game calls itself.</summary>
public static class GameInfo
{
    public const string Title = "Askew";
    public const string Company = "The Askew team";
    public const string Version = "1.0.0";
}
