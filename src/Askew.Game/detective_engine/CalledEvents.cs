using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The keys of the device that a NativeKeyDown event can wait for.</summary>
public enum NativeKey
{
    soundPlus = 0,
    soundMinus = 1,
}

/// <summary>The texts by which the device names a <see cref="NativeKey"/>.</summary>
public static class Common
{
    public const string soundPlus = "++";
    public const string soundMinus = "--";
}

/// <summary>The events of a case that no gesture fires, only a call.</summary>
public static class CalledEvents
{
    /// <summary>The first event that waits for another key ends the check.</summary>
    public static void CheckAction_KeyKey(this VyTrigger trigger, string key)
    {
        NativeKey? pressed = key switch
        {
            Common.soundPlus => NativeKey.soundPlus,
            Common.soundMinus => NativeKey.soundMinus,
            _ => null,
        };
        foreach (var live in trigger.GetTarEvents(ActionType.NativeKeyDown))
        {
            if (((VyEvent)live.Event).nativeKey != pressed)
                return;
            live.FireOnce();
        }
    }

    public static void CheckAction_IncentiveVideo(this VyTrigger trigger, int triId)
    {
        if (triId == trigger.id)
            trigger.GetTarEvent(ActionType.IncentiveVideo)?.FireOnce();
    }

    public static void CheckAction_Reset(this VyTrigger trigger) => trigger.GetTarEvent(ActionType.Reset)?.FireOnce();

    public static void CheckAction_BackRoom(this VyTrigger trigger) => trigger.GetTarEvent(ActionType.BackRoom)?.FireOnce();

    public static void CheckAction_LeaveRoom(this VyTrigger trigger) => trigger.GetTarEvent(ActionType.LeaveRoom)?.FireOnce();

    public static void GameCallBack(this VyTrigger trigger)
    {
        if (trigger.Node.Active)
            trigger.GetTarEvent(ActionType.GameCallBack)?.FireOnSuccess();
    }
}
