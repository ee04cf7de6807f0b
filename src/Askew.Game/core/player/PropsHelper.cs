namespace Askew.Game;

/// <summary>
/// The player's hints and timers. Each has a real count, which is spent, and a pending count of units that were
/// granted but have not been seen to arrive; lowering the pending count moves them into the real one.
/// </summary>
public static class PropsHelper
{
    public const int PropID_Hint = 10001;
    public const int PropID_Timer = 10002;
    public const string PropFlagHead = "PropFlagHead";
    public const string TempPropFlagHead = "TempPropFlagHead";

    // Spelt out so that reading a count, which windows do often, builds no text.
    private static readonly string HintKey = PropFlagHead + PropID_Hint;
    private static readonly string TimerKey = PropFlagHead + PropID_Timer;

    public static int GetProp(int propId) => Math.Max(0, Prefs.GetInt(KeyOf(propId)));

    public static int GetHint() => GetProp(PropID_Hint);

    public static int GetTimer() => GetProp(PropID_Timer);

    /// <summary>Adds to the count or, forced, sets it. A spend shows a toast and is never refused.</summary>
    public static void ChangeHint(int quantity, bool force = false)
    {
        ShowSpending(PropType.Hint, quantity, delay: 0);
        ChangeProp(PropID_Hint, quantity, force);
    }

    /// <summary>As <see cref="ChangeHint"/>; the toast fades in after <paramref name="delay"/> seconds.</summary>
    public static void ChangeTimer(int quantity, bool force = false, float delay = 0)
    {
        ShowSpending(PropType.Timer, quantity, delay);
        ChangeProp(PropID_Timer, quantity, force);
    }

    /// <returns>The new count.</returns>
    public static int ChangeProp(int propId, int quantity, bool force = false)
    {
        var count = force ? Math.Max(0, quantity) : Sum(GetProp(propId), quantity);
        SetProp(propId, count);
        return count;
    }

    public static void ChangeTempHint(int quantity) => ChangeTempProp(PropID_Hint, quantity);

    public static void ChangeTempTimer(int quantity) => ChangeTempProp(PropID_Timer, quantity);

    /// <summary>Credits all that is pending at once.</summary>
    public static void GetAllTempProp()
    {
        ClearTempProp(PropID_Hint);
        ClearTempProp(PropID_Timer);
    }

    public static Sprite GetPropIcon(PropType propType) => ResMgr.I.props[propType == PropType.Timer ? 1 : 0];

    private static string KeyOf(int propId) => propId switch
    {
        PropID_Hint => HintKey,
        PropID_Timer => TimerKey,
        _ => PropFlagHead + propId,
    };

    /// <summary>A count that overflowed would read as none.</summary>
    private static int Sum(int count, int change) => int.CreateSaturating((long)count + change);

    private static void ShowSpending(PropType propType, int quantity, float delay)
    {
        if (quantity < 0)
            UIManager.I.ShowWindow(WindowID.UseProp, new UsePropContext(propType, quantity, delay));
    }

    private static void SetProp(int propId, int quantity)
    {
        Prefs.SetInt(KeyOf(propId), quantity);
        if (propId is PropID_Hint or PropID_Timer)
        {
            var (type, property) = propId == PropID_Hint
                ? (PropType.Hint, ZqHelper.U_last_magnitier)
                : (PropType.Timer, ZqHelper.U_last_timer);
            PropChangeEvent.Trigger(type);
            ZqHelper.SetUserProperty(property, quantity);
        }
        PropChangeEvent.Trigger(PropType.All);
    }

    private static int GetTempProp(int propId) => Math.Max(0, Prefs.GetInt(TempPropFlagHead + propId));

    private static void SetTempProp(int propId, int quantity) => Prefs.SetInt(TempPropFlagHead + propId, quantity);

    // The pending count falls first: should a listener save the store, the units are not in both counts.
    private static void ChangeTempProp(int propId, int quantity)
    {
        var pending = GetTempProp(propId);
        SetTempProp(propId, Math.Max(0, Sum(pending, quantity)));
        if (quantity < 0 && pending > 0)
            SetProp(propId, Sum(GetProp(propId), -quantity));
    }

    private static void ClearTempProp(int propId)
    {
        if (GetTempProp(propId) is var pending and > 0)
            ChangeTempProp(propId, -pending);
    }
}
