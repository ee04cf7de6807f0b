using static Askew.Game.PurchaseDefine;

namespace Askew.Game;

/// <summary>What each product gives. Props are only made pending: a window credits them as it shows the reward.</summary>
internal static class Grants
{
    public const int PackSize = 5;
    public const int NewgiftHints = 2, NewgiftTimers = 1;
    public const int LimitPackageHints = 10, LimitPackageTimers = 10;

    private const string Reason = "purchase";

    /// <summary>Whether the product is a package that is sold only once, and was.</summary>
    public static bool IsSpentPackage(string code) => code switch
    {
        PurchaseMgr.NewgiftID or PurchaseMgr.Newgift_LastID => HasOncePackage(Newgift),
        PurchaseMgr.LimitPackageID or PurchaseMgr.LimitPackage_LastID => HasOncePackage(LimitPackage),
        _ => false,
    };

    /// <summary>Grants a product and saves. One that can be owned gives nothing a second time.</summary>
    public static void Give(string code)
    {
        if (IsSpentPackage(code))
            return;

        switch (code)
        {
            case PurchaseMgr.Timer5ID:
                GivePack(PropsHelper.ChangeTempTimer, ZqHelper.R_timer, PurchaseDefine.Timer5);
                break;
            case PurchaseMgr.Hint5ID:
                GivePack(PropsHelper.ChangeTempHint, ZqHelper.R_hint, PurchaseDefine.Hint5);
                break;
            case PurchaseMgr.DeluxeADID when !HasDeluxeAD:
                RemoveAds(DeluxeAD);
                break;
            case PurchaseMgr.TakeoutADID when !GetTakeOutAD:
                RemoveAds(PurchaseDefine.TakeoutAD);
                break;
            case PurchaseMgr.NewgiftID or PurchaseMgr.Newgift_LastID:
                GiveNewgift();
                break;
            case PurchaseMgr.LimitPackageID or PurchaseMgr.LimitPackage_LastID:
                GiveLimitPackage();
                break;
        }
    }

    private static void GivePack(Action<int> addPending, string prop, string eventCode)
    {
        addPending(PackSize);
        Prefs.Save();
        ZqHelper.ResGetReport(prop, PackSize, Reason);
        PurchaseEvent.Trigger(eventCode);
    }

    // Opening or closing an offer saves, so in each of these the props and flags go in before it.

    private static void RemoveAds(string key)
    {
        SetOncePackage(key);
        LimitMgr.Close(LimitOfferType.LimitPackage);
        AdManager.I.HideBanner();
        PurchaseEvent.Trigger(key);
    }

    private static void GiveNewgift()
    {
        GivePackage(Newgift, NewgiftHints, NewgiftTimers);
        LimitMgr.Open(LimitOfferType.LimitedAD);
        AdManager.I.HideBanner();
        PurchaseEvent.Trigger(Newgift);
        EventBus.Publish(new GameEvent(GEType.RefreshLimitedAd));
    }

    private static void GiveLimitPackage()
    {
        GivePackage(LimitPackage, LimitPackageHints, LimitPackageTimers);
        RemoveAds(PurchaseDefine.TakeoutAD);
        PurchaseEvent.Trigger(LimitPackage);
        EventBus.Publish(new GameEvent(GEType.RefreshLimitedPackage));
    }

    private static void GivePackage(string key, int hints, int timers)
    {
        PropsHelper.ChangeTempHint(hints);
        PropsHelper.ChangeTempTimer(timers);
        SetOncePackage(key);
    }
}
