namespace Askew.Engine;

/// <summary>Makes its node, and every graphic under it, something to tap. It has no look of its own.</summary>
public class Button : Component, IPressHandler, IClickHandler
{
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

    /// <summary>False while it, or a <see cref="CanvasGroup"/> above it, is not interactable.</summary>
    public bool AcceptsTouches => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Node);

    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerDown(PointerEvent pointer) => SetPressed(AcceptsTouches);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (AcceptsTouches)
            Clicked?.Invoke();
    }

    protected override void OnEnable() => SetPressed(false);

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
}
