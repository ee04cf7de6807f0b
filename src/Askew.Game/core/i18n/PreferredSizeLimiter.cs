namespace Talmerk.Sdk.TextAutoSize;

/// <summary>Gives its node the size that its content prefers, within limits. An axis without limits is left alone.</summary>
public sealed class PreferredSizeLimiter : Component, ILayoutController
{
    /// <summary>0 or less means no lower limit.</summary>
    public Vector2 MinSize { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>0 or less means no upper limit; the lower limit wins over a smaller upper one.</summary>
    public Vector2 MaxSize { get; set => SetVisual(ref field, value, affectsLayout: true); }

    bool ILayoutController.SizesItself => true;

    public void ApplyLayout(Axis axis)
    {
        var (min, max) = (MinSize.On(axis), MaxSize.On(axis));
        if (min <= 0 && max <= 0)
            return;

        var preferred = Layout.PreferredSize(Node, axis);
        Node.Size = Node.Size.With(axis, Math.Max(min, max > 0 ? Math.Min(preferred, max) : preferred));
    }
}
