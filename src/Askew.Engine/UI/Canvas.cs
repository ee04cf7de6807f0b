namespace Askew.Engine;

/// <summary>
/// The root of a user interface: a child of <see cref="Scene.Root"/> whose rectangle is exactly the screen. The one
/// with the lowest <see cref="SortOrder"/> is the main canvas; it is <see cref="UnitsPerWorldUnit"/> units to the world unit.
/// </summary>
public sealed class Canvas : Component
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>
    /// The pixel density that constant physical sizes are given in, and that a screen without one is taken to have.
    /// </summary>
    public const float ReferenceDpi = 96;

    public ScaleMode Mode { get; set => Refit(ref field, value); }

    /// <summary>The size of a unit in the two constant modes.</summary>
    public float FixedScale { get; set => Refit(ref field, value); } = 1;

    /// <summary>The screen the layout was designed for.</summary>
    public Vector2 ReferenceSize { get; set => Refit(ref field, value); } = new(1080, 1920);

    /// <summary>0 keeps the reference width on every screen, 1 the reference height.</summary>
    public float MatchHeight { get; set => Refit(ref field, value); }

    /// <summary>A canvas with a higher order is drawn over, and touched before, one with a lower.</summary>
    public int SortOrder { get; set => Refit(ref field, value); }

    /// <summary>Screen pixels to the canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Mode switch
            {
                ScaleMode.Expand => Math.Min(ratio.X, ratio.Y),
                ScaleMode.Shrink => Math.Max(ratio.X, ratio.Y),
                ScaleMode.ConstantPixelSize => FixedScale,
                ScaleMode.ConstantPhysicalSize => FixedScale * (Device.Facts.Dpi is > 0 and var dpi ? dpi / ReferenceDpi : 1),
                _ => MathF.Pow(ratio.X, 1 - MatchHeight) * MathF.Pow(ratio.Y, MatchHeight),
            };
        }
    }

    /// <summary>The running canvases, back to front.</summary>
    internal static List<Canvas> All => Runtime.State<CanvasList>();

    protected override void OnEnable()
    {
        All.Add(this);
        FitAll();
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        FitAll();
    }

    private static void FitAll()
    {
        All.Sort(static (a, b) => (a.SortOrder, a.Node.SiblingIndex).CompareTo((b.SortOrder, b.Node.SiblingIndex)));
        if (All is [var main, ..])
            Camera.PixelsPerUnit = UnitsPerWorldUnit * main.ScaleFactor;
        foreach (var canvas in All)
        {
            canvas.Node.Size = Screen.Size / canvas.ScaleFactor;
            canvas.Node.Scale = new Vector3(canvas.ScaleFactor / Camera.PixelsPerUnit);
        }
    }

    private void Refit<T>(ref T setting, T value)
    {
        if (SetVisual(ref setting, value) && IsRunning)
            FitAll();
    }

    private sealed class CanvasList : List<Canvas>;
}
