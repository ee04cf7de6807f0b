/*
 * Checks how the store's windows look: translated and fitting in every language, clear of notch
 * and banner on several screens, and the shop's list cut off at the right height. Windows names
 * the cases and ContextOf supplies what each window needs to open, so a window added to the first
 * may need a branch in the second. Positions are measured after the game has run for a while, when
 * the windows have come to rest.
 */
using Askew.Tests.Menus;
using Askew.Tests.Services;
using VessaSDK.Internationalization;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public class StoreLookTests
{
    /// <summary>
    /// The number matters for VipDaily alone, which looks different for each type of gift;
    /// ContextOf ignores it for the others.
    /// </summary>
    public static TheoryData<WindowID, int> Windows => new()
    {
        { WindowID.Shop, 0 },
        { WindowID.NewGift, 0 },
        { WindowID.LimitPackage, 0 },
        { WindowID.VipPackage, 0 },
        { WindowID.Question, 0 },
        { WindowID.Reward, 0 },
        { WindowID.VipDaily, UIVipGift.VipDailyGift },
        { WindowID.VipDaily, UIVipGift.LimitPackageGift },
        { WindowID.VipDaily, UIVipGift.NewPlayerGift },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void An_open_window_follows_every_language_and_its_texts_fit(WindowID id, int giftType)
    {
        using var game = InMenu();
        // Starts the package's countdown, so that its window has time left to show.
        LimitMgr.Open(LimitOfferType.LimitPackage);
        UIManager.I.ShowWindow(id, new ShowWindowData(ContextOf(id, giftType)));
        game.Run(4);
        var window = UIManager.I.GetGameWindow(id)!;
        // Texts with fewer than two letters, such as "$0.99" or "24:00:00", may be the same in
        // every language and would raise false alarms. The list is taken before the language
        // changes, while the window is still in English.
        var english = window.Words().Where(text => text.Count(char.IsLetter) > 1).ToList();

        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            Assert.Empty(game.BadlySetTexts());
            // A text that begins with "UI_" is a key that found no translation.
            Assert.DoesNotContain(window.Words(), text => text.StartsWith("UI_", StringComparison.Ordinal));
            if (language != SystemLanguageExtend.English)
                Assert.Empty(window.Words().Intersect(english));
        }
    }

    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 2400, 110)]
    [InlineData(1440, 1920, 0)]
    [InlineData(1080, 2040, 110)]
    public void Every_button_is_clear_of_notch_and_banner_and_the_shop_scrolls_until_its_last_one_is(
        int width, int height, int notch)
    {
        using var game = TestGame.InMenu(ServiceGames.Online() with { Screen = new(width, height, notch) });
        LimitMgr.Open(LimitOfferType.LimitPackage);
        // VipDaily stands in the table three times and is needed once. The shop is left out
        // because part of its list lies beyond the screen until it is scrolled.
        foreach (var id in Windows.Select(row => (WindowID)row[0]).Distinct().Except([WindowID.Shop]))
        {
            var window = game.Open<UIWindowBase>(id, ContextOf(id, UIVipGift.NewPlayerGift));
            game.Run(4);
            Assert.All(window.Node.GetAllBelow<Button>(), MenuDriver.AssertWithinReach);
            // Closed without an animation, so that it does not cover the next window in the loop.
            UIManager.I.CloseWindowDirectly(id);
        }

        var shop = game.VisitShop();
        // Before scrolling, just the close button and the first entry have to be within reach. The
        // drag then moves the list up, and the restore button at its end must come clear of the
        // banner.
        Assert.All([shop.m_CloseBtn, shop.Part<NewGift>().m_GetBtn!], MenuDriver.AssertWithinReach);
        game.Drag(shop.Part<TakeoutAD>().Node, shop.Part<NewGift>().Node);
        game.Run(3);
        MenuDriver.AssertWithinReach(shop.m_RestoreBtn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wares_are_cut_off_at_the_foot_of_the_awning_and_start_below_the_title(int shape)
    {
        using var game = TestGame.InMenu(ServiceGames.Online() with { Screen = ScreenShape.All[shape] });
        var shop = game.VisitShop();
        var (awning, title) = (shop.m_Top.Children.Single(part => part.Name == "awning"), shop.m_Top.Children.Single(part => part.Name == "Ribbon"));
        var view = shop.m_List.Viewport.WorldBounds;

        // Y is the lower edge and YMax the upper one. The top of the viewport has to meet the
        // awning's lower edge within 0.01 either way: higher, and wares would show above the foot
        // of the awning; lower, and there would be a gap.
        Assert.InRange(view.YMax - awning.WorldBounds.Y, -0.01f, 0.01f);
        Assert.True(shop.Part<NewGift>().Node.WorldBounds.YMax < title.WorldBounds.Y, "the first ware starts under the title");
    }

    /// <summary>
    /// Null means that the window opens without a context. The question and reward windows get no
    /// close action.
    /// </summary>
    private static BaseWindowContextData? ContextOf(WindowID id, int giftType) => id switch
    {
        WindowID.Question => new QuestionContext(isMenuEnter: true, closeAction: null),
        WindowID.Reward => new RewardContext(null),
        WindowID.VipDaily => new VipGiftContext { giftType = giftType },
        _ => null,
    };
}
