namespace KXDetective;

/// <summary>The question panel: the question, a slot for each of its goal items, the hint's note, and the stamp.</summary>
public sealed class DialogManager : Component
{
    private const string SkipPlacement = "ad_skip_detective";
    private const float StampStartScale = 3;
    private const float StampSeconds = 0.2f, StampFadesAt = 1, StampFadeSeconds = 0.2f;

    /// <summary>The speech bubble that carries <see cref="m_QestionText"/>.</summary>
    internal Node m_Question = null!;

    internal Label m_QestionText = null!;
    internal CanvasGroup m_AnswersRoot = null!;
    internal AnswerItem m_Item = null!;
    internal Node m_Tip = null!;
    internal Label m_DesText = null!;

    /// <summary>Skips the question, for a video.</summary>
    internal Button m_BackBtn = null!;

    internal Image m_CompleteIcon = null!;

    /// <summary>What the tutorial points at: the panel with a margin around it.</summary>
    internal Node m_TulRt = null!;

    private readonly Dictionary<int, AnswerItem> _curDic = [];
    private DetectiveGameWindow _window = null!;

    private EffectPool<AnswerItem> Items => field ??= CopyPool.Of(m_Item);

    public void Init(DetectiveGameWindow window)
    {
        _window = window;
        HideTip();
    }

    public void RefreshShow(int qId, IEnumerable<VyTrigger> items)
    {
        Hide();
        foreach (var item in items.DistinctBy(item => item.id))
            (_curDic[item.id] = Items.TakeShown()).Init(item);
        m_QestionText.Text = _window.GetQuestionStr(qId) ?? "";
    }

    public void RefreshShow(VyTrigger item, bool found)
    {
        if (GetTarAnswerItem(item) is not { } slot)
            return;
        slot.RefreshShow(item, found);
        HideTip();
    }

    public AnswerItem? GetTarAnswerItem(VyTrigger item) => _curDic.GetValueOrDefault(item.id);

    /// <summary>The note takes the place of the question and its slots, until the next find.</summary>
    public void ShowTip(string text)
    {
        m_DesText.Text = text;
        SetTipShown(true);
    }

    public void HideTip() => SetTipShown(false);

    /// <summary>Empties the panel, and lets go of the case's pictures.</summary>
    public void Hide()
    {
        foreach (var slot in Items.Items)
            slot.Hide();
        _curDic.Clear();
        HideTip();
        this.KillTweens();
        m_CompleteIcon.Node.Hide();
    }

    /// <summary>Slams the stamp down, and lets it fade.</summary>
    public Tween ShowComplete(Action? callBack)
    {
        var stamp = m_CompleteIcon.Node;
        (stamp.Scale, m_CompleteIcon.Color) = (new Vector3(StampStartScale, StampStartScale, 1), Color.White);
        stamp.Show();
        return Tweens.Sequence(this)
            .Append(stamp.ScaleTo(1, StampSeconds).OnComplete(_window.PlayOverSound))
            .Insert(StampFadesAt, m_CompleteIcon.FadeTo(0, StampFadeSeconds))
            .OnComplete(stamp.Hide + callBack);
    }

    public Button GetTipBackBtn() => m_BackBtn;
    public Node GetTulRt() => m_TulRt;

    protected override void Awake() => m_BackBtn.Clicked += BackBtnOnClick;

    // The reward is for this attempt: it may have ended by the time the video does.
    private void BackBtnOnClick() => DetectiveManager.I.ShowVideo(_window.Case.Assets.Guarded(RealSkipQuestion), SkipPlacement);

    private void RealSkipQuestion()
    {
        HideTip();
        _window.SkipCurQuestion();
    }

    private void SetTipShown(bool shown) =>
        (m_Tip.Active, m_Question.Active, m_AnswersRoot.Alpha) = (shown, !shown, shown ? 0 : 1);
}
