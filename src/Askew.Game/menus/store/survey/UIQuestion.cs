using Talmerk.Questionnaire;
using Talmerk.Questionnaire.Info;

namespace Askew.Game;

/// <summary>Invites the player to the survey. The first one submitted is rewarded.</summary>
public sealed class UIQuestion : PopupWindow, OnQuestionnaireListener
{
    /// <summary>The reward is this many hints and as many timers.</summary>
    public const int RewardNum = 2;

    /// <summary>How much shorter, from the top, the panel without a reward is.</summary>
    internal const float RewardHeight = 350;

    /// <summary>How the line that tells of a change of focus begins; "True" or "False" follows.</summary>
    internal const string FocusNote = "hasFocus:";

    private const string Survey = "survey";

    internal Button m_CloseBtn = null!;
    internal Button m_GoBtn = null!;

    /// <summary>The panel that announces the reward, and the one without.</summary>
    internal Node m_Panel1 = null!, m_Panel2 = null!;

    /// <summary>What stands at the top of either.</summary>
    internal Node m_CommonRoot = null!;

    private bool _isMenuEnter;
    private Action? _closeAction;
    private bool _needShowReward;

    /// <summary>A survey was submitted; the window closes as soon as the player is back in the game.</summary>
    private bool _closeWindow;

    /// <summary>The reward is saved together with the mark that it was given, so that quitting now loses nothing.</summary>
    public void OnSubmit(QuestionnaireConfig config)
    {
        if (PlayerDataHelper.HasQuestionReward())
        {
            PropsHelper.ChangeTempHint(RewardNum);
            PropsHelper.ChangeTempTimer(RewardNum);
            ZqHelper.ResGetReport(ZqHelper.R_timer, RewardNum, Survey);
            ZqHelper.ResGetReport(ZqHelper.R_hint, RewardNum, Survey);
        }
        PlayerDataHelper.GetQuestionReward();
        Prefs.Save();
        _closeWindow = true;
    }

    /// <summary>The prompt stays open, for another try.</summary>
    public void OnExit() { }

    protected override void SetWindowId() => Identify(WindowID.Question, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_CloseBtn.WhenTapped(() => Close(_closeAction));
        m_GoBtn.WhenTapped(StartSurvey);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not QuestionContext context)
        {
            Close();
            return;
        }

        (_closeWindow, _isMenuEnter, _closeAction) = (false, context.isMenuEnter, context.closeAction);
        _needShowReward = PlayerDataHelper.HasQuestionReward();
        ZqHelper.PopWindow(Survey);
        (m_Panel1.Active, m_Panel2.Active) = (_needShowReward, !_needShowReward);
        m_CommonRoot.AnchoredPosition = new Vector2(0, _needShowReward ? 0 : -RewardHeight);
        EnterAnimation();
    }

    /// <summary>An error line, and so also a line of the exception report.</summary>
    protected override void OnFocus(bool focused) => Log.Error($"{FocusNote}{focused}");

    protected override void Update()
    {
        if (!_closeWindow || !App.HasFocus)
            return;
        _closeWindow = false;
        Close(_needShowReward ? ShowReward : _closeAction);
    }

    private void StartSurvey()
    {
        ZqHelper.BtnClick(_isMenuEnter ? "entry_survey" : "popup_survey");
        TalmerkQuestionnaire.Show(this);
    }

    private void ShowReward() => UIManager.I.ShowWindow(WindowID.Reward, new RewardContext(_closeAction));
}
