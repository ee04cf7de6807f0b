namespace Askew.Game;

/// <summary>The clips that windows share.</summary>
public static class AudioName
{
    public const string BGM = "bgm";

    /// <summary>The level is over, and won.</summary>
    public const string GameOver = "game_over";

    public const string Fail = "fail";
    public const string OpenWindow = "openwindow";
    public const string CloseWindow = "closewindow";
}
