/*
 * Builds the tutorial window's mask, spotlight and hand and fills the window's fields with them;
 * spotlight and hand start hidden until a lesson calls for them.
 */
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;

namespace Askew.Game;

internal static class TutorialTemplate
{
    public static UITutorial Build()
    {
        var window = new UITutorial { m_Hand = new TutorialHand() };
        return FullScreen(window,
            Group().Named("Mask").Has(new Image { Color = Color.Clear }, out window.m_Mask),
            Group().Named("Spotlight").Has(new HollowOutImage(), out window.m_Hallow).Hidden(),
            Picture("Art/Tutorial/hand").As(out window.m_Hand.m_Glove).Has(window.m_Hand).Hidden());
    }
}
