using System.Runtime.CompilerServices;

namespace Askew.Game;

/// <summary>
/// When the pictures of a screen (a window of the bottom layer: the menu, or the level window while a case is open) let
/// go of their pixels, and when they take them up again. The window manager decides, as screens replace each other:
/// <list type="bullet">
/// <item>A screen's pictures rest while a level or a case is played without it: when one starts to load (from the menu,
/// by Next, by a skip, from a level to a case and back) and when play goes on after a pop-up.</item>
/// <item>They wake, and are decoded on other threads, as the screen is shown; and every resting picture wakes as soon as
/// the menu is a tap away, when a pause or result window opens, so that the menu's are back before it is first drawn.</item>
/// <item>A won level's or case's scene is no longer drawn once the success window, which hides the whole screen from its
/// first frame, is in front of it, and its pictures rest, so that the menu's do not come back on top of them. It is
/// drawn again as the next level or case starts to load, which takes the place of what it showed.</item>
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

    /// <summary>The windows that hide the whole screen behind them from their first frame.</summary>
    private static readonly WindowID[] HideAll = [WindowID.Success];

    /// <summary>Before a window that was not shown is shown.</summary>
    /// <param name="windows">Every window there is.</param>
    public static void Showing(WindowID id, UIWindowBase window, IReadOnlyCollection<UIWindowBase> windows)
    {
        if (IsScreen(window))
            Texture.WakeUnder(window.Node);
        if (id == WindowID.Menu || HomeInReach.Contains(id))
            Texture.WakeAll();
        if (HideAll.Contains(id))
            Cover(windows);
    }

    /// <summary>After a screen that is no window of the manager's is made, before it is first drawn.</summary>
    public static void Made(Node screen)
    {
        State.TakenDown = new HashSet<Texture>();
        State.Made = screen;
        Texture.WakeUnder(screen);
    }

    /// <summary>Before a screen that is no window of the manager's is taken down for good.</summary>
    public static void TakingDown(Node screen) => State.TakenDown = Texture.ShownUnder(screen);

    /// <param name="windows">Every window there is.</param>
    public static void RestHiddenScreens(IReadOnlyCollection<UIWindowBase> windows)
    {
        if (!windows.Any(window => window.IsShown && HideAll.Contains(window.ID)))
            Uncover();
        Texture.RestShownOnlyUnder(
            hidden: windows.Where(window => IsScreen(window) && !window.IsShown).Select(window => window.Node),
            kept: Kept(windows),
            takenDown: State.TakenDown);
    }

    private static PictureState State => Runtime.State<PictureState>();

    private static bool IsScreen(UIWindowBase window) => window.windowData.windowSite == UIWindowSite.Bottom;

    private static IEnumerable<Node> Kept(IReadOnlyCollection<UIWindowBase> windows) =>
        windows.Where(window => !IsScreen(window)).Select(window => window.Node);

    // The scenes of the screens shown, veiled: a group of their own, at no opacity, is not drawn at all.
    private static void Cover(IReadOnlyCollection<UIWindowBase> windows)
    {
        var screens = windows.Where(window => IsScreen(window) && window.IsShown).Select(window => window.Node);
        if (State.Made.OrNull() is { } made)
            screens = screens.Append(made);
        var scenes = screens.SelectMany(screen => screen.GetAll<IShowsAScene>()).Select(screen => screen.Scene)
            .Where(scene => scene.ActiveInScene).ToList();
        foreach (var scene in scenes)
            State.Veils.GetValue(scene, node => node.Add(new CanvasGroup())).Alpha = 0;
        State.Covered.AddRange(scenes);
        Texture.RestShownOnlyUnder(hidden: [], kept: Kept(windows), covered: scenes);
    }

    private static void Uncover()
    {
        foreach (var scene in State.Covered)
        {
            if (State.Veils.TryGetValue(scene, out var veil))
                veil.Alpha = 1;
        }
        State.Covered.Clear();
    }

    private sealed class PictureState
    {
        /// <summary>What the last screen taken down showed; those that its owner has let go of since cannot rest.</summary>
        public IReadOnlySet<Texture> TakenDown { get; set; } = new HashSet<Texture>();

        /// <summary>The last screen made that is no window of the manager's.</summary>
        public Node? Made { get; set; }

        public List<Node> Covered { get; } = [];

        public ConditionalWeakTable<Node, CanvasGroup> Veils { get; } = [];
    }
}

/// <summary>A screen in which a level or a case is played: the part that it fills, apart from the screen's own bars.</summary>
internal interface IShowsAScene
{
    Node Scene { get; }
}
