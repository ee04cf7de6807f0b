namespace Askew.Game;

/// <summary>
/// A small window over the game that shows the frame rate and, expanded, the log and what is known of the machine. It
/// makes a canvas of its node, which must be a child of the scene's root.
/// </summary>
public sealed class PerformanceSystem : Component
{
    private const float sX_default = 90, sY_default = 90;
    private const float mX_default = 980, mY_default = 980;
    private const float btn_X = 70, btn_Y = sY_default - 30;

    private static readonly string[] PageNames = Enum.GetNames<DebugType>();

    /// <summary>Read when the component starts.</summary>
    public bool AllowDebugging = true;

    public GuiSkin myskin = new();

    /// <summary>Seconds between two samples of the processor's load.</summary>
    public float updateInterval = 1;

    /// <summary>The cores that make a load of 100%: half of those that the machine reports.</summary>
    public int processorCount = Device.Facts.ProcessorCount / 2;

    private readonly LogConsole _console = new(listHeight: mY_default * 0.5f, detailHeight: mY_default * 0.25f);
    private readonly FactPages _facts = new();
    private readonly FrameRate _frameRate = new();
    private Gui? _gui;
    private ProcessorLoad? _processorLoad;
    private GuiArea _windowRect = new(0, 0, sX_default, sY_default);
    private DebugType _debugType = DebugType.Console;
    private bool _expansion;

    /// <summary>The pages of the expanded window.</summary>
    public enum DebugType
    {
        Console = 0,
        Memory = 1,
        System = 2,
        Screen = 3,
        Quality = 4,
        Environment = 5,
    }

    public static GuiStyle CloneGUIStyle(GuiStyle source) => source with { };

    /// <summary>The tint of a button or toggle that is chosen, or is not.</summary>
    internal static Color Brightness(bool chosen) => chosen ? Color.White : new Color(0.5f, 0.5f, 0.5f);

    protected override void Start()
    {
        if (!AllowDebugging)
            return;
        Log.Message += _console.Capture;
        _gui = new Gui(Node);
        _processorLoad = new ProcessorLoad(updateInterval, processorCount);
    }

    protected override void Update()
    {
        if (_gui is null || _processorLoad is null)
            return;
        if (_frameRate.CountFrame() | _processorLoad.Poll())
            _facts.Refresh(_processorLoad.Text);

        _gui.Skin = myskin;
        var room = _gui.BeginWindow(ref _windowRect, _expansion ? "Performance Analysis System" : "PAS");
        if (_expansion)
            DrawExpanded(_gui, room);
        else
            DrawFrameRate(_gui, room with { Width = btn_X, Height = btn_Y });
        _gui.EndWindow();
    }

    protected override void OnDestroy()
    {
        Log.Message -= _console.Capture;
        _processorLoad?.Dispose();
    }

    private void DrawFrameRate(Gui gui, GuiArea area)
    {
        if (!gui.Button(area, _frameRate.Text, _console.AlarmColor))
            return;
        _expansion = !_expansion;
        (_windowRect.Width, _windowRect.Height) = _expansion ? (mX_default, mY_default) : (sX_default, sY_default);
    }

    private void DrawExpanded(Gui gui, GuiArea room)
    {
        var tabs = room.CutTop(btn_Y);
        DrawFrameRate(gui, tabs.CutLeft(sX_default));
        for (var i = 0; i < PageNames.Length; i++)
        {
            if (gui.Button(tabs.CutColumn(of: PageNames.Length - i), PageNames[i], Brightness(_debugType == (DebugType)i)))
                _debugType = (DebugType)i;
        }

        if (_debugType == DebugType.Console)
            _console.Draw(gui, room, btn_Y);
        else
            _facts.Draw(gui, room, btn_Y, _debugType);
    }
}
