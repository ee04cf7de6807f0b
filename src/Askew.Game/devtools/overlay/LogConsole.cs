/*
 * Keeps the newest log entries in a queue and draws them as a toolbar, a list and a detail pane.
 * Capture takes entries whether or not the page is open, and ties each to one of four shared Kind
 * objects, whose counter and filter the toolbar shows. Draw works from top to bottom, so a cleared
 * log or a new selection already shows in the parts below it in the same pass.
 */
using System.Globalization;

namespace Askew.Game;

/// <summary>The overlay's first page: the newest lines of the log, filtered by kind, and the whole of the one selected.</summary>
internal sealed class LogConsole(float listHeight, float detailHeight)
{
    /// <summary>Older entries are dropped, though they stay counted.</summary>
    public const int Capacity = 1000;

    private const float RowHeight = 35;
    private const float SelectorWidth = 20;

    /// <summary>More characters than fit in a row.</summary>
    private const int RowLength = 160;

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    private static readonly Color Red = new(1, 0, 0);

    private readonly Kind _info = new("Info", Color.White);
    private readonly Kind _warning = new("Warning", Yellow);
    private readonly Kind _error = new("Error", Red);
    private readonly Kind _fatal = new("Fatal", Red);
    private readonly Queue<LogData> _logInformations = new();
    /// <summary>
    /// Held apart from the queue, so its detail stays readable after the entry itself has been
    /// dropped for age.
    /// </summary>
    private LogData? _selected;
    private Vector2 _scrollLogView;
    private Vector2 _scrollCurrentLogView;

    /// <summary>Yellow once there has been a warning, red once there has been an error.</summary>
    public Color AlarmColor => _error.Count > 0 ? Red : _warning.Count > 0 ? Yellow : Color.White;

    public void Capture(LogEntry entry)
    {
        var kind = entry.Level switch
        {
            LogLevel.Info => _info,
            LogLevel.Warning => _warning,
            LogLevel.Assertion => _fatal,
            _ => _error,
        };
        kind.Count++;
        // Entries of hidden kinds take up places too, so a flood of one kind can push out the
        // others.
        if (_logInformations.Count == Capacity)
            _logInformations.Dequeue();
        var time = Time.DeviceNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        _logInformations.Enqueue(new LogData(time, kind, entry.Message, entry.StackTrace));
    }

    public void Draw(Gui gui, GuiArea room, float buttonHeight)
    {
        DrawToolbar(gui, room.CutTop(buttonHeight));
        DrawList(gui, room.CutTop(listHeight));
        gui.ScrollText(room.CutTop(detailHeight), ref _scrollCurrentLogView, _selected?.Detail ?? "");
    }

    private void DrawToolbar(Gui gui, GuiArea bar)
    {
        ReadOnlySpan<Kind> kinds = [_info, _warning, _error, _fatal];
        // Read before the cuts, which narrow the bar: 960 pixels give Clear and the four kinds 192
        // each.
        var width = bar.Width / (kinds.Length + 1);
        if (gui.Button(bar.CutLeft(width), "Clear"))
            Clear();
        foreach (var kind in kinds)
            kind.IsShown = gui.Toggle(bar.CutLeft(width), kind.IsShown, kind.Caption, PerformanceSystem.Brightness(kind.IsShown));
    }

    private void DrawList(Gui gui, GuiArea area)
    {
        // The view needs its full height before a row is drawn, so this count must use the same
        // filter as the loop below.
        var rows = 0;
        foreach (var entry in _logInformations)
            rows += entry.Kind.IsShown ? 1 : 0;

        var list = gui.BeginScrollView(area, ref _scrollLogView, rows * RowHeight);
        foreach (var entry in _logInformations)
        {
            if (!entry.Kind.IsShown)
                continue;
            var row = list.CutTop(RowHeight);
            // Only true is acted on, so pressing the selected row again leaves it selected.
            if (gui.Toggle(row.CutLeft(SelectorWidth), entry == _selected))
                _selected = entry;
            gui.Label(row, entry.Row, entry.Kind.Color);
        }
        gui.EndScrollView();
    }

    /// <summary>
    /// The filters stay as they are, while the zeroed counters also turn AlarmColor white again.
    /// </summary>
    private void Clear()
    {
        _logInformations.Clear();
        _info.Count = _warning.Count = _error.Count = _fatal.Count = 0;
        _selected = null;
    }

    /// <summary>One kind of line, with its counter and its filter.</summary>
    private sealed class Kind(string name, Color color)
    {
        private string? _caption;

        public string Name => name;
        public Color Color => color;
        public bool IsShown { get; set; } = true;
        public int Count { get; set => (field, _caption) = (value, null); }
        public string Caption => _caption ??= $"{name} [{Count}]";
    }

    private sealed class LogData(string time, Kind type, string message, string stackTrace)
    {
        public Kind Kind => type;

        /// <summary>
        /// Cut before the line breaks are replaced, so a long message costs no more than its first
        /// 160 characters; the result is built when first drawn and then kept.
        /// </summary>
        public string Row =>
            field ??= $"[{type.Name}] [{time}] {message[..Math.Min(message.Length, RowLength)].ReplaceLineEndings(" ")}";

        public string Detail => field ??= $"{message}\r\n\r\n{stackTrace}";
    }
}
