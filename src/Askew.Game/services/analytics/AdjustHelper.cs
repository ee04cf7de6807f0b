using System.Globalization;
using System.Runtime.CompilerServices;
using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>
/// Reports milestones to the attribution service, which knows each only by the token it issued for it. A token can be
/// replaced under its name in the settings' "attributionTokens". Main thread only.
/// </summary>
public static class AdjustHelper
{
    public const string OnceKey = "AdjustOnce";
    public const string ADRev168ValueHSaveKey = "ADRev168ValueHSaveKey";
    public const string ADRev168HSaveKey = "ADRev168HSaveKey";

    private const int RevenueWindowHours = 168;
    private const int LogLevel = 4;

    public static string Ad_Total => Token("qa7tre");
    public static string Ad_FiveLoop => Token("mw83kp");
    public static string Ad_3 => Token("hb2zcq");
    public static string Ad_4 => Token("rn5wad");
    public static string Ad_5 => Token("ks9ebt");
    public static string Ad_6 => Token("zt3gmy");
    public static string Ad_8 => Token("ej4nxa");
    public static string Ad_10 => Token("wq6rdc");
    public static string Ad_13 => Token("bm8sgz");
    public static string Ad_15 => Token("38kraw");
    public static string Ad_20 => Token("5nh29x");

    public static string Complte_5 => Token("pn2jvh");
    public static string Complte_10 => Token("uz9gle");
    public static string Complte_15 => Token("kd6sfr");
    public static string Complte_20 => Token("ybt5wo");
    public static string Complte_25 => Token("m7xc2p");
    public static string Complte_30 => Token("rv3hna");
    public static string Complte_35 => Token("qe8zdx");

    public static string AD_002 => Token("26q3b8");
    public static string AD_004 => Token("9x47mr");
    public static string AD_006 => Token("a3yrqe");
    public static string AD_008 => Token("lehzsd");
    public static string AD_010 => Token("ck9wu5");
    public static string AD_012 => Token("n2gq4h");
    public static string AD_014 => Token("t6e1wz");
    public static string AD_016 => Token("j3mfxa");
    public static string AD_018 => Token("gw5ykb");
    public static string AD_020 => Token("r9uvd7");
    public static string AD_030 => Token("s4hcn6");
    public static string AD_040 => Token("y7wbe3");

    private static (double Sum, string Token)[] RevenueMilestones =>
    [
        (0.02, AD_002), (0.04, AD_004), (0.06, AD_006), (0.08, AD_008), (0.10, AD_010), (0.12, AD_012),
        (0.14, AD_014), (0.16, AD_016), (0.18, AD_018), (0.20, AD_020), (0.30, AD_030), (0.40, AD_040),
    ];

    public static void Report(string token)
    {
        Debuger.LogC($"Adjust埋点:key:{token} ", LogLevel);
        Kivo.Instance.TrackEvent(EventEndPoint.ADJUST, token);
    }

    /// <returns>False when this install has sent the token before.</returns>
    public static bool ReportOnce(string token)
    {
        if (Prefs.GetInt(OnceKey + token) != 0)
            return false;
        Prefs.SetInt(OnceKey + token, 1);
        Prefs.Save();
        Report(token);
        return true;
    }

    /// <summary>Adds what an ad earned to the install's sum, and sends each milestone that the sum has reached.</summary>
    public static void ReportAdRev(double revenue)
    {
        if (!Prefs.HasKey(ADRev168HSaveKey))
            GameUtil.SaveDatetime(ADRev168HSaveKey, TimeUtility.Now);

        // Only a first revenue dated that far ahead of the clock is outside the window; one in the past never is.
        if ((GameUtil.LoadDatetime(ADRev168HSaveKey) - TimeUtility.Now).TotalHours > RevenueWindowHours)
            return;

        var sum = StoredRevenue() + revenue;
        Prefs.SetString(ADRev168ValueHSaveKey, sum.ToString(CultureInfo.InvariantCulture));
        foreach (var (_, token) in RevenueMilestones.TakeWhile(milestone => sum >= milestone.Sum))
            ReportOnce(token);
    }

    private static double StoredRevenue() =>
        double.TryParse(Prefs.GetString(ADRev168ValueHSaveKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var sum)
        && double.IsFinite(sum) ? sum : 0;

    private static string Token(string issued, [CallerMemberName] string name = "") =>
        Settings.GetString($"attributionTokens.{name}", issued);
}
