/*
 * Runs down a fixed list after a win: rating, survey, package, feedback. The first step to return
 * true ends the chain. Rating, survey and feedback each write their record before opening
 * anything, so a prompt counts as used however the player answers it.
 */
using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>What the game asks of a player who has just won: at most one thing for each win, and each thing once.</summary>
internal static class WinPrompts
{
    private const int RateFromLevel = 10;
    private const int FeedbackFromPasses = 20;
    private const string FeedbackShown = "FeedBack";

    public static void CheckShowOtherWindow(int levelId) => Unprompted.Offer(() =>
    {
        var totalPass = CfgManager.I.GetTotalPass();
        // The order is the priority. With the rating already shown, 25 passes, and both survey and
        // package returning false, the feedback form gets its turn.
        if (!AskForRating(levelId) && !OfferSurvey(totalPass) && !PlayerDataHelper.CheckShowPackage(totalPass))
            AskForFeedback(totalPass);
    });

    private static bool AskForRating(int levelId)
    {
        var showings = Prefs.GetInt(UISuccess.RateWindowShowed);
        // Level 9 returns before anything is written, so the one showing is still there for level
        // 10.
        if (levelId < RateFromLevel || showings > 0)
            return false;
        Prefs.SetInt(UISuccess.RateWindowShowed, showings + 1);
        UIManager.I.ShowRateWindow();
        return true;
    }

    private static bool OfferSurvey(int totalPass)
    {
        if (totalPass < PlayerDataHelper.QuestLevel || !PlayerDataHelper.CanLevelPopQuestion())
            return false;
        PlayerDataHelper.SetLevelPopQuestion();
        UIManager.I.ShowWindow(WindowID.Question, new QuestionContext(isMenuEnter: false, closeAction: null));
        return true;
    }

    private static void AskForFeedback(int totalPass)
    {
        if (totalPass < FeedbackFromPasses || PlayerDataHelper.HasOnceRecord(FeedbackShown))
            return;
        PlayerDataHelper.OnceRecord(FeedbackShown);
        Kivo.Instance.ShowFeedback();
    }
}
