namespace Askew.Game;

/// <summary>The one prop that a watched video pays.</summary>
internal static class VideoReward
{
    /// <summary>Makes it pending, flies it to a counter, where it is credited, and reports the gain with its reason.</summary>
    public static void Grant(PropType prop, Node from, Node to, string reason, Action? onLanded = null)
    {
        if (prop == PropType.Timer)
            PropsHelper.ChangeTempTimer(1);
        else
            PropsHelper.ChangeTempHint(1);
        EffectMgr.I.PlayFlyPropsAnim(1, prop, from, to, minusProp: true, onLanded);
        ZqHelper.ResGetReport(prop == PropType.Timer ? ZqHelper.R_timer : ZqHelper.R_hint, 1, reason);
    }
}
