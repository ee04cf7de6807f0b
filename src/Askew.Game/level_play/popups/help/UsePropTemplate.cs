/*
 * Builds the node tree of the spent-prop toast and hands its icon, label and moving pill to a new
 * UIUseProp, which reads the pill's height as its resting place when it awakes.
 */
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

internal static class UsePropTemplate
{
    /// <summary>Above the hint list, which the player has just paid to read.</summary>
    private const float RestingY = 400;

    public static UIUseProp Build()
    {
        // Made first, because the out arguments below write into its fields.
        var window = new UIUseProp();
        return FullScreen(window,
            Pill(Palette.Night).Named("Toast").Sized(260, 136).At(0, RestingY).As(out window.m_WinContent).With(
                PictureSlot(out window.m_PropIcon).Sized(96).At(-54, 0),
                Text(TextStyle.Title.At(68), out window.m_DesText).Sized(108).At(50, 0)));
    }
}
