using Askew.Tests.Shell;

namespace Askew.Tests.Core;

public class PlayerRecordTests
{
    /// <summary>
    /// The stored count is set one lower, so that AddVideoCount brings it to the number under test.
    /// The tokens are compared in the order sent: a count of 2 sends one, and 25 sends two.
    /// </summary>
    [Theory]
    [InlineData(2, "qa7tre")]
    [InlineData(3, "qa7tre hb2zcq")]
    [InlineData(5, "qa7tre mw83kp ks9ebt")]
    [InlineData(25, "qa7tre mw83kp")]
    public void A_rewarded_video_reports_the_milestones_of_its_number(int number, string tokens)
    {
        using var host = Start();
        Prefs.SetInt("recordsk100", number - 1);

        PlayerDataHelper.AddVideoCount();
        host.Sandbox.Settle();

        Assert.Equal(tokens.Split(' '), host.Sandbox.Events.Select(sent => sent.Name));
        Assert.Equal("2030-3-14-9-0-0", Prefs.GetString("WatchVideoFirstDateFlag"));
    }

    /// <summary>
    /// The day is measured from the latest ad, not the first: at 20 hours apart the third ad comes
    /// 40 hours after the first and still counts 3. At 24 hours each ad starts over at 1, and a
    /// clock set back by two days resets nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(24, 1)]
    [InlineData(-48, 3)]
    public void A_daily_count_starts_over_only_after_a_whole_day_unread(int hoursApart, int count)
    {
        using var host = Start();

        for (var ad = 0; ad < 3; ad++)
        {
            Pass(hoursApart);
            PlayerDataHelper.AddInsCount();
        }

        Assert.Equal(count, Prefs.GetInt("recordsk103"));
    }

    /// <summary>
    /// The third ad unlocks the levels and puts the count back to 0, so the fourth makes it 1 while
    /// they are still unlocked.
    /// </summary>
    [Fact]
    public void Every_third_ad_unlocks_all_levels_until_a_check_a_day_later()
    {
        using var host = Start();
        List<(bool, int)> states = [];

        for (var ad = 0; ad < 4; ad++)
        {
            PlayerDataHelper.AddAdUnlockCount();
            states.Add((PlayerDataHelper.IsAllUnlock(), PlayerDataHelper.GetAdUnlockCount()));
        }
        Assert.Equal([(false, 1), (false, 2), (true, 0), (true, 1)], states);

        Pass(23.9);
        PlayerDataHelper.CheckUnlockAllTime();
        Pass(0.2);
        // 24.1 hours have passed, yet reading the state does not end it; CheckUnlockAllTime does.
        // The check at 23.9 hours did not extend the period.
        Assert.True(PlayerDataHelper.IsAllUnlock());
        PlayerDataHelper.CheckUnlockAllTime();
        Assert.False(PlayerDataHelper.IsAllUnlock());
    }

    [Fact]
    public void The_vip_pack_is_offered_once_a_day_after_an_interstitial_and_never_to_its_owner()
    {
        using var host = Start();
        static bool AfterAnAd(double hours)
        {
            Pass(hours);
            PlayerDataHelper.AddInsCount();
            return PlayerDataHelper.CheckCanShowVip();
        }

        Assert.False(PlayerDataHelper.CheckCanShowVip());
        Assert.True(AfterAnAd(0));
        PlayerDataHelper.ShowedVip();
        // Elements are evaluated from left to right and their hours add up: 23 hours after the
        // showing is too early, 24 is enough.
        Assert.Equal([false, true], [AfterAnAd(23), AfterAnAd(1)]);
        Prefs.SetInt(PurchaseDefine.DeluxeAD, 1);
        // ShowedVip was not called after the last offer, so the pack would still be due; owning it
        // is what turns the answer to false.
        Assert.False(AfterAnAd(0));
    }

    /// <summary>
    /// NewGift is due from 7 passed levels and LimitPackage from 11. With 11 passed and nothing
    /// owned, the first round opens one, the second the other, and the third none. Owning one
    /// package leaves the other on offer, but TakeoutAD rules out both.
    /// </summary>
    [Theory]
    [InlineData(6, null, "")]
    [InlineData(7, null, "NewGift")]
    [InlineData(10, "Newgift", "")]
    [InlineData(11, null, "NewGift LimitPackage")]
    [InlineData(11, "Newgift", "LimitPackage")]
    [InlineData(11, "LimitPackage", "NewGift")]
    [InlineData(11, PurchaseDefine.TakeoutAD, "")]
    public void Each_package_is_offered_once_and_one_at_a_time(int passed, string? owned, string offers)
    {
        using var game = ProbeWindow.StartGameWith(WindowID.NewGift, WindowID.LimitPackage);
        Prefs.SetInt(owned ?? "nothing", 1);
        List<WindowID> opened = [];

        for (var win = 0; win < 3; win++)
        {
            UIManager.I.HideAllShownWindow();
            Assert.Equal(PlayerDataHelper.CheckShowPackage(passed), game.ShownWindows.Count > 0);
            opened.AddRange(game.ShownWindows);
        }

        Assert.Equal(offers, string.Join(' ', opened));
        Assert.Equal(offers.Contains("Limit"), LimitMgr.IsOpen(LimitOfferType.LimitPackage));
    }

    /// <summary>
    /// Of three hints set aside, one lands and is credited, leaving two. After the restart
    /// GetAllTempProp pays those out, 1 + 2 = 3, and its second call finds nothing more. Taking a
    /// timer when none was set aside credits nothing.
    /// </summary>
    [Fact]
    public void Granted_props_are_credited_as_they_land_and_the_rest_survive_a_restart()
    {
        using var host = Start();
        List<PropType> told = [];
        EventBus.Subscribe<PropChangeEvent>(change => told.Add(change.propType));

        PropsHelper.ChangeTempHint(3);
        PropsHelper.ChangeTempTimer(-1);
        Assert.Empty(told);
        PropsHelper.ChangeTempHint(-1);
        host.Sandbox.Settle();
        Assert.Equal([PropType.Hint, PropType.All], told);
        Assert.Equal((1, "1"), (PropsHelper.GetHint(), host.Sandbox.UserProperty("last_magnitier")));

        host.Restart();
        PropsHelper.GetAllTempProp();
        PropsHelper.GetAllTempProp();
        Assert.Equal((3, 0), (PropsHelper.GetHint(), PropsHelper.GetTimer()));
    }

    /// <summary>
    /// Starting from 1, adding -2 stores -1, which GetTimer reads as 0, whereas setting -3 stores
    /// 0. A negative quantity brings up the toast in both modes.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3, false)]
    [InlineData(5, true, 5, false)]
    [InlineData(-2, false, -1, true)]
    [InlineData(-3, true, 0, true)]
    public void A_change_adds_or_sets_and_a_spend_shows_the_toast(int quantity, bool force, int stored, bool toast)
    {
        using var game = ProbeWindow.StartGameWith(WindowID.UseProp);
        Prefs.SetInt("PropFlagHead10002", 1);

        PropsHelper.ChangeTimer(quantity, force);

        Assert.Equal((stored, Math.Max(0, stored)), (Prefs.GetInt("PropFlagHead10002"), PropsHelper.GetTimer()));
        Assert.Equal(toast, game.IsShown(WindowID.UseProp));
    }

    private static TestHost Start()
    {
        var host = new TestHost();
        Sandbox.StandIns.Install();
        TimeUtility.UpdateTime();
        return host;
    }

    private static void Pass(double hours) => TimeUtility.Now += TimeSpan.FromHours(hours);
}
