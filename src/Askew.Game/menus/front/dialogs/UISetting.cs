/*
 * Shows the player's settings and opens the windows and pages they lead to. InitWindowOnAwake does
 * the one-time work of placing, wiring and hiding, while RefreshText can write the language's name
 * again later. The window keeps no copy of the audio state: the switches are given AudioManager's
 * methods, and AudioStateChange sets all three from the mute flags. It listens to AudioManager
 * only while the window is enabled.
 */
using Talmerk.Kivo;
using VessaSDK.Internationalization;

namespace Askew.Game;

/// <summary>The audio switches, the language and the small print.</summary>
public sealed class UISetting : UIWindowBase
{
    internal Button m_BackBtn = null!;
    internal Button m_Language = null!;
    internal Label m_LangText = null!;
    internal StateChangeItem m_Music = null!;
    internal StateChangeItem m_Sound = null!;
    internal StateChangeItem m_Shake = null!;
    internal Button m_Shop = null!;
    internal Button m_Rate = null!;
    internal Button m_FeedBack = null!;
    internal Button m_Share = null!;
    internal Button m_Terms = null!;
    internal Button m_Privacy = null!;
    internal Button m_DebugBtn = null!;
    internal Label m_VersionText = null!;

    public override void UpdataWindow(BaseWindowContextData? contextData) => ShowSwitches();

    public override void RefreshText() => m_LangText.Text = I18n.Instance.CurrentLanguageExtend.LocalName;

    protected override void SetWindowId() => Identify(WindowID.Setting, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        RefreshText();
        m_WinContent?.ClearNotch();
        // This adds to the margin that the template gave, so it must run only once; a second run
        // would lift the text by another banner height.
        m_VersionText.Node.AnchoredPosition += new Vector2(0, GameManager.I.GetBannerHeight());
        m_VersionText.Text = GameInfo.Version;

        m_Music.Init(AudioManager.I.SwitchMusicState);
        m_Sound.Init(AudioManager.I.SwitchSoundState);
        m_Shake.Init(AudioManager.I.SwitchShakeState);
        BindButtons();
        m_Shop.Node.Hide();
        m_Share.Node.Hide();
        m_DebugBtn.Node.Active = DeveloperTools.Enabled;
    }

    protected override void OnEnable()
    {
        AudioManager.I.AddSwitchListener(AudioStateChange);
        // Changes made while the window was disabled were not heard, so the switches are set
        // afresh from the current flags.
        ShowSwitches();
    }

    protected override void OnDisable() => AudioManager.I.RemoveSwitchListener(AudioStateChange);

    private void BindButtons()
    {
        m_BackBtn.WhenTapped(() => Close());
        m_Language.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Language));
        m_Shop.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Shop));
        m_Share.WhenTapped(() => { });
        m_DebugBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Debug));
        m_Rate.WhenTapped(UIManager.I.ShowRateWindow);
        m_FeedBack.WhenTapped(Kivo.Instance.ShowFeedback);
        m_Terms.WhenTapped(Kivo.Instance.ShowTerms);
        m_Privacy.WhenTapped(Kivo.Instance.ShowPrivatePolicy);
    }

    private void ShowSwitches() => AudioStateChange(AudioManager.I.muteMusic, AudioManager.I.muteSound, AudioManager.I.muteShake);

    private void AudioStateChange(bool muteMusic, bool muteSound, bool muteShake)
    {
        // AudioManager keeps what is muted and a switch shows what is on, hence the negation:
        // muteMusic true gives RefreshState(false).
        m_Music.RefreshState(!muteMusic);
        m_Sound.RefreshState(!muteSound);
        m_Shake.RefreshState(!muteShake);
    }
}
