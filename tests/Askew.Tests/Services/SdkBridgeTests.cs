using Askew.Sandbox;
using Talmerk.Kivo;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class SdkBridgeTests
{
    /// <summary>
    /// Evaluated at each use, so no instance is asked for until a test has made its host.
    /// </summary>
    private static Kivo Sdk => Kivo.Instance;

    /// <summary>
    /// A REWARD for A drops B's callback, so B's own REWARD is not heard, while FAIL and COMPLETE
    /// leave B waiting. A second result for the same request is ignored. Results are read without
    /// regard to case, and both the number 2 and an empty text count as FAIL.
    /// </summary>
    [Theory]
    [InlineData("A=REWARD B=REWARD", "A:REWARD")]
    [InlineData("A=FAIL A=REWARD", "A:FAIL")]
    [InlineData("A=FAIL B=COMPLETE", "A:FAIL B:COMPLETE")]
    [InlineData("A=complete B=reward", "A:COMPLETE B:REWARD")]
    [InlineData("A=2 B=", "A:FAIL B:FAIL")]
    public void AnAdResultIsDeliveredOnceAndAFinishedAdDropsTheOthersOfItsKind(string results, string expected)
    {
        using var host = new TestHost();
        var farSide = new SilentSdk();
        // Registered before the first use of Sdk, so that the bridge hands out this object and the
        // test can read the identifiers it was given.
        NativeBridge.RegisterConstructor(AdSdk.ClassName, _ => farSide);
        List<string> heard = [];
        Sdk.ShowAd(AdType.VIDEO, result => heard.Add($"A:{result}"));
        Sdk.ShowAd(AdType.VIDEO, result => heard.Add($"B:{result}"));

        // For "B=REWARD", 'B' - 'A' is 1, the second identifier, and the text from index 2 on is
        // "REWARD"; for "B=" that text is empty.
        foreach (var result in results.Split(' '))
            GameMessages.SendResult(farSide.Identifiers[result[0] - 'A'], result[2..]);
        host.Step();

        Assert.Equal(expected.Split(' '), heard);
    }

    [Fact]
    public void AnAdAskedForFromTheLastOnesCallbackIsAnsweredToo()
    {
        using var host = BareSandbox();
        List<AdResult> heard = [];

        // The second video is asked for while the first one's result is still being delivered. The
        // first result itself is thrown away and never reaches the list.
        Sdk.ShowAd(AdType.VIDEO, _ => Sdk.ShowAd(AdType.VIDEO, heard.Add));
        host.Sandbox.CloseVideoEarly();
        // Asked for while the second video is up, so the interstitial gets the FAIL and the
        // watched video the REWARD.
        Sdk.ShowAd(AdType.INTERSTITIAL, heard.Add);
        host.Sandbox.WatchVideo();

        Assert.Equal([AdResult.FAIL, AdResult.REWARD], heard);
    }

    [Fact]
    public void AdEventsComeOnTheSdksThreadInOrder()
    {
        using var host = BareSandbox();
        var listener = new EventLog();
        Sdk.SetAdListener(listener);

        Sdk.ShowAd(AdType.VIDEO);
        host.Sandbox.WatchVideo();

        Assert.Equal(["shown", "revenue", "rewarded", "closed"], listener);
    }

    [Fact]
    public void ValuesCrossAsJsonOrAsTheirText()
    {
        using var host = BareSandbox();

        // Inside event parameters numbers and booleans keep their JSON form, and 0.1f is written
        // as 0.1 without the digits a widening to double would add. NaN, which JSON has no number
        // for, crosses as a string, and an enum value crosses as its name.
        Sdk.TrackEvent(EventEndPoint.UMENG, "e", new()
        {
            ["text"] = "\"线索\"",
            ["numbers"] = new object[] { 12, 0.1f, 2.5, double.NaN },
            ["nested"] = new Dictionary<string, object?> { ["on"] = true, ["none"] = null },
            ["other"] = AdType.BANNER,
        });
        // A user property crosses as text: true becomes the string "True", not a JSON true.
        Sdk.SetUserProperty(EventEndPoint.ZQ, "flag", true);
        // The refused date must leave no trace, which holds because the flag's line is still the
        // last in the file.
        Assert.Throws<ArgumentException>(() => Sdk.SetUserProperty(EventEndPoint.ZQ, "date", DateTime.MinValue));

        Assert.Equal(
            """{"text":"\"线索\"","numbers":[12,0.1,2.5,"NaN"],"nested":{"on":true,"none":null},"other":"BANNER"}""",
            host.Sandbox.Events[0].Parameters.ToString());
        Assert.EndsWith(
            """{"endpoint":"ZQ","name":"user_property","parameters":{"flag":"True"}}""" + '\n',
            host.Saves["sandbox/events.jsonl"]);
    }

    [Fact]
    public void AnErrorRepeatedAtOnceIsReportedOnce()
    {
        using var host = BareSandbox();
        // Read only so that the instance exists before the first error is logged.
        _ = Sdk;

        // Of A, A, B, A the second A repeats the one just before it and is dropped; the last A
        // follows B and is sent again. The warning adds no event.
        foreach (var message in "AABA")
            Log.Exception(new InvalidOperationException($"{message}"));
        Log.Warning("C");

        Assert.Equal(
            "ABA".Select(message => $"message:InvalidOperationException: {message} stack:"),
            host.Sandbox.EventsNamed("exception").Select(sent => sent["message"]));
    }

    [Fact]
    public void OnlyTheLastLaunchActionWaitsAndALateOneRunsAtOnce()
    {
        using var host = BareSandbox();
        List<int> run = [];

        // Action 2 replaces action 1 although their delayInit differs, and waits for the step.
        // Action 3 comes after the launch and runs inside the call, as no step follows it.
        Sdk.SetOnLaunchCompleteAction(() => run.Add(1), delayInit: true);
        Sdk.SetOnLaunchCompleteAction(() => run.Add(2), delayInit: false);
        Assert.Empty(run);
        host.Step();
        Sdk.SetOnLaunchCompleteAction(() => run.Add(3), delayInit: false);

        Assert.Equal([2, 3], run);
    }

    [Theory]
    [InlineData("4", "rated 4")]
    [InlineData("Not now", "closed")]
    public void TheRatingDialogAnswersWithTheRatingOrThatItWasClosed(string button, string expected)
    {
        using var host = BareSandbox();
        List<string> heard = [];

        Sdk.ShowRateDialog(true, 3, stars => heard.Add($"rated {stars}"), () => heard.Add("closed"));
        host.Sandbox.Answer("Rate this game", button);

        // The whole list is compared, so a rating must not be followed by "closed" as well.
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void TheRarerCallsAllFindTheirMethodsOnTheFarSide()
    {
        using var host = BareSandbox(new() { Screen = ScreenShape.Tall });
        // A concurrent bag because answers may be added from different threads; it keeps no order,
        // so the list is sorted before it is compared.
        System.Collections.Concurrent.ConcurrentBag<string> heard = [];

        Sdk.GetCampaign(heard.Add);
        Sdk.GetAdjustId(heard.Add);
        Sdk.Exit(() => heard.Add("exit"));
        Sdk.ShowSchoolAgeDialog(12, () => heard.Add("age"));
        Sdk.ShowRealNameAuthDialog(_ => heard.Add("name"));
        // "time is up" is missing from the expected answers: this callback must not run here. The
        // calls below that answer nothing are checked through the empty error list.
        Sdk.CheckGameTime(() => heard.Add("time is up"));
        Sdk.ShowNativeAd(Kivo.NativeAdLayoutRect, new(0, 0, 10, 10));
        Sdk.ShowNativeAdCenterHorizontal(Kivo.NativeAdLayoutMrec, 10, 10, true, 0);
        Sdk.HideNativeAd();
        Sdk.SkipSplashAdOnce();
        Sdk.SetExtraFeature("f");
        Sdk.LogCustom("l");
        Sdk.DisableAd();
        host.Sandbox.Settle();

        Assert.Equal(["age", "exit", "name", "organic", "sandbox-device"], heard.Order());
        Assert.Equal(Screen.SafeArea, Sdk.safeArea);
        Assert.Equal((18, 0.012f, "sandbox"), (Sdk.GetUserAge(), Sdk.GetFirstEcpm(), Sdk.GetChannel()));
        Assert.False(Sdk.HasAd(AdType.VIDEO));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WithoutAPlatformEveryCallHasAFixedAnswer()
    {
        using var host = new TestHost();
        List<string> heard = [];

        Sdk.TrackEvent(EventEndPoint.ZQ, "e");
        Sdk.ShowAd(AdType.VIDEO, _ => heard.Add("ad"));
        Sdk.SetOnLaunchCompleteAction(() => heard.Add("launched"), delayInit: false);
        Sdk.GetCampaign(heard.Add);
        host.Step();

        // No "ad" is expected: without a platform the ad callback does not run, not even with
        // FAIL, while the campaign callback gets an empty text.
        Assert.Equal(["launched", ""], heard);
        Assert.Equal(
            ("", false, 0, 18, true),
            (Sdk.GetOnlineParam("p"), Sdk.HasAd(AdType.VIDEO), Sdk.GetBannerHeight(), Sdk.GetUserAge(), Sdk.IsGameTime()));
    }

    /// <summary>Takes requests for ads and leaves the answering to the test.</summary>
    private sealed class SilentSdk
    {
        /// <summary>
        /// Kept in the order of the requests, which lets the test find an identifier by its
        /// position.
        /// </summary>
        public List<string> Identifiers { get; } = [];

        public void Init() { }
        public void TrackEvent(string endpoint, string name, string parameters) { }
        public void SetOnAdEventListener(NativeProxy listener) { }
        public void ShowAd(string type, string identifier) => Identifiers.Add(identifier);
    }

    private sealed class EventLog : List<string>, AdListener
    {
        public void OnAdShow(Ad ad) => Note("shown");
        public void OnAdClicked(Ad ad) => Note("clicked");
        public void OnAdClosed(Ad ad) => Note("closed");
        public void OnAdRewarded(Ad ad) => Note("rewarded");
        public void OnAdRevenue(Ad ad) => Note("revenue");

        /// <summary>
        /// An event that arrives on the main thread is noted under other words, so comparing the
        /// list checks the thread along with the order.
        /// </summary>
        private void Note(string what) => Add(MainThread.IsCurrent ? "on the main thread" : what);
    }
}
