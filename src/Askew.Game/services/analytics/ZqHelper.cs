/*
 * Turns game happenings into analytics events and user properties. Event methods pass key and
 * value pairs to Send, which drops the null ones and builds a map; BaseReport adds the ids of the
 * current place from GameManager, and RealReport logs and tracks the result. User properties skip
 * that path and go straight to the SDK through SetUserProperty. Two of them are tied to records
 * kept in Prefs, so that they are sent only when the record rises.
 */
using System.Globalization;
using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>
/// Reports what the player does. Event names, keys and values are the analytics system's vocabulary. Main thread only.
/// </summary>
public static class ZqHelper
{
    public const string R_hint = "magnitier";
    public const string R_timer = "timer";

    public const string Area_normal = "normal";
    public const string Area_short = "short";
    public const string Area_del = "detective";

    public const string U_abtest = "abtest";
    public const string U_last_magnitier = "last_magnitier";
    public const string U_last_timer = "last_timer";

    /// <summary>
    /// Internal rather than private because DelZqHelper sends the same events under these names and
    /// keys.
    /// </summary>
    internal const string E_progre_start = "progre_start";
    internal const string E_progre_step_completed = "progre_step_completed";
    internal const string E_progre_completed = "progre_completed";
    internal const string E_progre_exit = "progre_exit";

    internal const string K_flags = "flags";
    internal const string K_step_id = "step_id";
    internal const string K_time_cost = "time_cost";

    private const string K_overtime_count = "overtime_count";
    private const string LastBurgerKey = "UserLastBurger";
    private const string LastClearedLevelKey = "UserLastClearedLevel";
    private const int LogLevel = 4;

    public static void ProgreStart() => Send(E_progre_start);

    /// <summary>
    /// The step goes out as text, as the detective mode's step_id does, and the invariant culture
    /// keeps its form the same on every device.
    /// </summary>
    public static void ProgreStepCompleted(string flags, int step_id) =>
        Send(E_progre_step_completed, (K_flags, flags), (K_step_id, step_id.ToString(CultureInfo.InvariantCulture)));

    public static void ProgreComplete(int time_cost, string flags, int overtime_count) =>
        Send(E_progre_completed, (K_time_cost, time_cost), (K_flags, flags), (K_overtime_count, overtime_count));

    public static void ProgreExit(int time_cost, int overtime_count) =>
        Send(E_progre_exit, (K_time_cost, time_cost), (K_overtime_count, overtime_count));

    public static void ProgreFailed(int time_cost) => Send("progre_failed", (K_time_cost, time_cost));

    public static void ProgreReplay(int time_cost, bool isFailReplay) =>
        Send("progre_replay", (K_time_cost, time_cost), ("is_fail", isFailReplay ? "yes" : "no"));

    public static void ResGetReport(string res_id, int amount, string res_evt_key) =>
        SendProps("res_get", res_id, amount, res_evt_key);

    public static void ResUseReport(string res_id, int amount, string res_evt_key) =>
        SendProps("res_use", res_id, amount, res_evt_key);

    public static void PopWindow(string windowId) => Send("popup_window", ("popup_id", windowId));

    public static void BtnClick(string btnId, string? flags = null) =>
        Send("button_click", ("button_id", btnId), Optional(K_flags, flags));

    public static void NetState(bool hasNet) => Send("user_launch", (K_flags, hasNet ? "normal" : "exception"));

    public static void Tul(string id) => Send("guide", ("guide_evt_key", id));

    /// <summary>
    /// Shares the "guide" event with Tul but fills target_key instead of guide_evt_key, and that
    /// key is what tells the two apart.
    /// </summary>
    public static void Loading(string key) => Send("guide", ("target_key", key));

    /// <summary>
    /// AdManager calls this for a paced refusal, for a missing ad and for one about to be shown,
    /// with flags naming which. A null or empty ad_id leaves the key out.
    /// </summary>
    public static void AdCall(string flags, string ad_type, string? ad_id) =>
        Send("ad_call", (K_flags, flags), ("ad_type", ad_type), Optional("ad_id", ad_id));

    /// <summary>
    /// The position is sent only when above 0, so AdManager's -1 for "no level" leaves unlock_pos
    /// out, and so does 0.
    /// </summary>
    public static void AdRevenue(string ad_type, string ad_provider, string? ad_id, double revenue, int pos) => Send(
        "ad_revenue",
        ("ad_type", ad_type),
        ("ad_provider", ad_provider),
        Optional("ad_id", ad_id),
        ("revenue", revenue),
        pos > 0 ? ("unlock_pos", pos) : null);

    public static void PayStart(string itemId) => Send("pay_start", ("item_id", itemId));

    public static void PayCancel() => Send("pay_cancel");

    public static void PayOk(string itemId, string orderId) => Send("pay_ok", ("item_id", itemId), ("order_id", orderId));

    /// <summary>
    /// Sends an event with the four ids that say where in the game it happened, added to the map after its own.
    /// </summary>
    public static void BaseReport(string eventName, Dictionary<string, object?> map)
    {
        var game = GameManager.I;
        // These four assignments overwrite entries of the same name, so an event cannot carry its
        // own "pos" or "area_id". They are read at sending time, so report before the game moves
        // on to another level.
        map["area_id"] = game.AreaID;
        map["scene_id"] = game.SceneID;
        map["type_id"] = game.StyleID;
        map["pos"] = game.Pos;
        RealReport(eventName, map);
    }

    public static void SetUserProperty(string key, object value)
    {
        Debuger.LogC($"ZQ埋点:用户埋点:{key} 值:{value} ", LogLevel);
        Kivo.Instance.SetUserProperty(EventEndPoint.ZQ, key, value);
    }

    /// <summary>
    /// Sends the count only when it beats the stored one: with 5 stored, 5 sends nothing, while 6
    /// is stored and sent.
    /// </summary>
    public static void LastBurger(int cur)
    {
        if (RaiseRecord(LastBurgerKey, cur))
            SetUserProperty("last_hamburger_count", cur);
    }

    /// <summary>
    /// Unlike the burger count, this keeps no record, so each call sends its value even if it is
    /// lower.
    /// </summary>
    public static void LastLevelTime(int duration) => SetUserProperty("last_played_time", duration);

    /// <summary>Reports the level just passed, if none beyond it was passed before.</summary>
    public static void ReportUserPos()
    {
        var game = GameManager.I;
        if (!RaiseRecord(LastClearedLevelKey, game.Pos))
            return;
        // The level and its type go out together, behind the one check, so that the type belongs
        // to the level reported.
        SetUserProperty("last_cleared_level", game.Pos);
        SetUserProperty("last_cleared_type", game.StyleID);
    }

    /// <summary>Sends an event with these parameters, in this order; null ones are left out.</summary>
    internal static void Send(string eventName, params ReadOnlySpan<(string Key, object Value)?> parameters)
    {
        // A new map for each call, because BaseReport adds to the one it is given.
        Dictionary<string, object?> map = [];
        foreach (var parameter in parameters)
        {
            // The pattern fails on a null pair, which is how optional parameters vanish. A key
            // given twice keeps its later value.
            if (parameter is var (key, value))
                map[key] = value;
        }
        BaseReport(eventName, map);
    }

    /// <summary>
    /// Treats empty text like null, so that the key is absent rather than sent blank.
    /// </summary>
    private static (string, object)? Optional(string key, string? text) => string.IsNullOrEmpty(text) ? null : (key, text);

    private static void SendProps(string eventName, string prop, int amount, string reason) =>
        Send(eventName, ("res_id", prop), ("amount", amount), ("res_evt_key", reason));

    private static void RealReport(string eventName, Dictionary<string, object?> map)
    {
        // The check comes first so that the text of the whole map is not built when logging is
        // off.
        if (Debuger.EnableLog)
            Debuger.LogC($"ZQ埋点:event:{eventName} {string.Concat(map.Select(entry => $"{entry.Key}:{entry.Value} "))}", LogLevel);
        Kivo.Instance.TrackEvent(EventEndPoint.ZQ, eventName, map);
    }

    /// <summary>
    /// Stores the value and returns true only if it is strictly greater than the stored one; a tie
    /// or a lower value changes nothing. Callers send their property only on true.
    /// </summary>
    private static bool RaiseRecord(string key, int value)
    {
        if (Prefs.GetInt(key) >= value)
            return false;
        Prefs.SetInt(key, value);
        return true;
    }
}
