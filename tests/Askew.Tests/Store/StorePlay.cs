using Askew.Tests.LevelPlay.Popups;
using Askew.Tests.Services;

namespace Askew.Tests.Store;

/// <summary>The store as a player handles it.</summary>
internal static class StorePlay
{
    public static (int Hints, int Timers) Owned => (PropsHelper.GetHint(), PropsHelper.GetTimer());

    public static TestGame InMenu(Action? prepare = null) => TestGame.InMenu(ServiceGames.Online(), prepare);

    /// <summary>The one component of that class in a window, shown or hidden.</summary>
    public static T Part<T>(this UIWindowBase window) where T : Component =>
        window.Node.GetAllBelow<T>(includeInactive: true).Single();

    /// <summary>The texts that are switched on in it, back to front.</summary>
    public static IEnumerable<string> Words(this Component part) => part.Node.GetAllBelow<Label>().Select(label => label.Text);

    extension(TestGame game)
    {
        public T MenuButton<T>() where T : Component => game.Window<UIMenu>().Part<T>();

        /// <summary>Opens the shop from the menu's hint counter.</summary>
        public UIShop VisitShop()
        {
            game.Tap(game.MenuButton<TopGlassItem>().m_SelfBtn);
            game.Step();
            return game.Await<UIShop>(WindowID.Shop);
        }

        public void Buy(Button? button)
        {
            game.Tap(button!);
            game.Sandbox.ConfirmPurchase();
        }

        /// <summary>Collects from a gift or reward window, and checks that the player gains just what it showed.</summary>
        /// <returns>What that was.</returns>
        public (int Hints, int Timers) Collect(WindowID id = WindowID.VipDaily)
        {
            game.RunUntilShown(id);
            var gift = UIManager.I.GetGameWindowScript<GiftWindow>(id)!;
            var shown = (Hints: int.Parse(gift.m_HintText.Text), Timers: int.Parse(gift.m_TimerText.Text));
            var expected = (Owned.Hints + shown.Hints, Owned.Timers + shown.Timers);

            game.Tap(gift.m_CloseBtn);
            game.RunUntilClosed(id);
            Assert.Equal(expected, Owned);
            PropsHelper.GetAllTempProp();
            Assert.Equal(expected, Owned);
            return shown;
        }
    }
}
