/*
 * Puts probe windows in the place of real ones, so that tests can read from Calls which window
 * methods ran and in what order. StartGameWith starts a game, clears the screen and registers a
 * probe under the resource path of each ID; showing such a window through the UI manager then
 * builds the probe.
 */
namespace Askew.Tests.Shell;

/// <summary>A pop-up with one button, which notes what is done to it.</summary>
internal sealed class ProbeWindow(WindowID id, UIWindowSite site) : PopupWindow
{
    public const float ContentScale = 0.8f;

    internal Button Button = null!;

    public List<string> Calls { get; } = [];

    public float Scale => m_WinContent!.Scale.X;

    /// <summary>A started game with nothing on the screen, in which probes stand in for those windows.</summary>
    public static TestGame StartGameWith(params WindowID[] ids)
    {
        var game = TestGame.Start();
        game.Run(1);
        UIManager.I.HideAllShownWindow();
        foreach (var id in ids)
            Register(id, id);
        return game;
    }

    /// <summary>
    /// The probe takes over the resource path of one window but identifies itself by id, and the
    /// two may differ. The factory builds a new probe each time it runs, with an empty list of
    /// calls.
    /// </summary>
    public static void Register(WindowID under, WindowID id, UIWindowSite site = UIWindowSite.Normal) =>
        Resources.Register(UIResourceDefine.GetPath(under)!, () =>
        {
            var window = new ProbeWindow(id, site);
            // Button has to be set before the pop-up is put together, because InitWindowOnAwake
            // uses it.
            var content = Buttons.TouchArea(out window.Button);
            content.Scale = new Vector3(ContentScale);
            return Dialogs.PopUp(window, content).Node;
        });

    public static ProbeWindow Show(WindowID id)
    {
        UIManager.I.ShowWindow(id);
        return UIManager.I.GetGameWindowScript<ProbeWindow>(id)!;
    }

    public override void ResetWindow() => Calls.Add("reset");

    public override void RefreshText() => Calls.Add("text");

    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        // Noted before the base method runs, so calls that it sets off come later in the list.
        Calls.Add("show");
        base.ShowWindow(contextData);
    }

    public override void UpdataWindow(BaseWindowContextData? contextData)
    {
        Calls.Add("update");
        base.UpdataWindow(contextData);
    }

    protected override void SetWindowId() => Identify(id, site);

    protected override void InitWindowOnAwake() => Button.WhenTapped(() => Calls.Add("tap"));
}
