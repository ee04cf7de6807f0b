/*
 * Builds a page of name and value pairs about the machine, screen, quality, build or memory, and
 * draws it as a heading, a scrolled list and a row of command buttons. Draw keeps the page it has
 * read in _page, and reads another only when the type differs or _page is null. Refresh and a
 * pressed command set it to null, so the next Draw picks up new figures.
 */
using System.Runtime.InteropServices;
using DebugType = Askew.Game.PerformanceSystem.DebugType;

namespace Askew.Game;

/// <summary>The overlay's pages of figures. A page is read when it is opened or refreshed, not in every frame.</summary>
internal sealed class FactPages
{
    private const float RowHeight = 48;
    private const float NameWidth = 330;
    private const int BytesPerMegabyte = 1_000_000;

    private Page? _page;
    private string _processorLoad = "";
    private Vector2 _scrollSystemView;

    /// <summary>
    /// Only drops the page; the reading waits for the next Draw, so nothing is measured while these
    /// pages are out of sight.
    /// </summary>
    public void Refresh(string processorLoad) => (_page, _processorLoad) = (null, processorLoad);

    public void Draw(Gui gui, GuiArea room, float buttonHeight, DebugType type)
    {
        // The local keeps this pass on one page even when a command below clears the field.
        var page = _page = _page?.Type == type ? _page : Read(type);
        gui.Heading(room.CutTop(buttonHeight), page.Heading);

        var height = page.Facts.Length * RowHeight;
        // The box is as tall as its rows, 14 facts making 672 pixels before the margin, but stops
        // short of the bottom so that the buttons keep their strip.
        var box = room.CutTop(Math.Min(height + gui.Skin.Box.Margin.Vertical, room.Height - buttonHeight));
        var list = gui.BeginScrollView(box, ref _scrollSystemView, height);
        foreach (var (name, value) in page.Facts)
        {
            var row = list.CutTop(RowHeight);
            gui.Label(row.CutLeft(NameWidth), name, Palette.Stone);
            gui.Label(row, value);
        }
        gui.EndScrollView();

        var bar = room.CutTop(buttonHeight);
        for (var i = 0; i < page.Commands.Length; i++)
        {
            // The count falls as columns are cut, 2 and then 1 for two commands, so that they
            // share the bar evenly.
            if (!gui.Button(bar.CutColumn(of: page.Commands.Length - i), page.Commands[i].Caption))
                continue;
            page.Commands[i].Run();
            // The command may have changed what the page shows, even its own caption, so the next
            // pass reads it again.
            _page = null;
        }
    }

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte}MB";

    private static Page SystemPage(DeviceFacts device) => new(DebugType.System,
    [
        ("Operating system", device.OperatingSystem),
        ("System memory", $"{device.MemoryMegabytes}MB"),
        ("Processor", device.Processor),
        ("Processor count", $"{device.ProcessorCount}"),
        ("Graphics device", device.GraphicsName),
        ("Graphics type", device.GraphicsKind),
        ("Graphics memory", $"{device.GraphicsMemoryMegabytes}MB"),
        ("Graphics id", $"{device.GraphicsId}"),
        ("Graphics vendor", device.GraphicsVendor),
        ("Graphics vendor id", $"{device.GraphicsVendorId}"),
        ("Device model", device.Model),
        ("Device name", device.Name),
        ("Device type", device.Kind),
        ("Unique identifier", device.UniqueId),
    ]);

    private static Page ScreenPage(DeviceFacts device) => new(DebugType.Screen,
        [("DPI", $"{device.Dpi}"), ("Resolution", $"{device.Resolution.X} x {device.Resolution.Y}")],
        (Device.FullScreen ? "Leave full screen" : "Enter full screen", () => Device.FullScreen = !Device.FullScreen));

    private static Page QualityPage(int level)
    {
        // The lowest is tested first, so a lone level is marked lowest; of three levels, level 2
        // is marked highest.
        var marker = level == 0 ? " (lowest)" : level == Quality.Names.Count - 1 ? " (highest)" : "";
        return new(DebugType.Quality,
            [("Quality level", Quality.Names[level] + marker)],
            ("Lower quality", () => Quality.Level--),
            ("Raise quality", () => Quality.Level++));
    }

    private static Page EnvironmentPage() => new(DebugType.Environment,
        [
            ("Product", GameInfo.Title),
            ("Version", GameInfo.Version),
            ("Engine", $"{typeof(Runtime).Assembly.GetName().Version?.ToString(3)} on {RuntimeInformation.FrameworkDescription}"),
            ("Company", GameInfo.Company),
        ],
        ("退出游戏", App.Quit));

    private Page MemoryPage(MemoryFigures memory) => new(DebugType.Memory,
        [
            ("Total reserved", Megabytes(memory.Reserved)),
            ("Allocated", Megabytes(memory.Allocated)),
            ("Unused reserved", Megabytes(memory.UnusedReserved)),
            ("Managed heap", Megabytes(memory.HeapSize)),
            ("Managed heap used", Megabytes(memory.HeapUsed)),
            ("Processor load", _processorLoad),
        ],
        ("Unload unused assets", Assets.UnloadUnused),
        ("Collect garbage", GC.Collect));

    /// <summary>
    /// Each page must carry the type it was asked for: Draw compares the two, and a mismatch would
    /// have the page read in every pass.
    /// </summary>
    private Page Read(DebugType type) => type switch
    {
        DebugType.Memory => MemoryPage(Profiler.MeasureMemory()),
        DebugType.System => SystemPage(Device.Facts),
        DebugType.Screen => ScreenPage(Device.Facts),
        DebugType.Quality => QualityPage(Quality.Level),
        _ => EnvironmentPage(),
    };

    private sealed record Page(
        DebugType Type, (string Name, string Value)[] Facts, params (string Caption, Action Run)[] Commands)
    {
        public string Heading { get; } = $"{Type} Information";
    }
}
