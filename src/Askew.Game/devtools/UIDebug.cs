/*
 * Lists developer actions as rows of buttons and reports the outcome of several of them in a tip
 * window. On waking, the window hides its pattern row and then calls MakeBtn for the entries,
 * which copies that row into the list and attaches a caption and an action. The fields must
 * therefore be filled before the window wakes, as DebugTemplate does. The actions change state
 * held elsewhere, such as settings, purchases, props and offers, so closing the window does not
 * undo them.
 */
using Talmerk.Kivo;
using TimeDefense;

namespace Askew.Game;

/// <summary>The developer window: a list of switches and short cuts. It comes and goes without an animation.</summary>
public sealed class UIDebug : PopupWindow
{
    internal Button m_CloseBtn = null!;
    internal DebugItem m_Item = null!;
    internal Node m_Root = null!;

    /// <param name="tipStr">May hold colour tags.</param>
    /// <param name="closeAction">Runs once the player has closed the tip.</param>
    public static void ShowTipWindow(string tipStr, Action? closeAction = null) =>
        UIManager.I.ShowWindow(WindowID.Tip, new TipContext { tip = tipStr, closeAction = closeAction });

    /// <summary>Tells how giving up a purchase went.</summary>
    public static void ConsumeRes(int res) => ShowTipWindow(res == PurchaseMgr.Consumed ? "移除 成功！" : "移除 失败~");

    /// <summary>Shows the toast for a spent hint, without spending one.</summary>
    public static void TestShowWindow() =>
        UIManager.I.ShowWindow(WindowID.UseProp, new UsePropContext(PropType.Hint, useNum: -1, delay: 0));

    /// <summary>
    /// Without an animation the completion callback has to run at once, or whoever waits for it
    /// would never go on.
    /// </summary>
    public override void EnterAnimation(Action? onComplete = null) => onComplete?.Invoke();

    public override void QuitAnimation(Action? onComplete = null) => onComplete?.Invoke();

    protected override void SetWindowId() => Identify(WindowID.Debug, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_WinContent?.ClearNotch();
        // The row stays as the source of the copies but must not appear as an empty entry itself.
        m_Item.Node.Hide();
        m_CloseBtn.Clicked += () => Close();

        MakeBtn("开启日志", FlipLogging);
        MakeBtn("开启Max广告调试工具", Kivo.Instance.ShowAdDebugger);
        MakeBtn("调用断网组件", RunNetworkCheck);
        MakeBtn("Vessa查看网络连接", TellReachability);
        MakeBtn("解锁全部关卡", UnlockAllLevels);
        MakeBtn("显示广告测试页", Kivo.Instance.ShowAdDebugger);
        MakeBtn("重置问卷奖励", PlayerDataHelper.ClearQuestionReward);
        MakeBtn("清空 所有订阅", ClearPurchases);
        MakeBtn("清空 所有道具", ClearProps);
        MakeBtn("新增1天Vip奖励", () => AddVipReward(1));
        MakeBtn("新增2天Vip奖励", () => AddVipReward(2));
        MakeBtn("新增7天Vip奖励", () => AddVipReward(7));
        // Hands UIMenu.Check to Close, which is how the added VIP rewards come to be shown; the
        // tip in AddVipReward sends the user to this row.
        MakeBtn("关闭页面并触发主页面检查", () => Close(UIMenu.Check));
        MakeBtn("开启时间作弊", FlipTimeCheck);
        MakeBtn("开启/关闭 限时礼包", FlipLimitedPackage);
        MakeBtn("开启 限时礼包弹窗", ShowLimitedPackage);
        MakeBtn("开启 新手礼包弹窗", () => UIManager.I.ShowWindow(WindowID.NewGift));
    }

    private static void FlipLogging()
    {
        Debuger.EnableLog = !Debuger.EnableLog;
        // Reads the flag after the flip, so the tip names the new state.
        ShowTipWindow(Debuger.EnableLog ? "开启了Vessa开发日志" : "关闭了Vessa开发日志");
    }

    private static void RunNetworkCheck()
    {
        ShowTipWindow("调用了断网检查组件");
        Kivo.Instance.CheckNetworkAvailable();
    }

    /// <summary>
    /// Reachability is judged first: without a connection the carrier flag is ignored, and it only
    /// tells carrier data from WiFi once the network is reachable.
    /// </summary>
    private static void TellReachability() => ShowTipWindow("Vessa判定:" + (Network.IsReachable, Network.IsOnCarrier) switch
    {
        (false, _) => "用户网络无法连接",
        (true, true) => "网络可通过运营商数据网络连接 ",
        (true, false) => "网络可通过WiFi连接",
    });

    private static void UnlockAllLevels()
    {
        CfgManager.I.UnlockAll();
        UIManager.I.ShowWindow(WindowID.Menu);
    }

    private static void ClearPurchases()
    {
        PurchaseDefine.ClearDeluxeAD();
        PurchaseDefine.ClearTakeoutAD();
        PurchaseDefine.ClearOncePackage(PurchaseDefine.LimitPackage);
        PurchaseDefine.ClearOncePackage(PurchaseDefine.Newgift);
    }

    private static void ClearProps()
    {
        PropsHelper.ChangeHint(0, force: true);
        PropsHelper.ChangeTimer(0, force: true);
    }

    private static void AddVipReward(int days)
    {
        ShowTipWindow($"添加了<color=red>{days}</color>个vip奖励日期，请通过 <color=red>关闭页面并出发主页面检查</color> 按钮进行触发显示");
        VipDailyUtil.AddReward(days);
    }

    private static void FlipTimeCheck()
    {
        TimeSystem.ForbidCheck(!TimeSystem.IsForbidCheck);
        // The flag means that checking is forbidden, so true is reported as the time check being
        // off.
        ShowTipWindow(TimeSystem.IsForbidCheck ? "关闭了时间检查" : "开启了时间检查");
    }

    private static void FlipLimitedPackage()
    {
        // Remembered before the switch, because the tip below depends on the earlier state: an
        // offer that was open gets closed and is reported as closed.
        var wasOpen = LimitMgr.IsOpen(LimitOfferType.LimitPackage);
        if (wasOpen)
            LimitMgr.Close(LimitOfferType.LimitPackage);
        else
            LimitMgr.Open(LimitOfferType.LimitPackage);
        ShowTipWindow(wasOpen ? "关闭了 限时礼包" : "开启了 限时礼包");
    }

    private static void ShowLimitedPackage()
    {
        // The offer's window is shown only while the offer is open; otherwise a tip says so, and
        // the row above can open it.
        if (LimitMgr.IsOpen(LimitOfferType.LimitPackage))
            UIManager.I.ShowWindow(WindowID.LimitPackage);
        else
            ShowTipWindow("限时礼包未开启");
    }

    private void MakeBtn(string des, Action clickAction)
    {
        var row = m_Item.Node.Copy(m_Root);
        // The pattern row was hidden on waking, so its copy is shown explicitly.
        row.Show();
        row.Require<DebugItem>().Init(des, clickAction);
    }
}
