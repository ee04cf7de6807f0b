namespace Askew.Engine;

/// <summary>Makes its node, and every graphic under it, something to tap. It has no look of its own.</summary>
public class Button : Component, IPressHandler, IClickHandler
{
    private bool _pressTaken;

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    /// <summary>Whether a finger is holding it down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>
    /// Whether the finger now lifting is a tap on it: it also came down while the button took touches. So a press that
    /// a window refused while it was still springing open does not act once the window has opened.
    /// </summary>
    protected bool IsTapped => _pressTaken && AcceptsTouches;

    /// <summary>False while it, or a <see cref="CanvasGroup"/> above it, is not interactable.</summary>
    public bool AcceptsTouches => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Whether some button is answering a tap: true while the handlers of its click run.</summary>
    public static bool IsAnsweringTap => Runtime.State<Answering>().Depth > 0;

    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _pressTaken = AcceptsTouches;
        SetPressed(_pressTaken);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (!IsTapped)
            return;
        var answering = Runtime.State<Answering>();
        answering.Depth++;
        try
        {
            Clicked?.Invoke();
        }
        finally
        {
            answering.Depth--;
        }
    }

    protected override void OnEnable()
    {
        _pressTaken = false;
        SetPressed(false);
    }

    /// <summary>Called while running, whenever <see cref="IsPressed"/> or <see cref="Interactable"/> may have changed.</summary>
    protected virtual void OnLookChanged() { }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (IsRunning)
            OnLookChanged();
    }

    private sealed class Answering
    {
        public int Depth { get; set; }
    }
}
