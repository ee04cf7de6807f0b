using Askew.Game.Triggers;
using KXDetective;

namespace Askew.Tests.Endurance;

/// <summary>What a player sees on the screen, and could put a finger on.</summary>
internal static class Sight
{
    public static UIGame2? Level => UIManager.I.GetShownWindowScript<UIGame2>(WindowID.Game2);

    public static DetectiveGameWindow? Case => DetectiveManager.I.GameWindow;

    public static Countdown? Countdown => Level?.Countdown ?? Case?.Timer.Countdown;

    public static bool IsClockRunning => Countdown is { Paused: false } && !GameManager.I.PauseGame;

    /// <summary>The level or case that can be played now.</summary>
    public static LvCfg? Entry =>
        Level is { IsPlaying: true } ? Level.Level.Cfg : Case is { IsPlaying: true } ? Case.Case.Cfg : null;

    public static List<Button> Buttons() => Scene.Root.GetAllBelow<Button>().FindAll(button => IsWithinReach(button.Node));

    /// <summary>The objects of the level or case that take touches.</summary>
    public static List<Node> Objects() =>
    [
        .. Scene.Root.GetAllBelow<Page>().SelectMany(page => page.Node.GetAllBelow<Image>())
            .Where(image => image.RaycastTarget && IsOnScreen(image.Node)).Select(image => image.Node),
    ];

    public static bool IsWithinReach(Node node) => IsOnScreen(node) && TestGame.IsOnTop(node);

    public static string Describe(TestGame game) =>
        $"windows [{string.Join(", ", game.ShownWindows)}], level {Level?.Level.Cfg.assetName ?? "none"}, "
        + $"case {Case?.Case.Cfg.assetName ?? "none"}, sheet {game.Sandbox.SheetTitle ?? "none"}";

    private static bool IsOnScreen(Node node) =>
        ((Spot)node).Position is { X: > 0, Y: > 0 } point && point.X < Screen.Width && point.Y < Screen.Height;
}
