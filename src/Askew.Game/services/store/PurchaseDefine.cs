namespace Askew.Game;

/// <summary>
/// What the player owns. The names serve both as keys of the flags and as codes of <see cref="PurchaseEvent"/>.
/// </summary>
public static class PurchaseDefine
{
    public const string Timer5 = "Timer";
    public const string Hint5 = "Hint";
    public const string TakeoutAD = "TakeoutAD";
    public const string DeluxeAD = "DeluxeAD";
    public const string Newgift = "Newgift";
    public const string LimitPackage = "LimitPackage";

    /// <summary>Whether ads are removed, by either of the products that remove them.</summary>
    public static bool HasTakeoutAD => GetTakeOutAD || HasDeluxeAD;

    /// <summary>Whether ad removal itself is owned.</summary>
    public static bool GetTakeOutAD => HasOncePackage(TakeoutAD);

    /// <summary>Whether the VIP pack is owned.</summary>
    public static bool HasDeluxeAD => HasOncePackage(DeluxeAD);

    public static void SetTakeoutAD() => SetOncePackage(TakeoutAD);

    public static void SetDeluxeAD() => SetOncePackage(DeluxeAD);

    /// <summary>Gives ad removal up, in the store too, so that it can be bought again.</summary>
    /// <param name="action">Receives the result of <see cref="PurchaseMgr.Consume"/>.</param>
    public static void ClearTakeoutAD(Action<int>? action = null) => GiveUp(TakeoutAD, PurchaseMgr.TakeoutADID, action);

    /// <summary>As <see cref="ClearTakeoutAD"/>, for the VIP pack.</summary>
    public static void ClearDeluxeAD(Action<int>? action = null) => GiveUp(DeluxeAD, PurchaseMgr.DeluxeADID, action);

    public static bool HasOncePackage(string key) => Prefs.GetInt(key) == 1;

    public static void SetOncePackage(string key) => Prefs.SetInt(key, 1);

    public static void ClearOncePackage(string key)
    {
        Prefs.SetInt(key, 0);
        PurchaseEvent.Trigger(key);
    }

    private static void GiveUp(string key, string productCode, Action<int>? action)
    {
        Prefs.SetInt(key, 0);
        PurchaseMgr.I.Consume(productCode, result =>
        {
            action?.Invoke(result);
            if (result == PurchaseMgr.Consumed)
                PurchaseEvent.Trigger(key);
        });
    }
}
