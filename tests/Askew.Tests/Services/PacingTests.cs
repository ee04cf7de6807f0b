/*
 * Checks when AdController lets an ad through, using a test clock and a small subclass instead of
 * a running game. The subclass hands over the rules as JSON, with a map of scenes for each kind of
 * ad and _default for the rest. Tests ask the CanShow methods, report closed ads through OnAdClose
 * and advance the clock. Asking for an interstitial is not a pure query: a refused one can use up
 * a step.
 */
namespace Askew.Tests.Services;

public class PacingTests
{
    private const string Scene = AdController.DefScene;

    /// <summary>
    /// The later of two moments counts. A video at 50 allows an interstitial at 50 + 20 = 70, past
    /// the cool-down of 60; a video at 5 would allow it at 25, so 5 + 55 = 60 stands.
    /// </summary>
    [Theory]
    [InlineData(50, 20)]
    [InlineData(5, 55)]
    public void AVideoGuaranteesItsQuietTimeButNeverShortensTheCoolDown(int videoAt, int wait)
    {
        using var host = new TestHost();
        // Keys match whatever their case, as CDTIME shows, and the unknown key x does no harm.
        var pacing = new Pacing(
            """{"_isFirstShow": false, "insCtrlMap": {"_default": {"CDTIME": 60, "afVideoTime": 20, "x": 1}}}""");
        Assert.False(pacing.CanShowInterstitial(Scene));

        host.Clock.Advance(TimeSpan.FromSeconds(videoAt));
        pacing.OnAdClose(new(LocalAdType.VIDEO, Scene));

        host.Clock.Advance(TimeSpan.FromSeconds(wait - 1));
        Assert.False(pacing.CanShowInterstitial(Scene));
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(pacing.CanShowInterstitial(Scene));
    }

    [Fact]
    public void AVideosSkipCountReplacesWhatWasLeft()
    {
        using var host = new TestHost();
        var pacing = new Pacing("""{"insCtrlMap": {"_default": {"firstCdTime": 0, "firstStep": 3, "afVideoStep": 1}}}""");

        pacing.OnAdClose(new(LocalAdType.VIDEO, "another scene"));

        // One refusal, not three: afVideoStep 1 has replaced firstStep 3, although the video
        // belonged to another scene.
        Assert.False(pacing.CanShowInterstitial(Scene));
        Assert.True(pacing.CanShowInterstitial(Scene));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{oops", false)]
    [InlineData("""{"insCtrlMap": null}""", false)]
    [InlineData("""{"insCtrlMap": {"_default": {"cdTime": "soon"}}}""", false)]
    [InlineData("""{"insCtrlMap": {}}""", true)]
    [InlineData("""{"insCtrlMap": {"_default": null}, "videoCtrlMap": {"_default": null}}""", true)]
    public void ATextWithoutRulesLeavesTheDefaultsAndOnlyAReadableOneIsFinal(string json, bool isFinal)
    {
        using var host = new TestHost();
        var pacing = new Pacing(json);
        Assert.True(pacing.CanShowVideo(Scene));
        Assert.False(pacing.CanShowInterstitial(Scene));
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.True(pacing.CanShowInterstitial(Scene));

        // After a readable text this new one is ignored and videos stay allowed; after an
        // unreadable one it is read and switches them off.
        pacing.Online = """{"videoCtrlMap": {"_default": {"mSwitch": false}}}""";

        Assert.Equal(isFinal, pacing.CanShowVideo(Scene));
    }

    [Fact]
    public void EachKindHasItsOwnSwitchAndASceneMayOverrideTheDefault()
    {
        using var host = new TestHost();
        // The empty entry for menu replaces _default as a whole and does not inherit its switch.
        // The banner's first time is a moment on the clock, not a duration.
        var pacing = new Pacing($$"""
            {
              "splashCtrlMap": {"_default": {"mSwitch": false}, "menu": {} },
              "bannerCtrlMap": {"_default": {"_firstTimeBanner": {{AdController.GetNowTime() + 10}} } }
            }
            """);

        Assert.False(pacing.CanShowSplash("level"));
        Assert.True(pacing.CanShowSplash("menu") && pacing.CanShowNative(Scene));
        Assert.False(pacing.CanShowBanner(Scene));
        host.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(pacing.CanShowBanner(Scene));
    }

    private sealed class Pacing(string online) : AdController
    {
        /// <summary>
        /// Settable, so that a test can change the text after the controller has first asked for
        /// it.
        /// </summary>
        public string Online { get; set; } = online;

        public override string OnGetConfigJson() => Online;

        protected override int OnGetLevelNum(string scene) => -1;

        protected override CtrlConfig OnGetDefConfig() => new();
    }
}
