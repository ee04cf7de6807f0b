/*
 * Drives the developer window by its row labels and checks what each row changes. Open starts an
 * online game at the menu with the window shown, Press scrolls to a row and taps it, and TipOf
 * also reads and closes the tip that answers. The tests then compare that tip, or the state of the
 * static managers and helpers, with what the row promises. The labels are the keys, so a changed
 * label breaks its test.
 */
using TimeDefense;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.DevTools;

public class DeveloperWindowTests
{
    [Fact]
    public void The_settings_lead_a_developer_to_seventeen_rows_that_are_built_once()
    {
        using var game = TestGame.InMenu(new HostOptions { Settings = """{"developerTools": true}""" });
        var settings = game.Open<UISetting>(WindowID.Setting);

        game.Tap(settings.m_DebugBtn);
        game.RunUntilShown(WindowID.Debug);
        game.Tap(game.Window<UIDebug>().m_CloseBtn);
        Assert.False(game.IsShown(WindowID.Debug));

        // The window is opened a second time here. Rows built anew on each opening would make 34
        // instead of 17.
        Assert.Equal(17, game.Open<UIDebug>(WindowID.Debug).m_Root.GetAllBelow<DebugItem>().Count);
        Assert.Empty(game.Window<UIDebug>().Node.GetAllBelow<Label>().FindAll(label => label.Overflows));
    }

    [Theory]
    [InlineData("开启日志", "开启了Vessa开发日志", "关闭了Vessa开发日志")]
    [InlineData("开启时间作弊", "关闭了时间检查", "开启了时间检查")]
    [InlineData("开启/关闭 限时礼包", "开启了 限时礼包", "关闭了 限时礼包")]
    public void A_switch_goes_on_and_off_and_says_so(string row, string on, string off)
    {
        using var game = Open();
        static int Thrown() =>
            new[] { Debuger.EnableLog, TimeSystem.IsForbidCheck, LimitMgr.IsOpen(LimitOfferType.LimitPackage) }.Count(set => set);

        // The tuple is evaluated from left to right, so the row is pressed before the switches are
        // counted. A count of 1, then 0, shows that the other two switches stayed off.
        Assert.Equal((on, 1), (TipOf(game, row), Thrown()));
        Assert.Equal((off, 0), (TipOf(game, row), Thrown()));
    }

    [Theory]
    [InlineData(false, false, "用户网络无法连接")]
    [InlineData(true, true, "网络可通过运营商数据网络连接 ")]
    [InlineData(true, false, "网络可通过WiFi连接")]
    public void The_network_rows_tell_how_the_machine_is_connected(bool reachable, bool carrier, string verdict)
    {
        using var game = Open();
        (game.Options.Network.IsReachable, game.Options.Network.IsOnCarrier) = (reachable, carrier);

        Assert.Equal("Vessa判定:" + verdict, TipOf(game, "Vessa查看网络连接"));
        Assert.Equal("调用了断网检查组件", TipOf(game, "调用断网组件"));
    }

    [Theory]
    [InlineData("开启Max广告调试工具")]
    [InlineData("显示广告测试页")]
    public void Two_rows_open_the_ad_debugger(string row)
    {
        using var game = Open();

        Press(game, row);

        Assert.Equal("Ad debugger", game.Sandbox.Dismiss());
    }

    [Fact]
    public void Levels_are_unlocked_and_the_survey_the_props_and_the_purchases_are_reset()
    {
        using var game = Open();
        string[] packages =
            [PurchaseDefine.DeluxeAD, PurchaseDefine.TakeoutAD, PurchaseDefine.LimitPackage, PurchaseDefine.Newgift];
        // Everything the rows reset is first given a value, or the checks below would hold without
        // a press.
        Array.ForEach(packages, PurchaseDefine.SetOncePackage);
        PlayerDataHelper.GetQuestionReward();
        PropsHelper.ChangeHint(3);
        PropsHelper.ChangeTimer(3);

        foreach (var row in (string[])["解锁全部关卡", "重置问卷奖励", "清空 所有订阅", "清空 所有道具"])
            Press(game, row);

        Assert.True(PlayerDataHelper.HasQuestionReward());
        Assert.DoesNotContain(packages, PurchaseDefine.HasOncePackage);
        Assert.Equal((0, 0), (PropsHelper.GetHint(), PropsHelper.GetTimer()));
        // The last puzzle stands for the whole catalogue, and it is read after a restart, so the
        // unlocking must have been saved.
        var last = CfgManager.I.cfgs.Last(cfg => cfg.IsPuzzle).assetName;
        Assert.True(game.Restart().Progress(last).pass);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Reward_days_are_added_for_a_VIP_and_paid_out_when_the_window_closes(bool vip, int pending)
    {
        using var game = Open();
        if (vip)
            PurchaseDefine.SetDeluxeAD();

        // The tip reports the added days with or without a VIP, but only a VIP's are kept: 1 + 2 +
        // 7 = 10 against 0.
        foreach (var days in (int[])[1, 2, 7])
            Assert.StartsWith($"添加了<color=red>{days}</color>个", TipOf(game, $"新增{days}天Vip奖励"));
        Assert.Equal(pending, VipDailyUtil.HasReward());
        Press(game, "关闭页面并触发主页面检查");

        Assert.Equal((false, vip), (game.IsShown(WindowID.Debug), game.IsShown(WindowID.VipDaily)));
    }

    [Fact]
    public void The_offer_windows_open_the_limited_one_only_while_it_runs()
    {
        using var game = Open();
        // The same row is pressed before and after the offer is opened. The first press gives only
        // a tip, the second the window.
        Assert.Equal("限时礼包未开启", TipOf(game, "开启 限时礼包弹窗"));

        LimitMgr.Open(LimitOfferType.LimitPackage);
        Press(game, "开启 限时礼包弹窗");
        game.RunUntilShown(WindowID.LimitPackage);
        UIManager.I.CloseWindowDirectly(WindowID.LimitPackage);
        Press(game, "开启 新手礼包弹窗");

        Assert.True(game.IsShown(WindowID.NewGift));
    }

    private static TestGame Open()
    {
        var game = TestGame.InMenu(Online());
        game.Open<UIDebug>(WindowID.Debug);
        return game;
    }

    /// <summary>Scrolls to the end of the list that the row is nearer to, and taps it.</summary>
    private static void Press(TestGame game, string row)
    {
        var rows = game.Window<UIDebug>().m_Root;
        // Single fails if the label is missing or used by two rows, so a press can't land on the
        // wrong one.
        var item = rows.GetAllBelow<DebugItem>().Single(item => item.m_Text.Text == row);
        game.Step();
        // A normalized position of 1 is the top of the list. With 17 children the half is 8, so
        // rows 0 to 7 scroll to the top and rows 8 to 16 to the bottom.
        var nearTop = item.Node.SiblingIndex < rows.Children.Count / 2;
        rows.GetAbove<ScrollView>()!.NormalizedPosition = new Vector2(0, nearTop ? 1 : 0);
        game.Tap(item.m_Btn);
    }

    private static string TipOf(TestGame game, string row)
    {
        Press(game, row);
        var tip = game.Window<UITip>();
        game.Tap(tip.m_CloseBtn);
        // Waiting for the close keeps the next call from finding this tip still open. The label
        // keeps its text, so it can be read afterwards.
        game.RunUntilClosed(WindowID.Tip);
        return tip.m_DesText.Text;
    }
}
