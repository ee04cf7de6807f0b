/*
 * Plays the opening of a gift box, then lets the player take one hint at once or two by way of a
 * video. Show starts the Open routine, which brings up the two offers only when the reveal has
 * finished. Either offer leads to ShowGetProp, which grants the hints and swaps the offers for the
 * close button. Close hides the panel before running the callback given to Show.
 */
namespace KXDetective;

/// <summary>The chapter mode's gift: a box that opens on one hint, or on two for a video.</summary>
public sealed class GiftWindow : Component
{
    private const string Placement = "ad_detective_double_gift";
    private const float IconSeconds = 0.4f, TextSeconds = 0.3f;

    internal Node m_PropIcon = null!;
    internal Label m_NumText = null!;
    internal Button m_AdBtn = null!;
    internal Button m_FreeBtn = null!;
    internal Button m_CloseBtn = null!;
    internal Skeleton m_Anim = null!;

    private DetectiveGameWindow _window = null!;
    private Action? _closeAction;

    private static DetectiveManager Manager => DetectiveManager.I;

    public void Init(DetectiveGameWindow window) => _window = window;

    /// <param name="closeAction">Runs when the player closes the panel, which they can once the gift is taken.</param>
    public void Show(Action? closeAction)
    {
        _closeAction = closeAction;
        Node.Show();
        StartRoutine(Open());
    }

    protected override void Awake()
    {
        // The two hints are granted in the callback handed to ShowVideo, not by the tap itself.
        m_AdBtn.WhenTappedInCase(() => Manager.ShowVideo(() => ShowGetProp(2), Placement));
        m_FreeBtn.WhenTappedInCase(() => ShowGetProp(1));
        m_CloseBtn.Clicked += Close;
        Manager.SetFont(m_NumText);
    }

    private IEnumerator<Wait> Open()
    {
        m_PropIcon.Hide();
        ShowButtons(offer: false, close: false);
        m_Anim.Node.Show();
        yield return m_Anim.Play("dakai").Finished;

        m_Anim.Node.Hide();
        // The icon is shrunk to nothing before it is shown, and the text made transparent, so
        // neither appears ahead of its tween.
        m_PropIcon.Scale = Vector3.Zero;
        m_PropIcon.Show();
        m_NumText.Color = m_NumText.Color.WithAlpha(0);
        ShowAmount(1);
        // The icon grows for 0.4 seconds and then the text fades in for 0.3, so the offers appear
        // about 0.7 seconds after the box is hidden.
        yield return Tweens.Sequence(this)
            .Append(m_PropIcon.ScaleTo(1, IconSeconds).Eased(Ease.Flash))
            .Append(m_NumText.FadeTo(1, TextSeconds).Eased(Ease.Linear))
            .Finished;
        ShowButtons(offer: true, close: false);
    }

    private void ShowGetProp(int num)
    {
        ShowAmount(num);
        // Both offers disappear before the grant, leaving closing as the panel's only button.
        ShowButtons(offer: false, close: true);
        Manager.ChangeGlassNum(num, eventKey: "");
        _window.GetReward();
    }

    private void ShowAmount(int num) => m_NumText.Text = $"{Manager.GetText("AI_reward_1")} x{num}";

    private void ShowButtons(bool offer, bool close) =>
        (m_AdBtn.Node.Active, m_FreeBtn.Node.Active, m_CloseBtn.Node.Active) = (offer, offer, close);

    private void Close()
    {
        Node.Hide();
        _closeAction?.Invoke();
    }
}
