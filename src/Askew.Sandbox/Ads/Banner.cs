/*
 * Builds the banner strip and tells its height in screen pixels, with Overlay.ScaleFactor
 * converting between those and the overlay's units.
 */
using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>The test banner: a strip along the bottom of the safe area, exactly as tall as the game is told.</summary>
internal static class Banner
{
    public const string NodeName = "Test banner";

    private const float Height = 140;

    /// <summary>
    /// Rounded up to whole pixels: at a scale of 0.33, 140 units make 46.2, which gives 47.
    /// </summary>
    public static int PixelHeight => (int)MathF.Ceiling(Height * Overlay.ScaleFactor);

    public static Node Create()
    {
        // The height is worked back from the rounded PixelHeight, not taken from Height, so that
        // the strip covers just the pixels reported.
        var strip = new Node(NodeName)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.UnitX,
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(0, PixelHeight / Overlay.ScaleFactor),
            AnchoredPosition = new Vector2(0, Screen.SafeArea.Y / Overlay.ScaleFactor),
        };
        strip.Add(new Image { Color = Tones.Slate });
        strip.Add(new StackLayout { Direction = Axis.Horizontal, Spacing = Gap, ChildAlignment = Alignment.Center });
        Adopt(strip, Tag("TEST AD"), Line("A banner would stand here.", Tones.Mist, width: 520));
        strip.SetParent(Overlay.Root);
        strip.SendToBack();
        return strip;
    }
}
