namespace Askew.Game;

/// <summary>What skipping a level and skipping a case have in common.</summary>
internal static class Skipping
{
    /// <summary>Who skips this entry of the catalogue is asked to take the survey, as who wins it would be.</summary>
    private const int SurveyLevel = 38;

    /// <summary>Spends the hints that a skip costs; false, and nothing spent, if the player has too few.</summary>
    public static bool TryPay()
    {
        if (PropsHelper.GetHint() < UISkip.Cost)
            return false;
        PropsHelper.ChangeHint(-UISkip.Cost);
        ZqHelper.ResUseReport(ZqHelper.R_hint, UISkip.Cost, "skip");
        return true;
    }

    /// <summary>Runs the action at once or, when the survey is due, after it.</summary>
    public static void MoveOn(LvCfg skipped, Action enterNext)
    {
        if (skipped.id != SurveyLevel || !PlayerDataHelper.CanLevelPopQuestion())
        {
            enterNext();
            return;
        }
        PlayerDataHelper.SetLevelPopQuestion();
        Unprompted.Offer(() =>
            UIManager.I.ShowWindow(WindowID.Question, new QuestionContext(isMenuEnter: false, closeAction: enterNext)));
    }
}
