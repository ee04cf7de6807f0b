/*
 * Checks the sandbox's sheets, the test screens that cover the game while an ad, a purchase, a
 * survey or a dialog is up. One test takes a table of openers through the same cycle of open,
 * settle, inspect and dismiss within a single game, so each sheet must be gone before the next
 * opens. The other answers the ad debugger and reads the effect back through HasAd.
 */
using Talmerk.Kivo;
using Talmerk.Questionnaire;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class SheetTests
{
    /// <summary>
    /// The key is the name that Dismiss must return for the sheet, and the value is the game-side
    /// call that opens it.
    /// </summary>
    private static readonly Dictionary<string, Action> Openers = new()
    {
        ["Rewarded video"] = () => Kivo.Instance.ShowAd(AdType.VIDEO),
        ["Interstitial"] = () => Kivo.Instance.ShowAd(AdType.INTERSTITIAL),
        ["Test purchase"] = () => PurchaseMgr.I.Buy(PurchaseMgr.NewgiftID),
        ["Test survey"] = () => TalmerkQuestionnaire.Show(null),
        ["Rate this game"] = () => UIManager.I.ShowRateWindow(),
        ["Feedback"] = () => Kivo.Instance.ShowFeedback(),
        ["Terms of use"] = () => Kivo.Instance.ShowTerms(),
        ["Privacy"] = () => Kivo.Instance.ShowPrivatePolicy(),
        ["More games"] = () => Kivo.Instance.ShowAdCard("scene", "area"),
        ["Ad debugger"] = () => Kivo.Instance.ShowAdDebugger(),
        ["Network settings"] = () => NativeBridge.CurrentActivity.Call(
            "startActivity", NativeBridge.Create("android.content.Intent", "android.settings.WIFI_SETTINGS")),
    };

    [Fact]
    public void EverySheetIsMarkedAsATestFitsItsTextsAndGivesTheGameBack()
    {
        using var game = TestGame.Start(Online());

        Assert.All(Openers, opener =>
        {
            opener.Value();
            game.Sandbox.Settle();
            Assert.StartsWith("TEST", game.Sandbox.SheetTexts.First());
            Assert.Empty(game.BadlySetTexts());
            Assert.False(App.HasFocus);

            Assert.Equal(opener.Key, game.Sandbox.Dismiss());
            Assert.True(App.HasFocus);
        });
    }

    [Fact]
    public void TheAdDebuggerSwitchesFillOffAndOn()
    {
        using var host = BareSandbox();
        // Both rounds share one host, so the second shows that fill comes back after it was
        // switched off.
        foreach (var (choice, hasAd) in new[] { ("No fill", false), ("Fill", true) })
        {
            Kivo.Instance.ShowAdDebugger();
            host.Sandbox.Answer("Ad debugger", choice, "Done");
            Assert.Equal(hasAd, Kivo.Instance.HasAd(AdType.VIDEO));
        }
    }
}
