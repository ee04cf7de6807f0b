namespace Askew.Engine;

/// <summary>Keeps a node's descendants, and touches on them, inside its rectangle.</summary>
public class RectMask : Component;

/// <summary>Shows a node's descendants only where its picture is opaque. Touches still go by the rectangle.</summary>
public sealed class Mask : RectMask
{
    private MaskPixels? _pixels;

    public bool ShowGraphic { get; set => SetVisual(ref field, value); } = true;

    internal MaskPixels Pixels => _pixels ??= new();

    protected override void OnDisable() => _pixels?.Dispose();

    protected override void OnDestroy() => _pixels?.Dispose();
}
