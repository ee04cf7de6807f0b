using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>The game's toolbox: texts, screen measures, colours, weighted picks and stored dates.</summary>
public static class GameUtil
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    // A touch wider than the design shape, so that screens of nearly that shape are still scaled by width.
    private const float WidestNarrowAspect = 0.5729167f;

    /// <summary>The text of a string id with the arguments appended, for display. A failure is logged and gives "".</summary>
    public static string GetText(string key, params object?[]? args) =>
        LookUp(key) is { } text ? GetArabicText(text + string.Concat(args ?? [])) : "";

    /// <summary>The text of a string id as it is stored, to be formatted. A failure is logged and gives "".</summary>
    public static string GetTextDir(string key) => LookUp(key) ?? "";

    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetArabicText(string? str) =>
        str is not null && I18n.Instance.CurrentLanguage == SystemLanguage.Arabic ? ArabicShaper.Shape(str) : str;

    /// <summary>The current language's short code.</summary>
    public static string GetAbbreviativeMultiName() => I18n.Instance.CurrentLanguage switch
    {
        SystemLanguage.Arabic => "ar",
        SystemLanguage.Chinese => "zh",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Indonesian => "idn",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "jp",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Vietnamese => "vi",
        SystemLanguage.ChineseSimplified => "zhs",
        SystemLanguage.ChineseTraditional => "zht",
        _ => "en",
    };

    /// <summary>A fresh copy of a template of <see cref="UIPrefabs"/>, not yet in the scene; null if there is none.</summary>
    public static T? LoadUIResource<T>(string name) where T : Component =>
        Resources.Instantiate(UIResourceDefine.UIPrefabPath + name, parent: null)?.Get<T>();

    public static void CheckSetActive(Node obj, bool active) => obj.Active = active;

    /// <summary>Whether the screen is narrow, so that layouts keep their width and gain height.</summary>
    public static bool IsWidthScaler() => Screen.Size.X / Screen.Size.Y <= WidestNarrowAspect;

    /// <summary>The screen's height in canvas units.</summary>
    public static float RealHeight() => IsWidthScaler() ? Screen.Size.Y / (Screen.Size.X / DesignWidth) : DesignHeight;

    /// <summary>The screen's width in canvas units.</summary>
    public static float RealWidth() => IsWidthScaler() ? DesignWidth : Screen.Size.X / (Screen.Size.Y / DesignHeight);

    /// <summary>The scale at which the design size would cover the screen.</summary>
    public static float GetRealScale() => Math.Max(Screen.Size.X / DesignWidth, Screen.Size.Y / DesignHeight);

    /// <inheritdoc cref="HexToColor"/>
    public static Color ToColor(this string hex) => HexToColor(hex);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#". Any other length is logged and gives white.</summary>
    /// <exception cref="FormatException">A character is not a hexadecimal digit.</exception>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("#", "");
        if (digits.Length is 6 or 8)
            return Color.TryParse($"#{digits}", out var color) ? color : throw new FormatException($"Not a colour: {hex}");

        Log.Error($"Invalid hex length: {digits}");
        return Color.White;
    }

    /// <summary>An index drawn in proportion to its weight; -1 without weights.</summary>
    public static int GetIndexByWeight(IReadOnlyList<int>? weightList) =>
        weightList is null or [] ? -1 : WeightedPick.Draw(weightList).Index;

    /// <summary>An index drawn in proportion to weight times factor; -1 if the lists are empty or do not pair up.</summary>
    public static int GetIndexByWeight(IReadOnlyList<int>? weightList, IReadOnlyList<float> weightFactor)
    {
        if (weightList is not (null or []) && weightList.Count == weightFactor.Count)
            return WeightedPick.Draw(weightList, weightFactor);

        Debuger.Log(weightList is null or [] ? "参数错误！" : "参数数量不对！");
        return -1;
    }

    /// <summary>A number drawn in proportion to its weight; -1 if the lists do not pair up.</summary>
    public static int GetNumByWeight(IReadOnlyList<int> numList, IReadOnlyList<int> weightList)
    {
        if (numList.Count != weightList.Count)
        {
            Log.Error("Vessa:GameUtility:GetNumByWeight:参数不正确！");
            return -1;
        }

        var (index, roll, total) = WeightedPick.Draw(weightList);
        Debuger.Log($"targetIndex:{index}  targetWeight:{roll}   totalWeight:{total}");
        return numList[index];
    }

    public static string DateTimeToString(DateTime datetime) => DateText.Write(datetime);

    public static DateTime StringToDateTime(string dateTime) => DateText.Read(dateTime);

    /// <summary>Stores the game clock's time.</summary>
    public static void SaveDatetime(string tag) => TimeUtility.SaveDatetime(tag);

    public static void SaveDatetime(string tag, DateTime dateTime) => TimeUtility.SaveDatetime(tag, dateTime);

    public static DateTime LoadDatetime(string tag) => TimeUtility.LoadDatetime(tag);

    /// <summary>Seconds by the game clock; 0 until there is network time.</summary>
    public static long GetCurrentTimestamp() => TimeUtility.TickCount;

    public static void SaveTimestamp(string tag) => SaveTimestamp(tag, GetCurrentTimestamp());

    public static void SaveTimestamp(string tag, long timestamp) => TimeUtility.SaveTimestamp(tag, timestamp);

    /// <returns>0 when there is none.</returns>
    public static long LoadTimestamp(string tag) => TimeUtility.LoadTimestamp(tag);

    private static string? LookUp(string key)
    {
        try
        {
            return I18n.GetText(key) ?? "";
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
