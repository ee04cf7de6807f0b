using static Askew.Game.Buttons;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: the widgets that levels, cases and their pop-ups share.</summary>
public static class HudPieces
{
    /// <summary>From the screen's top corners to the middle of what stands there: the clock and the pause button.</summary>
    public static readonly Vector2 CornerInset = new(104, 92);

    private const float BadgeSize = 60;
    private const int StepSlots = 10;
    private const float StepSlotSize = 78;

    private static readonly string[] ClockArt = ["ring", "ring-late", "cover", "cover-late", "face", "face-late"];

    /// <summary>A clock with the count of timers on its rim, and room for a level's number beneath.</summary>
    public static Node CountdownClock(out Clock clock)
    {
        var parts = new Clock { m_ClockSps = [.. ClockArt.Select(name => Resources.Load<Sprite>($"Art/Level/clock-{name}"))] };
        var node = new Node("Clock").Sized(Clock.Diameter).With(
            Picture("Art/Level/clock-face").Filling().As(out parts.m_Bg).With(
                Picture("Art/Level/clock-ring").Filling().As(out parts.m_CountDownProgress),
                Picture("Art/Level/clock-cover").Filling().As(out parts.m_Cover),
                Text(TextStyle.Heading.At(38), out parts.m_CountDownText).Sized(76, 60)),
            Pill(Palette.Cream).Sized(92, 50).At(Alignment.BottomRight, -26, -8).With(
                Icon("timer", 36).At(Alignment.Left, 27),
                Text(TextStyle.Heading.At(28), out parts.m_PropNumText).Sized(40, 44).At(Alignment.Right, -28)),
            Text(TextStyle.Lettering.At(36), out parts.m_LevelNumText).Sized(170, 54).At(Alignment.Bottom, 0, -60));
        return node.Has(parts, out clock);
    }

    /// <summary>A video button. Give it the string id of its label, or "" if its window writes the label.</summary>
    public static Node AdButton(string id, out AdBtnItem item)
    {
        var parts = new AdBtnItem { m_HasAdKey = id };
        var node = new Node("AdButton").Sized(Metrics.ButtonWidth, Metrics.ButtonHeight).With(
            TextButton(Palette.Grape, Text(TextStyle.Lettering, out parts.m_hasAdText), out parts.m_HasAdBtn, "video")
                .Filling().Hidden(),
            TextButton(Palette.Stone, Text(TextStyle.Lettering, out parts.m_NoAdText), out parts.m_NoAdBtn, "video").Filling());
        return node.Has(parts, out item);
    }

    /// <summary>The number on a hint button's corner.</summary>
    public static Node CountBadge(out Node badge, out Label count) =>
        Pill(Palette.Coral).Named("Count").Sized(BadgeSize + 12, BadgeSize).As(out badge)
            .With(Text(TextStyle.Lettering.At(34), out count).Filling(Insets.Symmetric(Metrics.Outline, 0)));

    /// <summary>Takes the place of the <see cref="CountBadge"/> when nothing is left.</summary>
    public static Node PlusBadge() => Pill(Palette.Leaf).Named("Plus").Sized(BadgeSize).With(Icon("plus", 38));

    public static Node StepBar(out ProgessInfoBar2 bar)
    {
        var row = Row().Named("StepBar").Spaced(0).Has(new ProgessInfoBar2(), out bar);
        for (var slot = 0; slot < StepSlots; slot++)
        {
            row.With(PictureSlot(out var empty).Sized(StepSlotSize).With(PictureSlot(out var filled).Filling()));
            bar.m_Bgs.Add(empty);
            bar.m_Covers.Add(filled);
        }
        return row;
    }

    public static Node FillBar(out ProgessInfoBar bar)
    {
        bar = new ProgessInfoBar();
        return Bar(Palette.Leaf, out bar.m_Progress).Sized(Metrics.ButtonWidth, 64).Has(bar)
            .With(Text(TextStyle.Lettering.At(36), out bar.m_NumberText).Filling());
    }
}
