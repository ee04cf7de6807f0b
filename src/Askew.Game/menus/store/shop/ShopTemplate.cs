using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.StorePieces;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>A market stall: the counters on its awning, and a list of wares beneath.</summary>
internal static class ShopTemplate
{
    private const float EntryWidth = 980;
    private const float FeatureHeight = 380, RowHeight = 170;

    /// <summary>
    /// A feature's words stand between its picture and its key, and its title ends well short of its tag: a title that
    /// runs from the right ends there.
    /// </summary>
    private const float WordsLeft = 300, WordsWidth = 370, TitleWidth = WordsWidth - Metrics.SmallGap;

    /// <summary>A plain entry's words, from its picture to a gap short of its key, where those that run from the right end.</summary>
    private const float NameLeft = 231, NameWidth = 356;

    private const float PerkIconSize = 60;
    private const float KeyWidth = 320, KeyHeight = 118;

    /// <summary>How far the awning reaches above the screen, to fill the room that a notch leaves.</summary>
    private const float AwningRaise = 190;

    /// <summary>Where the first entry starts, from the top: clear of the title that hangs below the awning.</summary>
    private const float FirstEntryTop = 340;

    private static readonly TextStyle FeatureTitle = TextStyle.Lettering.At(50) with { Alignment = Alignment.Left };
    private static readonly TextStyle FeatureText = TextStyle.SmallLettering with { Alignment = Alignment.Left };
    private static readonly TextStyle FormerText = TextStyle.Lettering.At(40);
    private static readonly TextStyle WareName = TextStyle.Heading.At(48) with { Alignment = Alignment.Left };
    private static readonly TextStyle WareUse = TextStyle.Caption.At(30) with { Alignment = Alignment.Left };

    private static readonly Ware Hints = new("hint", "UI_store04", "UI_store_hints");
    private static readonly Ware Timers = new("timer", "UI_store05", "UI_store_timers");
    private static readonly Ware NoAds = new("no-ads", "UI_store03", "UI_store13");

    public static UIShop Build()
    {
        var window = new UIShop();
        var topBar = TopBar(out var hints, out var timers, out _)
            .With(CloseButton(out window.m_CloseBtn).At(Alignment.Right, -92));
        var list = ScrollList(out window.m_List, out var scrollbar,
            StarterGift(),
            Vip(),
            Pack(new Hint5 { m_To = hints }, Hints),
            Pack(new Timer5 { m_To = timers }, Timers),
            AdRemoval(),
            Free(new FreeGlass { m_To = hints }, Hints),
            Free(new FreeTimer { m_To = timers }, Timers),
            SecondaryButton("UI_store10", out window.m_RestoreBtn, "restore").Sized(700, 124));
        scrollbar.Node.Hide();
        window.m_Items = list.GetAllBelow<BaseShopItem>();

        // The list is cut off at the tips of the scallops, so that only the wall shows between them.
        var awning = Awning();
        var listTop = awning.Size.Y - AwningRaise;
        window.m_List.Content.Padded(new Insets(Top: FirstEntryTop - listTop));
        return FullScreen(window,
            Backdrop(),
            window.m_Top = Group(
                list.Filling(new Insets(Top: listTop)),
                awning,
                Ribbon(Text(TextStyle.Title, "UI_store01")).Sized(480, 120).At(Alignment.Top, 0, -246),
                topBar));
    }

    private static Node Awning()
    {
        var awning = Band(Art + "awning", Alignment.Top, y: AwningRaise);
        awning.Require<Image>().RaycastTarget = true;
        return awning;
    }

    private static Node StarterGift()
    {
        var entry = new NewGift();
        var key = BuyButton(out entry.m_GetBtn, out entry.m_GetText);
        entry.m_GetText.Node.Parent!.With(Text(Price, out entry.m_CurPrice).Flexible().Hidden());
        return Feature(entry, Palette.Sky, "starter", "UI_store08", "UI_store_sale", key,
                Text(FeatureText, out entry.m_SubTitleText),
                PropAmounts(Grants.NewgiftHints, Grants.NewgiftTimers, FeatureText, PerkIconSize),
                Perk("no-ads", "UI_store12", FeatureText, PerkIconSize))
            .With(FormerPrice(FormerText, out entry.m_LastPrice).At(Alignment.BottomRight, -154, 174).Hidden());
    }

    private static Node Vip()
    {
        var entry = new VipPackage();
        var key = BuyButton(out entry.m_GetBtn, out entry.m_GetText);
        return Feature(entry, Palette.Grape, "vip", "UI_store02", "UI_store17", key,
            Perk("no-ads", "UI_store13", FeatureText, PerkIconSize),
            Perk("gift", "UI_vip02", FeatureText, PerkIconSize));
    }

    /// <summary>A tall, coloured entry with a picture in a turning light.</summary>
    private static Node Feature(
        OwnableItem entry, Color color, string picture, string title, string tag, Node key, params Node[] perks)
    {
        const float titleHeight = 76, descriptionHeight = FeatureHeight - titleHeight - 3 * Metrics.SmallGap;
        var description = Column(perks).Spaced(Metrics.SmallGap / 2).Sized(WordsWidth, descriptionHeight)
            .Pivoted(Alignment.BottomLeft).At(Alignment.BottomLeft, WordsLeft, Metrics.SmallGap);
        description.Require<StackLayout>().ChildAlignment = Alignment.TopLeft;
        return Entry(entry, color, FeatureHeight,
            Light(270, out entry.m_Effect).At(Alignment.Left, 150),
            Picture(Art + picture).Sized(260, 230).At(Alignment.Left, 150),
            Text(FeatureTitle, title).Sized(TitleWidth, titleHeight).Pivoted(Alignment.TopLeft)
                .At(Alignment.TopLeft, WordsLeft, -Metrics.SmallGap),
            description,
            key.Sized(260, KeyHeight).At(Alignment.BottomRight, -154, 88),
            entry.m_HotIcon = Tag(tag).At(Alignment.TopRight, -150, -52));
    }

    private static Node AdRemoval()
    {
        var entry = new TakeoutAD();
        return PlainEntry(entry, NoAds, Icon(NoAds.Icon, 124), BuyButton(out entry.m_GetBtn, out entry.m_GetText));
    }

    private static Node Pack(PropPack entry, Ware ware)
    {
        entry.m_From = Group(
            Icon(ware.Icon).At(-42, 10).Tilted(18),
            Icon(ware.Icon).At(44, 12).Tilted(-18),
            Icon(ware.Icon, 112).At(0, -8),
            Count(Grants.PackSize));
        return PlainEntry(entry, ware, entry.m_From, BuyButton(out entry.m_GetBtn, out entry.m_GetText));
    }

    private static Node Free(FreeProp entry, Ware ware)
    {
        entry.m_From = Group(Icon(ware.Icon, 112), Count(1));
        return PlainEntry(entry, ware, entry.m_From, HudPieces.AdButton("UI_store11", out entry.m_AdItem));
    }

    private static Node Count(int count) =>
        Figure(TextStyle.Lettering.At(46), $"x{count}").Sized(90, 70).At(Alignment.BottomRight, -36, 26);

    /// <summary>A plain entry: its picture, its name over its use, and its key.</summary>
    private static Node PlainEntry(BaseShopItem entry, Ware ware, Node picture, Node key) =>
        Entry(entry, Palette.Cream, RowHeight,
            Patch(Palette.Sand, 26).Sized(190, 134).At(Alignment.Left, 114).With(picture),
            Text(WareName, ware.NameKey).Sized(NameWidth, 72).Pivoted(Alignment.Left).At(Alignment.Left, NameLeft, 28),
            Text(WareUse, ware.UseKey).Sized(NameWidth, 52).Pivoted(Alignment.Left).At(Alignment.Left, NameLeft, -32),
            key.Sized(KeyWidth, KeyHeight).At(Alignment.Right, -184));

    private static Node Entry(BaseShopItem entry, Color color, float height, params Node[] parts) =>
        Box(color).Named(entry.GetType().Name).Sized(EntryWidth, height).With(parts).Has(entry);

    private sealed record Ware(string Icon, string NameKey, string UseKey);
}
