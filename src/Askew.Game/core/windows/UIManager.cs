using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>Opens and closes windows by id, each in its layer. There is no navigation stack.</summary>
public sealed class UIManager : UIManagerBase
{
    private const int RateThreshold = 3;

    public Node CanvasTf = null!;
    public Node UIBottomWindowRoot = null!;
    public Node UINormalWindowRoot = null!;
    public Node UITopWidowRoot = null!;
    public Node UIMsgWidowRoot = null!;

    /// <summary>Keeps touches from the scene until start-up is ready for them.</summary>
    public Image Mask = null!;

    /// <summary>Covers the screen, but catches touches only while an action is armed.</summary>
    public Button ClickMaskBtn = null!;

    private Action? _clickAction;

    public static UIManager I =>
        Runtime.State<Slot>().Instance ?? throw new InvalidOperationException("The scene has no UIManager.");

    public void Init()
    {
        Mask.RaycastTarget = false;
        InitWindowManager();
        CanvasTf.Require<Canvas>().MatchHeight = GameUtil.IsWidthScaler() ? 0 : 1;
        Debuger.Log("## UICenterMasterManager is call awake.");
    }

    public void ShowWindow(WindowID id, BaseWindowContextData contextData) => ShowWindow(id, new ShowWindowData(contextData));

    /// <summary>Brings the window to the front of its layer. One that is already shown is only given the new context.</summary>
    public override void ShowWindow(WindowID id, ShowWindowData? showData = null)
    {
        var loaded = GetGameWindow(id).OrNull();
        if (loaded is { IsShown: true })
        {
            loaded.IsAskedFor = Unprompted.IsPlayerAsking;
            loaded.UpdataWindow(showData?.contextData);
            loaded.Node.BringToFront();
        }
        else if ((loaded ?? Create(id)) is { } window)
        {
            ScreenPictures.Showing(id, window, AllWindows());
            window.Node.BringToFront();
            if (loaded is null || showData is { forceResetWindow: true })
                window.ResetWindow();
            RealShowWindow(window, id, showData);
        }
    }

    /// <param name="wndId">If this window is not shown, nothing happens and the action does not run.</param>
    /// <param name="closeAction">Runs once the window is off the screen.</param>
    public void CloseWindow(WindowID wndId, Action? closeAction = null) => CheckDirectlyHide(wndId, closeAction);

    public void CloseWindowDirectly(WindowID wndId) => CheckDirectlyHide(wndId);

    /// <returns>Whether the window existed.</returns>
    public bool DestroyWindow(WindowID id)
    {
        dicShownWindows.Remove(id);
        GetGameWindow(id)?.DestroyWindow();
        return dicAllWindows.Remove(id);
    }

    public bool HasWindowShown(WindowID id) => dicShownWindows.ContainsKey(id);

    /// <summary>
    /// For a level or a case that starts to load, or that goes on after a pop-up: the pictures of the screens it has taken
    /// the place of rest until they are wanted again (see <see cref="ScreenPictures"/>).
    /// </summary>
    public void RestHiddenScreens() => ScreenPictures.RestHiddenScreens(AllWindows());

    /// <summary>For a screen of its own that a mode has made, a case's window: its pictures wake, if they rest.</summary>
    public void ScreenMade(Node screen) => ScreenPictures.Made(screen);

    /// <summary>
    /// For a screen of its own that a mode takes down for good: its pictures rest with those of the hidden screens, unless
    /// something else shows them.
    /// </summary>
    public void TakingDownScreen(Node screen) => ScreenPictures.TakingDown(screen);

    /// <summary>Has every window, shown or hidden, write its texts anew.</summary>
    public void RefreshText()
    {
        foreach (var window in AllWindows().Where(window => window.IsAlive()))
            Log.Guard(window.RefreshText);
    }

    /// <summary>The back key: on the bare menu it offers to leave the game.</summary>
    public void PopNavigationWindow()
    {
        if (dicShownWindows.Count == 1 && HasWindowShown(WindowID.Menu))
            Unprompted.AnswerBackKey(() => ShowWindow(WindowID.Exit));
    }

    /// <summary>The next tap, wherever it lands, does nothing but run the action.</summary>
    public void ShowClickMask(Action? action) => ArmClickMask(true, action);

    public void ShowRateWindow() => Kivo.Instance.ShowRateDialog(isPublicRelease: true, RateThreshold);

    public Node GetTargetRoot(UIWindowSite type) => type switch
    {
        UIWindowSite.Bottom => UIBottomWindowRoot,
        UIWindowSite.Top => UITopWidowRoot,
        UIWindowSite.Msg => UIMsgWidowRoot,
        _ => UINormalWindowRoot,
    };

    protected override void Awake()
    {
        Runtime.State<Slot>().Instance = this;
        ClickMaskBtn.Clicked += ClickMaskBtnOnClick;
        ArmClickMask(false, null);
    }

    private UIWindowBase? Create(WindowID id)
    {
        if (UIResourceDefine.GetName(id) is not { } name)
            return null;
        if (GameUtil.LoadUIResource<UIWindowBase>(name) is not { } window)
        {
            Debuger.LogError($"[window instance is null.]{id}");
            return null;
        }

        // A window tells its id and layer only when it wakes, and for that it must be in the scene.
        window.Node.SetParent(UINormalWindowRoot);
        window.Node.Show();
        if (window.ID != id)
        {
            Debuger.LogError($"<color=cyan>[BaseWindowId :{window.ID} != shownWindowId :{id}]</color>");
            window.Node.DestroyNow();
            return null;
        }

        window.Node.SetParent(GetTargetRoot(window.windowData.windowSite));
        return dicAllWindows[id] = window;
    }

    private void ClickMaskBtnOnClick()
    {
        var action = _clickAction;
        ArmClickMask(false, null);
        action?.Invoke();
    }

    private void ArmClickMask(bool armed, Action? action)
    {
        _clickAction = action;
        ClickMaskBtn.Node.Require<Image>().RaycastTarget = armed;
    }

    private sealed class Slot
    {
        public UIManager? Instance { get; set; }
    }
}
