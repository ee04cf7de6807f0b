namespace Askew.Game;

/// <summary>
/// When the pictures of a screen (a window of the bottom layer: the menu, or the level window while a case is open) let
/// go of their pixels, and when they take them up again. The window manager decides, as screens replace each other:
/// <list type="bullet">
/// <item>A screen's pictures rest while a level or a case is played without it: when one starts to load (from the menu,
/// by Next, by a skip, from a level to a case and back) and when play goes on after a pop-up.</item>
/// <item>They wake, and are decoded on other threads, as the screen is shown; and every resting picture wakes as soon as
/// the menu is a tap away, when a pause or result window opens, so that the menu's are back before it is first drawn.</item>
/// </list>
/// A picture that a shown window shows too never rests, nor does one that a pop-up or the loading bar shows, shown or
/// hidden: those are small, or shared, and shown in the frame in which they open.
/// <para>A case's window is no window of the manager's: it is made for each case and taken down after it. What it showed
/// stays loaded for the next one, and rests like the pictures of a hidden screen until that one is made, which wakes
/// them and takes them over.</para>
/// </summary>
internal static class ScreenPictures
{
    /// <summary>The windows from which the menu is one tap away.</summary>
    private static readonly WindowID[] HomeInReach = [WindowID.Pause, WindowID.Success, WindowID.Failed];

    /// <summary>Before a window that was not shown is shown.</summary>
    public static void Showing(WindowID id, UIWindowBase window)
    {
        if (IsScreen(window))
            Texture.WakeUnder(window.Node);
        if (id == WindowID.Menu || HomeInReach.Contains(id))
            Texture.WakeAll();
    }

    /// <summary>After a screen that is no window of the manager's is made, before it is first drawn.</summary>
    public static void Made(Node screen)
    {
        Runtime.State<TakenDown>().Pictures = new HashSet<Texture>();
        Texture.WakeUnder(screen);
    }

    /// <summary>Before a screen that is no window of the manager's is taken down for good.</summary>
    public static void TakingDown(Node screen) => Runtime.State<TakenDown>().Pictures = Texture.ShownUnder(screen);

    /// <param name="windows">Every window there is.</param>
    public static void RestHiddenScreens(IReadOnlyCollection<UIWindowBase> windows) => Texture.RestShownOnlyUnder(
        hidden: windows.Where(window => IsScreen(window) && !window.IsShown).Select(window => window.Node),
        kept: windows.Where(window => !IsScreen(window)).Select(window => window.Node),
        takenDown: Runtime.State<TakenDown>().Pictures);

    private static bool IsScreen(UIWindowBase window) => window.windowData.windowSite == UIWindowSite.Bottom;

    /// <summary>What the last screen taken down showed; those that its owner has let go of since cannot rest.</summary>
    private sealed class TakenDown
    {
        public IReadOnlySet<Texture> Pictures { get; set; } = new HashSet<Texture>();
    }
}
