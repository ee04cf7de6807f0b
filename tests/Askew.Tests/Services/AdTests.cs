/*
 * Plays ads in the sandbox and checks rewards, focus and time under an ad, the banner's size,
 * revenue events and the pacing of interstitials. The tests start a game, ask AdManager for an ad
 * and then end it through the sandbox by watching, closing or settling. What the game reported is
 * read back from the ad_call and ad_revenue events. The interstitial tests share a helper that
 * closes a shown ad at once, so one try influences the next.
 */
using Talmerk.Kivo;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class AdTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoPaysOnlyIfWatchedToTheEnd(bool watched)
    {
        using var game = TestGame.Start();
        List<bool> outcomes = [];

        AdManager.I.ShowAdVideo(AdDefine.AD_no_magnitier, outcomes.Add);
        game.Run(3);
        // The reward must not be on offer this early, which is why closing at this point counts as
        // not watched.
        Assert.DoesNotContain("Claim reward", game.Sandbox.SheetTexts);
        if (watched)
            game.Sandbox.WatchVideo();
        else
            game.Sandbox.CloseVideoEarly();

        Assert.Equal([watched], outcomes);
        // A video that was closed early still calls back, with false, but is neither counted nor
        // attributed.
        Assert.Equal(watched ? 1 : 0, PlayerDataHelper.GetVideoTotalCount());
        Assert.Equal(watched, game.Attributions().Contains("qa7tre"));
        Assert.Equal(["has_ad video no_magnitier"], AdCalls(game));
    }

    [Fact]
    public void UnderAnAdTheGameHasNoFocusNoTimeAndNoInput()
    {
        using var game = TestGame.Start();
        List<bool> outcomes = [];
        AdManager.I.ShowAdVideo(AdDefine.AD_completed_win, outcomes.Add);
        game.Step(2);
        // Taken once the ad is up, so that the comparison covers only time spent under it.
        var before = Time.Elapsed;

        game.Fingers.Down(new Vector2(20, 1000), 0);
        game.Run(1);
        Assert.True(Input.Touches.IsEmpty);
        Assert.False(App.HasFocus);
        Assert.Equal(before, Time.Elapsed);

        game.Press(Key.Escape);
        Assert.False(Input.KeyPressed(Key.Escape));
        // Settling brings the game back: the unwatched video reports false, focus returns and time
        // moves on from where it stood.
        game.Sandbox.Settle();
        Assert.Equal([false], outcomes);
        Assert.True(App.HasFocus && Time.Elapsed > before);
    }

    [Fact]
    public void WithoutFillAVideoNeverCallsBackAndAnInterstitialDoesAtOnce()
    {
        // Zero waiting times rule out the cool-down, so a refusal can only come from the missing
        // fill: the flag is no_ad, not cd.
        using var game = TestGame.Start(Online("""
            "adFill": false, "onlineParameters": {"AdControlParam": {"insCtrlMap": {"_default": {"firstCdTime": 0, "offset": 0}}}}
            """));
        List<string> calls = [];

        AdManager.I.ShowAdVideo("a", _ => calls.Add("video"));
        AdManager.I.ShowAdIns("b", () => calls.Add("interstitial"));
        // Checked before settling, to prove that the interstitial's callback runs inside the call.
        // The check after settling proves that the video's callback is not merely late.
        Assert.Equal(["interstitial"], calls);
        game.Sandbox.Settle();

        Assert.Equal(["interstitial"], calls);
        Assert.Equal(["no_ad video a", "no_ad interstitial b"], AdCalls(game));
        Assert.Null(game.Sandbox.Banner);
        Assert.Equal(0, GameManager.I.GetBannerHeight());
    }

    [Fact]
    public void TheBannerTakesTheHeightThatItReports()
    {
        foreach (var screen in ScreenShape.All.Append(new ScreenShape(720, 1280)))
        {
            using var game = TestGame.Start(new() { Screen = screen });
            var bounds = game.Sandbox.Banner!.WorldBounds;

            // The banner's lower edge sits at screen height 0 and its upper edge at the reported
            // height, to a tenth of a pixel.
            Assert.Equal(0, Camera.WorldToScreen(bounds.Min.WithZ()).Y, 0.1f);
            Assert.Equal(GameManager.I.GetBannerHeight(), Camera.WorldToScreen(bounds.Max.WithZ()).Y, 0.1f);
        }
    }

    [Fact]
    public void RevenueIsLabelledOnTheSdksThreadAndReportedOnTheMainOne()
    {
        using var game = TestGame.Start();
        // The position is set before the video because its revenue event carries it as unlock_pos.
        AdManager.I.CurPos = 7;
        AdManager.I.ShowAdVideo(AdDefine.AD_unlock_current_level, null);

        // Even with the background work finished, no video revenue has been sent: the report waits
        // for the main thread.
        Background.WaitForAll();
        Assert.Equal(7, AdManager.I.CurPos);
        Assert.DoesNotContain(game.Sandbox.EventsNamed("ad_revenue"), sent => sent["ad_type"] == "video");

        game.Sandbox.WatchVideo();
        // An ad type that the game does not know is reported as "other", here from a background
        // thread and without an ad_id.
        Background.Run(() => AdManager.I.OnAdRevenue(new Ad { type = "hologram", networkName = "n", ecpm = 0.5 }));
        game.Sandbox.Settle();

        // Cutting at area_id drops the common keys, so the expected texts end without a closing
        // brace.
        Assert.Equal(
            [
                """{"ad_type":"banner","ad_provider":"sandbox","revenue":0.0002""",
                """{"ad_type":"video","ad_provider":"sandbox","ad_id":"unlock_current_level","revenue":0.012,"unlock_pos":7""",
                """{"ad_type":"other","ad_provider":"n","revenue":0.5""",
            ],
            game.Sandbox.EventsNamed("ad_revenue").Select(sent => $"{sent.Parameters}".Split(",\"area_id\"")[0]));
    }

    [Fact]
    public void ByDefaultAnInterstitialNeedsThreeLevelsAndThirtySecondsThenSixty()
    {
        using var game = TestGame.Start();
        // Three levels without the thirty seconds are refused, as are thirty seconds with two
        // levels; only both together show the ad. The second pause runs from that ad: 56 skipped
        // seconds are too few, 59 are enough here.
        PassLevels(3);
        Assert.False(ShowsInterstitial(game));

        game.Skip(TimeSpan.FromSeconds(30));
        PassLevels(2);
        Assert.False(ShowsInterstitial(game));
        PassLevels(3);
        Assert.True(ShowsInterstitial(game));

        game.Skip(TimeSpan.FromSeconds(56));
        Assert.False(ShowsInterstitial(game));
        game.Skip(TimeSpan.FromSeconds(3));
        Assert.True(ShowsInterstitial(game));

        // Refused tries are logged as cd but do not count towards today's interstitials.
        Assert.Equal(["cd", "cd", "has_ad", "cd", "has_ad"], game.Sandbox.EventsNamed("ad_call").Select(sent => sent["flags"]));
        Assert.Equal(2, PlayerDataHelper.GetInsTodayCount());
    }

    [Theory]
    [InlineData("A", "++++++")]
    [InlineData("B", "-+--+-")]
    public void TheOnlineParameterOfThePlayersGroupSetsThePace(string group, string expected)
    {
        // Group A reads AdControlParam, given as JSON inside a string; group B reads
        // AdControlParam_B, given as a plain object. B's pattern follows from its steps: firstStep
        // 1 skips one try and shows the second, then step 2 skips two and shows the fifth.
        using var game = TestGame.Start(Online($$"""
            "onlineParameters": {
              "{{AbTest006.Key}}": "{{group}}",
              "AdControlParam": "{\"insCtrlMap\":{\"_default\":{\"firstCdTime\":0,\"cdTime\":0,\"offset\":0} } }",
              "AdControlParam_B": {
                "insCtrlMap": {"_default": {"firstCdTime": 0, "cdTime": 0, "offset": 0, "firstStep": 1, "step": 2} }
              }
            }
            """));

        Assert.Equal(expected, string.Concat(expected.Select(_ => ShowsInterstitial(game) ? '+' : '-')));
    }

    [Fact]
    public void TheAdFreePeriodSparesInterstitialsAndTheBannerUntilItsEndAcrossACrash()
    {
        // Without a first cool-down, only the ad-free period can hold an interstitial back.
        var eager = WithOnlineParameter("AdControlParam", """{"insCtrlMap": {"_default": {"firstCdTime": 0, "offset": 0}}}""");
        using var first = TestGame.Start(eager);
        LimitMgr.Open(LimitOfferType.LimitedAD);

        // A crash gives no chance to save on the way out, so the period has to be stored when it
        // opens.
        var game = first.Crash();
        game.Skip(TimeSpan.FromHours(47.9));
        Assert.Null(game.Sandbox.Banner);
        Assert.False(ShowsInterstitial(game));
        // During the period a try is not even logged; the game simply continues. At 47.9 + 0.1 =
        // 48 hours ads return.
        Assert.Empty(AdCalls(game));

        game.Skip(TimeSpan.FromHours(0.1));
        Assert.True(ShowsInterstitial(game));
    }

    private static IEnumerable<string> AdCalls(TestGame game) =>
        game.Sandbox.EventsNamed("ad_call").Select(sent => $"{sent["flags"]} {sent["ad_type"]} {sent["ad_id"]}");

    private static void PassLevels(int count)
    {
        // Levels from count onwards are set back to not passed, so a later call can also lower the
        // number.
        foreach (var (index, info) in CfgManager.I.infos.Index())
            info.pass = index < count;
    }

    private static bool ShowsInterstitial(TestGame game)
    {
        // A refused interstitial continues inside the call, a shown one only after it is closed.
        // The count thus tells them apart, and must be exactly one in the end.
        var continued = 0;
        AdManager.I.ShowAdIns(AdDefine.Ins_enter_next, () => continued++);
        var shown = continued == 0;
        if (shown)
            game.Sandbox.CloseInterstitial();
        Assert.Equal(1, continued);
        return shown;
    }
}
