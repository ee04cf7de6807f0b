using KXDetective;

namespace Askew.Headless;

/// <summary>Plays detective cases as a player does, through real input. Reach it as <c>game.Case</c>.</summary>
public sealed class CaseDriver(TestGame game)
{
    /// <summary>Pixels from the screen's sides within which an object is too near the edge to be touched with ease.</summary>
    private const float Margin = 60;

    private const int MostSwipes = 12;
    private const float LongestSwipe = 400;

    public DetectiveGameWindow Window => DetectiveManager.I.GameWindow ?? throw new InvalidOperationException("No case is open.");

    /// <summary>The player's record of the open case.</summary>
    public DelInfo Progress => Window.Case.Info;

    /// <summary>The catalogue id of the open case; null if none is.</summary>
    public int? Played => DetectiveManager.I.GameWindow?.Case.Cfg.id;

    public int SecondsLeft => Window.Timer.Countdown.SecondsLeft;

    /// <summary>The question on the panel, or the hint that covers it.</summary>
    public string PanelText => (Window.m_Dialog.m_Tip.Active ? Window.m_Dialog.m_DesText : Window.m_Dialog.m_QestionText).Text;

    /// <summary>Marks the tutorial's steps as done. Call it before the game starts.</summary>
    public static void SkipTutorials()
    {
        foreach (var step in Enum.GetValues<DelTutorialStep>())
            Prefs.SetInt(TutorialRecord.DelTulKey + step, 1);
    }

    /// <summary>Opens a case as its cell in the menu does, and waits for the curtain to open.</summary>
    public void Open(string assetName)
    {
        var entry = CfgManager.I.cfgs.Single(cfg => cfg.IsDetective && cfg.assetName == assetName);
        CfgManager.I.UnlockTarLevel(entry);
        GameManager.I.EnterLevel(entry);
        RunUntilPlaying();
    }

    public void RunUntilPlaying() => game.RunUntil(() => DetectiveManager.I.GameWindow is { IsPlaying: true });

    /// <summary>Waits until the scene takes touches, and swipes it along until the objects are on the screen.</summary>
    public void Reach(params IReadOnlyList<Node> objects)
    {
        game.RunUntil(IsSceneFree, within: 10);
        for (var swipes = 0; !objects.All(IsInView); swipes++)
        {
            if (swipes == MostSwipes)
                throw new InvalidOperationException($"Scrolling does not bring into view: {string.Join(", ", objects)}");
            var middle = (objects.Min(ScreenX) + objects.Max(ScreenX)) / 2;
            Swipe(Math.Clamp(Screen.Size.X / 2 - middle, -LongestSwipe, LongestSwipe));
        }
    }

    /// <summary>Taps named objects in turn, each as soon as it can be.</summary>
    public void Tap(params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Reach(game.Object(name));
            game.Tap(game.Object(name));
        }
    }

    private static float ScreenX(Node node) => ((Spot)node).Position.X;
    private static bool IsInView(Node node) => ScreenX(node) > Margin && ScreenX(node) < Screen.Size.X - Margin;

    private bool IsSceneFree() =>
        DetectiveManager.I.IsCooledDown && Raycast.Topmost(Screen.Size / 2)?.IsWithin(Window.layerScrollRect.Node) == true;

    /// <summary>Along the top of the scene; the finger rests before it lifts, so that the scene does not glide on.</summary>
    private void Swipe(float pixels)
    {
        const float Seconds = 0.8f, Haste = 4, BelowTop = 20;
        var y = Camera.WorldToScreen(Window.recttf_layers.WorldBounds.Max.WithZ()).Y - BelowTop;
        game.Gesture(Seconds, t => new Vector2(Screen.Size.X / 2 + pixels * (Math.Min(1, t * Haste) - 0.5f), y));
    }
}

public static class CaseAccess
{
    extension(TestGame game)
    {
        public CaseDriver Case => new(game);

        /// <summary>Starts the game with the cases' tutorials behind it, and runs it until a case can be played.</summary>
        public static TestGame InCase(string assetName, HostOptions? options = null, Action? prepare = null)
        {
            var started = TestGame.Start(options, CaseDriver.SkipTutorials + prepare);
            started.Case.Open(assetName);
            return started;
        }
    }
}
