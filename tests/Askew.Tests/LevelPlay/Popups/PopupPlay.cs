namespace Askew.Tests.LevelPlay.Popups;

/// <summary>What the tests of the pop-ups share.</summary>
internal static class PopupPlay
{
    /// <summary>Longer than any flight of props.</summary>
    public const float FlightSeconds = 2;

    /// <summary>In the first of some test levels, online.</summary>
    public static TestGame PlayOnline(params string[] levels) =>
        TestGame.InLevel(levels[0], new() { Content = TestLevels.Catalogue(levels), Network = new() { IsReachable = true } });

    public static void WatchVideo(this TestGame game, AdBtnItem button)
    {
        game.Tap(button.m_HasAdBtn);
        game.Sandbox.WatchVideo();
    }

    /// <summary>Buys the window's pack, or else watches its video.</summary>
    public static void GetMore(this TestGame game, PropOfferWindow window, bool buy)
    {
        if (!buy)
        {
            game.WatchVideo(window.m_AdItem);
            return;
        }
        game.Tap(window.m_BuyBtn);
        game.Sandbox.ConfirmPurchase();
    }

    /// <summary>The props reported as gained ("res_get") or spent ("res_use"), each as "prop amount reason".</summary>
    public static IEnumerable<string> PropReports(this TestGame game, string name) =>
        game.Sandbox.EventsNamed(name).Select(sent => $"{sent["res_id"]} {sent["amount"]} {sent["res_evt_key"]}");
}
