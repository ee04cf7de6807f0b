namespace PaymentLimit;

/// <summary>A notice that the player's spending limit is reached. It stands outside the window manager, on any canvas.</summary>
public sealed class PaymentLimitWindow : Component
{
    /// <summary>The screen that the notice was designed for.</summary>
    public Vector2 DefaultResolution = new(1080, 1920);

    /// <summary>The content, which is scaled to the canvas.</summary>
    internal Node zoneRect = null!;

    private Vector2 originZoneSize;
    private Canvas? canvasScaler;
    private Action? onCloseFun;
    private Vector2 lastScreenSize;

    /// <param name="canvasTrs">The canvas to show it on; by default the node named "Canvas".</param>
    /// <param name="onCloseFun">Runs when the player has closed it.</param>
    public static void Show(Node? canvasTrs = null, Action? onCloseFun = null)
    {
        if ((canvasTrs ?? Scene.Root.Find("Canvas")) is not { } canvas)
        {
            Log.Error("未在场景根节点中找到canvas节点，请在方法中添加canvas节点参数");
            return;
        }

        var window = Resources.Instantiate(nameof(PaymentLimitWindow), canvas)?.Require<PaymentLimitWindow>()
            ?? throw new InvalidOperationException("The notice's template is not registered.");
        (window.canvasScaler, window.onCloseFun) = (canvas.Get<Canvas>(), onCloseFun);
        window.originZoneSize = window.zoneRect.Size;
        if (window.canvasScaler is null)
            Log.Error("未找到CanvasScaler");
    }

    public void OnBtnClick()
    {
        var closed = onCloseFun;
        onCloseFun = null;
        Node.Destroy();
        closed?.Invoke();
    }

    protected override void Start() => ScreenAdapter();

    /// <summary>Only a turn of the device refits it, not a change of size alone.</summary>
    protected override void Update()
    {
        var (now, last) = (Screen.Size, lastScreenSize);
        if (IsUpright(now) != IsUpright(last) && now.X != last.X && now.Y != last.Y)
            ScreenAdapter();
    }

    private static bool IsUpright(Vector2 size) => size.X < size.Y;

    /// <summary>On a narrow canvas the zone fills the width; on a broad one its height follows the canvas's.</summary>
    private void ScreenAdapter()
    {
        lastScreenSize = Screen.Size;
        if (canvasScaler is null)
            return;

        var (canvas, design) = (Screen.Size / canvasScaler.ScaleFactor, DefaultResolution);
        var isNarrow = canvasScaler.Mode is ScaleMode.ConstantPixelSize or ScaleMode.ConstantPhysicalSize
            ? Screen.Size.X / Screen.Size.Y < design.X / design.Y
            : IsUpright(canvas);
        var byHeight = canvasScaler.Mode is ScaleMode.ConstantPhysicalSize
            ? canvas.Y / design.Y
            : canvas.Y * (originZoneSize.X / design.X) / originZoneSize.Y;
        zoneRect.Scale = new Vector3(isNarrow ? canvas.X / design.X : byHeight);
    }
}
