/*
 * Builds the overlay's node tree, and hands DetectiveTutorial and TulDialog their parts through
 * out arguments as each node is made. Their part fields start as null, so Build must fill each one
 * that the lessons use. DetectiveTutorial.Show calls HideAll before a lesson, which settles what
 * is visible at its start.
 */
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.Texts;
using static KXDetective.DetectiveTemplates;

namespace KXDetective;

/// <summary>The tutorial's overlay, in which Inspector Fig does the talking.</summary>
internal static class CaseTutorialTemplate
{
    private const string Hand = "Tutorial/hand";
    private const float HandSize = 200;

    public static DetectiveTutorial Build()
    {
        var tutorial = new DetectiveTutorial();
        // Later children stand in front of earlier ones: the bubble and both hands over the mask,
        // and the still hand over its arrows.
        return FullScreen(tutorial,
            Sheet("Bg", Palette.Shade).As(out tutorial.m_Bg),
            Group().Named("Hallow").Has(new HollowOutImage(), out tutorial.m_Hallow),
            Sheet("Mask", Color.Clear).As(out tutorial.m_Mask),
            Picture(Art + "sideways").At(0, 110).As(out tutorial.m_Horizon),
            new Node("Hand").Sized(HandSize).As(out tutorial.m_Hand).With(Picture($"Art/{Hand}").At(HandSize / 2 - 20, 20)),
            Bubble(out tutorial.m_Dialog),
            Puppet(Hand, out tutorial.m_HandAnim));
    }

    private static Node Bubble(out TulDialog dialog)
    {
        dialog = new TulDialog();
        // ShowSpecial moves this whole node to the target, so the small box, 460 wide with its
        // middle 330 to the right, begins 330 - 230 = 100 from the target's middle.
        return new Node("Dialog").Has(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, out dialog.m_Cg).Has(dialog).With(
            Box(Palette.Cream, Metrics.PanelRadius).Sized(960, 170).As(out dialog.m_Normal).With(
                Picture(Art + "bubble-tail").At(Alignment.Bottom, 0, -14).As(out dialog.m_Arrow),
                Inspector().At(Alignment.Left, 110, 16),
                Text(TextStyle.Body, out dialog.m_NormalText)
                    .Filling(new Insets(220, Metrics.SmallGap, Metrics.Gap, Metrics.SmallGap))),
            Box(Palette.Cream).Sized(460, 150).At(330, 0).Hidden().As(out dialog.m_RightSpecial)
                .With(Text(TextStyle.Body.At(38), out dialog.m_RightSpecialText).Filling(Insets.All(Metrics.SmallGap))));
    }
}
