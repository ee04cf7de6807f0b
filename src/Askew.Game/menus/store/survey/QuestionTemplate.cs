/*
 * Builds the node tree of the survey prompt and fills the fields of a UIQuestion, whose Init later
 * shows one of the two panels and moves the shared content to match.
 */
using static Askew.Game.Buttons;
using static Askew.Game.Dialogs;
using static Askew.Game.Shapes;
using static Askew.Game.StorePieces;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>The survey prompt. Its two panels share their lower edge, so the start button never moves.</summary>
internal static class QuestionTemplate
{
    private const float Top = 690, Bottom = -490;

    public static UIQuestion Build()
    {
        var window = new UIQuestion();
        var reward = Card(
            Text(TextStyle.Body.At(40), "UI_survey03").Sized(Metrics.DialogInnerWidth - 2 * Metrics.Gap, 110),
            PropAmounts(UIQuestion.RewardNum, UIQuestion.RewardNum, TextStyle.Heading, 116));
        // The start button stays outside m_CommonRoot, because Init lowers that group by
        // RewardHeight when no reward is due, while the button has to stay at -490 + 146 = -344.
        return PopUp(window, Group(
            window.m_Panel1 = Sheet(Top).With(reward.Sized(Metrics.DialogInnerWidth, 306).At(Alignment.Bottom, 0, 410)),
            window.m_Panel2 = Sheet(Top - UIQuestion.RewardHeight),
            window.m_CommonRoot = Group(
                Picture(Art + "survey").At(0, Top - 250),
                Text(TextStyle.Body, "UI_survey02").Sized(Metrics.DialogInnerWidth, 170).At(0, Top - 500),
                Ribbon(Text(TextStyle.Title, "UI_survey01")).At(0, Top),
                CloseButton(out window.m_CloseBtn).At(416, Top - 17)),
            PrimaryButton("UI_survey04", out window.m_GoBtn).At(0, Bottom + 146)));
    }

    /// <summary>
    /// Height and centre follow from the two edges: a top of 690 gives 1180 centred at 100, and a
    /// top of 340 gives 830 centred at -75, both ending at -490.
    /// </summary>
    private static Node Sheet(float top) =>
        new Node("Panel").Has(Outlined(Palette.Cream, Metrics.PanelRadius, Metrics.Lip))
            .Sized(Metrics.DialogWidth, top - Bottom).At(0, (top + Bottom) / 2);
}
