using Talmerk.Questionnaire;

namespace Askew.Game;

/// <summary>The menu's survey button. It appears once the survey SDK says that there is a survey to take.</summary>
public sealed class MenuQuestion : Component
{
    internal Button m_SelfBtn = null!;

    protected override void Awake()
    {
        m_SelfBtn.WhenTapped(OpenPrompt);
        Node.Hide();
        TalmerkQuestionnaire.Check(available => Node.Active = available);
    }

    private static void OpenPrompt()
    {
        ZqHelper.BtnClick("click_survey_entry");
        UIManager.I.ShowWindow(WindowID.Question, new QuestionContext(isMenuEnter: true, closeAction: null));
    }
}
