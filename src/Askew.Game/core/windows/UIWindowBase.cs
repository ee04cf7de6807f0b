namespace Askew.Game;

public delegate bool BoolDelegate();

/// <summary>
/// A screen or a pop-up. It is made from its template when first shown, and afterwards only switched on and off, so
/// its fields keep their values between showings. Open and close it through <see cref="UIManager"/>.
/// </summary>
public abstract class UIWindowBase : Component
{
    private const float EnterStartScale = 0.4f;
    private const float EnterSeconds = 0.5f;
    private const float QuitSeconds = 0.3f;

    public readonly WindowCoreData windowData = new();

    /// <summary>The panel that the enter and quit animations scale.</summary>
    public Node? m_WinContent;

    /// <summary>The node whose canvas group the animations drive; the window's own unless the template names another.</summary>
    public Node? m_CanvasGroupCarrier;

    protected WindowID windowID = WindowID.Invaild;

    private readonly WindowAnimation _enter;
    private readonly WindowAnimation _quit;
    private CanvasGroup? _canvasGroup;
    private Vector3 _orinContentScale = Vector3.One;
    private bool _blockedTouchesAtRest;
    private Tween? _transparentTweener;

    protected UIWindowBase() => (_enter, _quit) = (new(ReleaseTouches), new(ReleaseTouches));

    public event BoolDelegate? returnPreLogic;

    public WindowID ID
    {
        get
        {
            if (windowID == WindowID.Invaild)
                Debuger.LogWarning($"window id is {WindowID.Invaild}");
            return windowID;
        }
        set => windowID = value;
    }

    public WindowID PreWindowID { get; set; }

    public int MinDepth { get; set; } = 1;

    /// <summary>Cleared whenever the window is shown or hidden.</summary>
    public bool IsLock { get; set; }

    /// <summary>True from a showing until the window is off the screen, so also during its quit animation.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// While the window grows or shrinks it swallows touches. Its controls ignore them as it shrinks, and as it grows
    /// unless the player asked for it.
    /// </summary>
    public bool IsAnimating => _enter.IsRunning || _quit.IsRunning;

    /// <summary>
    /// Whether the player asked for the latest showing (see <see cref="Unprompted"/>). Then its controls act at once;
    /// those of a window that opened by itself take no tap until it has fully come in, so that a tap meant for what it
    /// covers never lands on them.
    /// </summary>
    public bool IsAskedFor { get; internal set; }

    public CanvasGroup m_CanvasGroup => _canvasGroup ??= (m_CanvasGroupCarrier ?? Node).GetOrAdd<CanvasGroup>();

    public UIManagerBase? GetWindowManager => Node.Get<UIManagerBase>();

    /// <summary>Runs once after the window is created, and before any showing that asks for it.</summary>
    public virtual void ResetWindow() { }

    /// <summary>Runs in place of <see cref="ShowWindow"/> when the window is already shown.</summary>
    public virtual void UpdataWindow(BaseWindowContextData? contextData) { }

    /// <summary>An override calls this first.</summary>
    public virtual void ShowWindow(BaseWindowContextData? contextData) => SetShown(true);

    /// <param name="action">Runs once the window is off the screen.</param>
    public virtual void HideWindow(Action? action)
    {
        SetShown(false);
        action?.Invoke();
    }

    /// <summary>Hides at once. An animation under way is dropped, and so is whatever waited for its end.</summary>
    public virtual void HideWindowDirectly()
    {
        if (IsAnimating)
            Content.Scale = _orinContentScale;
        _enter.Cancel();
        _quit.Cancel();
        SetShown(false);
    }

    public virtual void DestroyWindow()
    {
        if (IsDestroyed)
            return;
        BeforeDestroyWindow();
        Node.Destroy();
    }

    /// <summary>Runs whenever the player picks a language, even while the window is hidden.</summary>
    public virtual void RefreshText() { }

    public virtual void TransparencyWindow(bool transparent, float delayTime)
    {
        _transparentTweener?.Kill();
        _transparentTweener = Tweens.Delay(this, delayTime, () => m_CanvasGroup.Alpha = transparent ? 0 : 1);
    }

    /// <summary>Ignored, along with its action, while an enter animation is running.</summary>
    public virtual void EnterAnimation(Action? onComplete = null)
    {
        if (_enter.IsRunning)
            return;
        HoldTouches();
        BeginEntrance();
        Content.Scale = _orinContentScale * EnterStartScale;
        _enter.Play(Content, _orinContentScale, EnterSeconds, Curves.I.WindowEnterCurve, onComplete);
    }

    /// <summary>Ignored, along with its action, while a quit animation is running.</summary>
    public virtual void QuitAnimation(Action? onComplete = null)
    {
        if (_quit.IsRunning)
            return;
        HoldTouches();
        m_CanvasGroup.Interactable = false;
        _quit.Play(Content, Vector3.Zero, QuitSeconds, Curves.I.WindowExitCurve, onComplete);
    }

    public void RegisterReturnLogic(BoolDelegate? newLogic) => returnPreLogic = newLogic;

    public bool ExecuteReturnLogic() => returnPreLogic?.Invoke() ?? false;

    protected override void Awake()
    {
        _canvasGroup = m_CanvasGroup;
        SetWindowId();
        InitWindowOnAwake();
        _orinContentScale = Content.Scale;
    }

    /// <summary>Says which window this is, through <see cref="Identify"/>.</summary>
    protected abstract void SetWindowId();

    /// <summary>The place to wire the window's controls.</summary>
    protected virtual void InitWindowOnAwake() { }

    protected virtual void BeforeDestroyWindow() { }

    /// <summary>Starts the window coming in: its controls take taps only if the player asked for it.</summary>
    protected void BeginEntrance() => m_CanvasGroup.Interactable = IsAskedFor;

    /// <summary>The window has come in: its controls take taps.</summary>
    protected void EndEntrance() => m_CanvasGroup.Interactable = true;

    protected void Identify(WindowID id, UIWindowSite site) => (windowID, windowData.windowSite) = (id, site);

    /// <summary>Has the manager close this window.</summary>
    /// <param name="closeAction">Runs once it is off the screen.</param>
    protected void Close(Action? closeAction = null) => UIManager.I.CloseWindow(ID, closeAction);

    private Node Content => m_WinContent ?? Node;

    private void SetShown(bool shown)
    {
        IsLock = false;
        IsShown = shown;
        Node.Active = shown;
    }

    private void HoldTouches()
    {
        if (!IsAnimating)
            _blockedTouchesAtRest = m_CanvasGroup.BlocksRaycasts;
        m_CanvasGroup.Alpha = 1;
        m_CanvasGroup.BlocksRaycasts = true;
    }

    private void ReleaseTouches()
    {
        EndEntrance();
        m_CanvasGroup.BlocksRaycasts = _blockedTouchesAtRest;
    }
}
