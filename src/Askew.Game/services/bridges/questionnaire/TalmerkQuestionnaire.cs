using Talmerk.Questionnaire.Info;
using Talmerk.Questionnaire.Interface;

namespace Talmerk.Questionnaire;

/// <summary>The game's face of the survey SDK. It is called on the main thread, and answers there.</summary>
public static class TalmerkQuestionnaire
{
    /// <summary>Asks whether there is a survey to take.</summary>
    public static void Check(Action<bool> callback) => NativeInterface.Check(config => callback(config is not null));

    public static void Show(OnQuestionnaireListener? listener) => NativeInterface.Show(listener);
}

/// <summary>Hears how a survey ended.</summary>
public interface OnQuestionnaireListener
{
    void OnSubmit(QuestionnaireConfig config);

    /// <summary>The player left without submitting.</summary>
    void OnExit();
}
