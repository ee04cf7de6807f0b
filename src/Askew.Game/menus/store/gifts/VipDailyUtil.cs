namespace Askew.Game;

/// <summary>The VIP's daily gift, in units of one hint and one timer. A day earns one only if the player comes by.</summary>
public static class VipDailyUtil
{
    /// <summary>The key of the game-clock date on which the last unit was earned.</summary>
    public const string VipDailyTag = "VipDailyTag";

    /// <summary>The key of the units that are earned and not yet collected.</summary>
    public const string VipRewardTag = "VipRewardTag";

    private const string Reason = "vip_pay";

    /// <summary>Credits a VIP with today's unit, unless that was done.</summary>
    public static void Check()
    {
        if (!PurchaseDefine.HasDeluxeAD || !HasDailyBonus())
            return;
        AddReward(1);
        TimeUtility.SaveDatetime(VipDailyTag);
    }

    public static bool HasDailyBonus() => TimeUtility.Now.Date > TimeUtility.LoadDatetime(VipDailyTag).Date;

    /// <summary>Does nothing for a player who is not a VIP.</summary>
    public static void AddReward(int n)
    {
        if (PurchaseDefine.HasDeluxeAD)
            Prefs.SetInt(VipRewardTag, HasReward() + n);
    }

    /// <summary>The units waiting to be collected.</summary>
    public static int HasReward() => Prefs.GetInt(VipRewardTag);

    /// <summary>Turns the waiting units into pending props.</summary>
    public static void GetReward()
    {
        var units = HasReward();
        if (units <= 0)
            return;
        Prefs.SetInt(VipRewardTag, 0);
        PropsHelper.ChangeTempHint(units);
        PropsHelper.ChangeTempTimer(units);
        ZqHelper.ResGetReport(ZqHelper.R_timer, units, Reason);
        ZqHelper.ResGetReport(ZqHelper.R_hint, units, Reason);
    }
}
