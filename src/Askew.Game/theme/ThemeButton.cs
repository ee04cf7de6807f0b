namespace Askew.Game;

/// <summary>A button that gives under the finger and pales when it cannot be used.</summary>
public sealed class ThemeButton : Button
{
    private const float PressedScale = 0.93f;
    private const float DisabledAlpha = 0.55f;

    /// <summary>Holds everything that is seen. It is a child, so that a window stays free to animate the button's own node.</summary>
    internal CanvasGroup Face = null!;

    protected override void OnLookChanged()
    {
        Face.Node.Scale = new Vector3(IsPressed ? PressedScale : 1);
        Face.Alpha = Interactable ? 1 : DisabledAlpha;
    }
}
