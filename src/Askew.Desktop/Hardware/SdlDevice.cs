/*
 * Answers the engine's questions about the computer, each at its own pace. Locales and facts are
 * read at the first request and kept, so later changes to the display don't show in them. The
 * battery is read again once its interval has passed, and motion is sampled on each request. Full
 * screen is passed straight to the window.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>The computer, as SDL and the system describe it. Nothing is looked up before the game asks.</summary>
internal sealed unsafe class SdlDevice(GameWindow window, IClock clock) : IDevice
{
    private const float UnscaledDpi = 96;

    /// <summary>Asking for the battery takes a round trip to the system, too slow for every frame.</summary>
    private static readonly TimeSpan BatteryInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Made at the first request for motion, since its constructor starts SDL's sensor subsystem
    /// and opens the sensors.
    /// </summary>
    private MotionSensors? _sensors;
    private TimeSpan _batteryDue;

    public IReadOnlyList<string> Locales => field ??= ReadLocales();

    public DeviceFacts Facts => field ??= ReadFacts();

    public MotionReading? Motion => (_sensors ??= new MotionSensors(clock)).Read();

    public BatteryStatus Battery
    {
        get
        {
            // The due time starts at zero, so the first request reads the battery. A reading at
            // 3.2 s is then returned until 4.2 s.
            if (clock.Uptime >= _batteryDue)
                (field, _batteryDue) = (ReadBattery(), clock.Uptime + BatteryInterval);
            return field;
        }
    }

    public bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }

    public TimeSpan MeasureProcessorTime() => SystemFigures.ProcessorTime();

    /// <summary>A computer has nothing to buzz with.</summary>
    public void Vibrate() { }

    /// <summary>
    /// A machine without a battery, and a failed query, both end up as Unknown.
    /// </summary>
    private static BatteryStatus ReadBattery() => SDL_GetPowerInfo(null, null) switch
    {
        SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryStatus.Discharging,
        SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryStatus.Charging,
        SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryStatus.Full,
        _ => BatteryStatus.Unknown,
    };

    private static List<string> ReadLocales()
    {
        List<string> tags = [];
        using var locales = SDL_GetPreferredLocales();
        // If SDL returns no list, the count is null, the comparison is false and the result is
        // empty.
        for (var i = 0; i < locales?.Count; i++)
        {
            var (language, country) = (PtrToStringUTF8(locales[i].language), PtrToStringUTF8(locales[i].country));
            // The country may be missing: "en" alone stays "en", while "en" with "GB" becomes
            // "en-GB".
            tags.Add(string.IsNullOrEmpty(country) ? $"{language}" : $"{language}-{country}");
        }
        return tags;
    }

    private DeviceFacts ReadFacts()
    {
        var display = SDL_GetPrimaryDisplay();
        // The mode belongs to SDL, so it is copied out; without one, the zeroed default makes both
        // resolution and Dpi 0.
        var mode = SDL_GetDesktopDisplayMode(display) is var found && found is not null ? *found : default;
        // A missing or unreadable line leaves 0; a fraction is cut off below, so 3400.5 becomes
        // 3400.
        _ = float.TryParse(SystemFigures.ProcessorInfo("cpu MHz"), CultureInfo.InvariantCulture, out var megahertz);
        // The mode's size is multiplied by its density to get pixels: 1280 by 800 at density 2
        // gives 2560 by 1600. Density 1 and content scale 1.5 give a Dpi of 144. The shift by 20
        // turns bytes of graphics memory into megabytes.
        return new DeviceFacts
        {
            OperatingSystem = RuntimeInformation.OSDescription,
            Model = RuntimeInformation.RuntimeIdentifier,
            Name = Environment.MachineName,
            Kind = "Desktop",
            ReadUniqueId = SystemFigures.UniqueId,
            Processor = SystemFigures.ProcessorInfo("model name") ?? RuntimeInformation.OSArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorMegahertz = (int)megahertz,
            MemoryMegabytes = SDL_GetSystemRAM(),
            GraphicsName = window.Graphics.Name,
            GraphicsVendor = window.Graphics.Vendor,
            GraphicsId = (int)SystemFigures.GraphicsCard("device"),
            GraphicsVendorId = (int)SystemFigures.GraphicsCard("vendor"),
            GraphicsMemoryMegabytes = (int)(SystemFigures.GraphicsCard("mem_info_vram_total") >> 20),
            GraphicsKind = window.Graphics.Kind,
            Resolution = new Vector2(mode.w, mode.h) * mode.pixel_density,
            Dpi = UnscaledDpi * mode.pixel_density * SDL_GetDisplayContentScale(display),
        };
    }
}
