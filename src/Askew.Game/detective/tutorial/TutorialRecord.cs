namespace KXDetective;

/// <summary>The one-time lessons of the first two cases. Their names are part of the keys they are stored under.</summary>
public enum DelTutorialStep
{
    /// <summary>Find the first goal item.</summary>
    Step2 = 0,

    /// <summary>The scene scrolls.</summary>
    Step3 = 1,

    /// <summary>Swipe something out of the way.</summary>
    Step4 = 2,

    /// <summary>Use a free hint.</summary>
    Step5 = 3,
}

/// <summary>Which lessons the player has had, and when each of the others is due.</summary>
public static class TutorialRecord
{
    public const string DelTulKey = "DetectiveTutorial_";

    private const int Done = 1;

    extension(DetectiveManager manager)
    {
        /// <summary>Whether the step is still to come.</summary>
        public bool HasTutorial(DelTutorialStep step) => Prefs.GetInt(DelTulKey + step) != Done;

        public void EndTutorial(DelTutorialStep step)
        {
            if (GuideKeyOf(step) is { } key)
                DelZqHelper.TulReport(key);
            Prefs.SetInt(DelTulKey + step, Done);
        }

        public void ResetTutorial(DelTutorialStep step) => Prefs.SetInt(DelTulKey + step, 0);

        /// <summary>The step to show as a question is asked, if any. Questions count from 0.</summary>
        public DelTutorialStep? DueStep(string assetName, int question) => (assetName, question) switch
        {
            ("01", _) when manager.HasTutorial(DelTutorialStep.Step2) => DelTutorialStep.Step2,
            ("01", < 2) when manager.HasTutorial(DelTutorialStep.Step3) => DelTutorialStep.Step3,
            ("01", <= 2) when manager.HasTutorial(DelTutorialStep.Step4) => DelTutorialStep.Step4,
            ("02", _) when manager.HasTutorial(DelTutorialStep.Step5) => DelTutorialStep.Step5,
            _ => null,
        };
    }

    private static string? GuideKeyOf(DelTutorialStep step) => step switch
    {
        DelTutorialStep.Step2 => DelZqHelper.GuideSolution,
        DelTutorialStep.Step3 => DelZqHelper.GuideSlide,
        DelTutorialStep.Step4 => DelZqHelper.GuideQuestion,
        _ => null,
    };
}
