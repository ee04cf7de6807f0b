namespace Askew.Game;

/// <summary>When the clock has run out: spend a timer to play on, or give up.</summary>
public sealed class UIAddTime() : PropOfferWindow(
    new(PropType.Timer, AdDefine.AD_no_magnitier_time, "ad_timeover", PurchaseMgr.Timer5ID, PurchaseDefine.Timer5))
{
    /// <summary>The toast waits until this window has gone.</summary>
    private const float ToastDelay = 0.5f;

    internal Label m_NumText = null!;
    internal Button m_AddTimeBtn = null!;

    /// <summary>Where the spent timer sets out for the clock.</summary>
    internal Node m_Icon = null!;

    private Action<bool, Vector3>? _callBack;

    protected override bool CanAfford => PropsHelper.GetTimer() > 0;

    protected override void SetWindowId() => Identify(WindowID.AddTime, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        m_BackBtn.WhenTapped(() => Close(() => _callBack?.Invoke(false, m_Icon.WorldPosition)));
        m_AddTimeBtn.WhenTapped(SpendTimer);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not AddTimeContext context)
            return;
        _callBack = context.callBack;
        Present();
    }

    protected override void RefreshProps()
    {
        m_NumText.Text = $"{PropsHelper.GetTimer()}";
        base.RefreshProps();
    }

    private void SpendTimer()
    {
        if (!CanAfford)
        {
            RefreshProps();
            return;
        }

        onOver = true;
        PropsHelper.ChangeTimer(-1, force: false, ToastDelay);
        ZqHelper.ResUseReport(ZqHelper.R_timer, 1, "overtime");
        _callBack?.Invoke(true, m_Icon.WorldPosition);
        Close();
    }
}
