using Talmerk.Kivo;

namespace Askew.Game;

/// <summary>The home screen: the pages of levels, between a bar of counters and a bar of buttons.</summary>
public sealed class UIMenu : ContextWindow
{
    private const float GapAboveBanner = 20;
    private const float LastPercentSeconds = 0.1f;

    internal Node m_Top = null!;
    internal Button m_SettingBtn = null!;
    internal Button m_MoreGameBtn = null!;
    internal LevelPageManager levelPage = null!;
    internal Node m_ItemsContent = null!;
    internal Node m_Bar = null!;

    private Vector2 originBar;

    /// <summary>Hands a VIP the daily gift if one is due. The menu need not exist.</summary>
    public static void Check()
    {
        VipDailyUtil.Check();
        if (VipDailyUtil.HasReward() > 0)
            UIVipGift.ShowGiftWindow(UIVipGift.VipDailyGift);
    }

    protected override void SetWindowId()
    {
        Identify(WindowID.Menu, UIWindowSite.Bottom);
        windowData.fixedWindow = true;
    }

    protected override void InitWindowOnAwake()
    {
        AdaptNotch();
        m_SettingBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Setting));
        m_MoreGameBtn.WhenTapped(() => Kivo.Instance.ShowAdCard(GameManager.I.SceneID, GameManager.I.AreaID));
        originBar = m_Bar.AnchoredPosition;
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        AdaptBottom();
        AudioManager.I.PlayMusic(AudioName.BGM);
        PropsHelper.GetAllTempProp();
        GameManager.I.InitZQCommon();
        GameManager.I.StartCo(StartGame());
    }

    private void AdaptNotch()
    {
        var notch = new Vector2(0, GameManager.I.GetNotchHeight());
        m_Top.SizeDelta += notch;
        m_ItemsContent.AnchoredPosition -= notch;
    }

    private void AdaptBottom() =>
        m_Bar.AnchoredPosition = originBar + new Vector2(0, GameManager.I.GetBannerHeight() + GapAboveBanner);

    private IEnumerator<Wait> StartGame()
    {
        // All before the first wait, so that the first frame drawn has the right page, label and locks.
        PlayerDataHelper.CheckUnlockAllTime();
        levelPage.Init();
        levelPage.JumpToLast();
        yield return Wait.NextFrame;

        var loading = UIManager.I.GetGameWindowScript<UILoading>(WindowID.Loading);
        loading?.UpdateData(100, useLast: false, LastPercentSeconds, rate: 1);
        while (UILoading.IsLoading)
            yield return Wait.NextFrame;
        Check();
    }
}
