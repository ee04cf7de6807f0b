using System.Globalization;
using EngineLog = Askew.Engine.Log;

namespace Askew.Game;

/// <summary>The game's log. <see cref="EnableLog"/> silences everything but errors.</summary>
public static class Debuger
{
    public const string Color_Lv1 = "#00FF1D";
    public const string Color_Lv2 = "#00FFED";
    public const string Color_Lv3 = "#FF7300";
    public const string DebugLevel1 = "<color={0}>VessaLog1:{1}</color>";
    public const string DebugLevel2 = "<color={0}>VessaLog2:{1}</color>";
    public const string DebugLevel3 = "<color={0}>VessaLog3:{1}</color>";

    public static bool EnableLog
    {
        get => Runtime.State<Switch>().IsOn;
        set => Runtime.State<Switch>().IsOn = value;
    }

    /// <summary>A context is named after the message, so that the line can be traced to it.</summary>
    public static void Log(object? message, SceneObject? context = null)
    {
        if (EnableLog)
            EngineLog.Info(Line(message, context));
    }

    public static void LogWarning(object? message, SceneObject? context = null)
    {
        if (EnableLog)
            EngineLog.Warning(Line(message, context));
    }

    public static void LogError(object? message, SceneObject? context = null) => EngineLog.Error(Line(message, context));

    /// <summary>A coloured line. Level 2 is the clock's and 3 the asset loader's; any other counts as 1.</summary>
    public static void LogC(string content, int level = 1, string? color = null)
    {
        if (!EnableLog)
            return;

        var (format, levelColor) = level switch
        {
            2 => (DebugLevel2, Color_Lv2),
            3 => (DebugLevel3, Color_Lv3),
            _ => (DebugLevel1, Color_Lv1),
        };
        Log(string.Format(CultureInfo.InvariantCulture, format, string.IsNullOrEmpty(color) ? levelColor : color, content));
    }

    /// <summary>A remark for the editor alone; the running game drops it.</summary>
    public static void EdErr(string content) { }

    private static string Line(object? message, SceneObject? context) =>
        context is null ? $"{message}" : $"{message} ({(context as Component)?.Node ?? context})";

    private sealed class Switch
    {
        public bool IsOn { get; set; } = true;
    }
}
