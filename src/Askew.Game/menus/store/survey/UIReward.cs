namespace Askew.Game;

public sealed class RewardContext(Action? action) : BaseWindowContextData
{
    /// <summary>Runs once the reward is collected and the window has closed.</summary>
    public readonly Action? closeAction = action;
}

/// <summary>Thanks the player for the first survey, and hands over its reward.</summary>
public sealed class UIReward : GiftWindow
{
    private const float BoxFadeSeconds = 0.4f;

    internal Node m_Title = null!;

    /// <summary>The present that the reward springs from.</summary>
    internal Skeleton m_BoxAnim = null!;

    private float _titleRestY;

    protected override void SetWindowId() => Identify(WindowID.Reward, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        _titleRestY = m_Title.AnchoredPosition.Y;
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not RewardContext context)
        {
            Close();
            return;
        }

        CloseAction = context.closeAction;
        Present(UIQuestion.RewardNum, UIQuestion.RewardNum);
        m_BoxAnim.Color = Color.White;
        m_BoxAnim.ResetPose();
    }

    protected override IEnumerable<Wait> Reveal()
    {
        m_BoxAnim.Play("open");
        yield return PopPanel().Finished;
        Fade(m_BoxAnim, 0, BoxFadeSeconds);
        SlideIn(m_Title, Screen.Height / 2, _titleRestY);
        OfferButton();
    }
}
