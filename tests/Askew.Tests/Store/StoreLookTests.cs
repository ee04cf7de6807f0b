using VessaSDK.Internationalization;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public class StoreLookTests
{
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
        LimitMgr.Open(LimitOfferType.LimitPackage);
        UIManager.I.ShowWindow(id, new ShowWindowData(ContextOf(id, giftType)));
        game.Run(4);
        var window = UIManager.I.GetGameWindow(id)!;
        var english = window.Words().Where(text => text.Count(char.IsLetter) > 1).ToList();

        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            Assert.Empty(game.BadlySetTexts());
            Assert.DoesNotContain(window.Words(), text => text.StartsWith("UI_", StringComparison.Ordinal));
            if (language != SystemLanguageExtend.English)
                Assert.Empty(window.Words().Intersect(english));
        }
    }

    private static BaseWindowContextData? ContextOf(WindowID id, int giftType) => id switch
    {
        WindowID.Question => new QuestionContext(isMenuEnter: true, closeAction: null),
        WindowID.Reward => new RewardContext(null),
        WindowID.VipDaily => new VipGiftContext { giftType = giftType },
        _ => null,
    };
}
