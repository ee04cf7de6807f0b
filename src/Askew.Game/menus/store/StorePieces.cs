using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: what the shop, the offers and the gifts share.</summary>
internal static class StorePieces
{
    public const string Art = "Art/Store/";

    private const float TopBarHeight = 184;
    private const float TagWidth = 270, TagHeight = 68;

    public static TextStyle Price { get; } = new(54, Color.Rgb(0x5D450E));

    /// <summary>A yellow key with a price on it.</summary>
    public static Node BuyButton(out Button button, out Label price) =>
        TextButton(Palette.Sun, Text(Price, out price), out button);

    /// <summary>A price that is crossed out; the stroke is as long as the text.</summary>
    public static Node FormerPrice(TextStyle style, out Label price) =>
        Text(style, out price).Snug()
            .With(Patch(Palette.Coral, Metrics.PillRadius).Across(Alignment.Center, style.Size / 10).Tilted(8));

    /// <summary>A crooked label that catches the eye. Its text keeps off the round ends, where the outline closes in.</summary>
    public static Node Tag(string id) =>
        Pill(Palette.Coral).Named("Tag").Sized(TagWidth, TagHeight).Tilted(6)
            .With(Text(TextStyle.Lettering.At(32), id).Filling(Insets.Symmetric(TagHeight / 2, Metrics.Outline)));

    /// <summary>Rays for a <see cref="Shine"/> to turn.</summary>
    public static Node Light(float size, out Node light) => Picture(Art + "light").Sized(size).As(out light);

    /// <summary>How many hints and timers a pack holds, side by side.</summary>
    public static Node PropAmounts(int hints, int timers, TextStyle style, float iconSize) =>
        Row(Amount("hint", $"x{hints}", style, iconSize), Amount("timer", $"x{timers}", style, iconSize)).Spaced(iconSize / 2);

    /// <summary>A line of a product's description, after its icon; it takes more lines rather than shrink.</summary>
    public static Node Perk(string icon, string id, TextStyle style, float iconSize)
    {
        var words = Text(style with { Alignment = Alignment.Left }, id).Growing().Flexible();
        words.Require<LayoutElement>().Stretched = false;
        return Row(Icon(icon, iconSize), words).Spaced(Metrics.SmallGap).Stretched();
    }

    /// <summary>A skeleton of the store's art, which loops the animation if one is named.</summary>
    public static Node Animated(string name, out Skeleton figure, string? looping = null) =>
        Puppet($"Store/{name}", out figure, looping);

    /// <summary>Both counters and the ad-free time, with the points at which flying icons land on them.</summary>
    public static Node TopBar(out Node hints, out Node timers, out Node adFree) =>
        Group(
            PropCounter.Hints(out hints).At(Alignment.Left, 180),
            PropCounter.Timers(out timers).At(Alignment.Left, 500),
            adFree = new Node("AdFreeLanding").At(Alignment.Left, 772),
            StoreButtons.AdFree(isMenu: false).At(Alignment.Left, 772, -8))
        .Named("TopBar").Across(Alignment.Top, TopBarHeight);
}
