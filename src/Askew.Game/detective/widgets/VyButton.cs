namespace KXDetective;

/// <summary>A button that shrinks under the finger and springs back.</summary>
public sealed class VyButton : Button
{
    private const float PressedScale = 0.9f;
    private const float PressTime = 0.1f;
    private const float ReleaseTime = 0.5f;

    private Tween? _tweener;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
            ScaleTo(PressedScale, PressTime);
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A button disabled under the finger must not stay shrunk.
        if (Interactable || IsPressed)
            ScaleTo(1, ReleaseTime).Eased(Curves.I.ElasticityCurve);
        base.OnPointerUp(pointer);
    }

    protected override void OnDestroy() => _tweener?.Kill();

    private Tween ScaleTo(float scale, float seconds)
    {
        _tweener?.Kill();
        return _tweener = Node.ScaleTo(scale, seconds);
    }
}
