namespace KXDetective;

/// <summary>Makes a picture transparent, which spares drawing it, while it is off the screen.</summary>
internal sealed class OffScreenCulling(Image image)
{
    /// <summary>In screen pixels.</summary>
    private const float Margin = 10;

    private const float FaintestAlpha = 0.1f;

    private readonly Vector2 _radius = image.Node.Size / 2;
    private readonly Vector2 _screen = Screen.Size + new Vector2(Margin);
    private Vector3? _curWorldPos;

    public Color OriginColor { get; } = image.Color;

    /// <summary>Null for a picture that is as good as invisible anyway.</summary>
    public static OffScreenCulling? For(Image? image) => image is { Color.A: > FaintestAlpha } ? new(image) : null;

    public void Step()
    {
        if (image.Node.WorldPosition == _curWorldPos)
            return;
        _curWorldPos = image.Node.WorldPosition;

        var point = Camera.WorldToScreen(image.Node.WorldPosition);
        var isOut = Vector2.LessThanAny(point + _radius, new Vector2(Margin)) || Vector2.GreaterThanAny(point - _radius, _screen);
        image.Color = isOut ? Color.Clear : OriginColor;
    }
}
