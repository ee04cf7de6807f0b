/*
 * Offers videos in exchange for levels. Init takes the level from the context and refreshes the
 * texts and buttons; from then on OnUpdate looks for a video while there is none. A tap goes
 * through PlayVideo, which runs UnlockAndEnter or CountTowardsAll only if the video was rewarded.
 * Both record the reward before they announce an unlocking with AdUnlockEvent and close the
 * window.
 */
namespace Askew.Game;

public sealed class AdUnlockContext : BaseWindowContextData
{
    /// <summary>The catalogue id of the locked level.</summary>
    public int id;

    public Sprite? levelIcon;
}

/// <summary>What a locked level opens: one video unlocks it for good, and three unlock every level for a day.</summary>
public sealed class UIAdUnlock : PopupWindow, IUpdate
{
    private const float PollSeconds = 1;

    internal Image m_LevelIcon = null!;
    internal Button m_BackBtn = null!;
    internal Button m_UnlockOneBtn = null!;
    internal Button m_UnlockAllBtn = null!;
    internal Label m_UnlockAllText = null!;

    // These stand in for the two buttons while no video is ready, and do nothing.
    internal Button m_NoadOneBtn = null!;
    internal Button m_NoadAllBtn = null!;
    internal Label m_NoadAllText = null!;

    private int _id;
    private bool _hasAd;
    private float _timer;

    public override void RefreshText()
    {
        // The count is put in before GetArabicText runs, so that it works on the finished
        // sentence.
        var text = string.Format(GameUtil.GetTextDir("UI_Unlock03"), PlayerDataHelper.GetAdUnlockCount());
        m_UnlockAllText.Text = m_NoadAllText.Text = GameUtil.GetArabicText(text);
    }

    public void OnUpdate(float deltaTime)
    {
        // Time is counted only while no video is ready. RefreshShowBtn sets the timer back to 0,
        // so HasVideo is asked about once a second and not at each update.
        if (_hasAd)
            return;
        _timer += deltaTime;
        if (_timer > PollSeconds)
            RefreshShowBtn();
    }

    protected override void SetWindowId() => Identify(WindowID.AdUnlock, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_BackBtn.WhenTapped(() => Close());
        m_UnlockAllBtn.WhenTapped(() => PlayVideo(AdDefine.AD_unlock_all_levels, CountTowardsAll));
        m_UnlockOneBtn.WhenTapped(() =>
        {
            AdManager.I.CurPos = _id;
            PlayVideo(AdDefine.AD_unlock_current_level, UnlockAndEnter);
        });
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        // Without its own kind of context there is no level to offer, so the window closes before
        // anything is filled in.
        if (contextData is not AdUnlockContext context)
        {
            Close();
            return;
        }

        (_id, m_LevelIcon.Sprite) = (context.id, context.levelIcon);
        RefreshText();
        RefreshShowBtn();
        EnterAnimation();
    }

    protected override void OnEnable() => GameManager.I.AddUpdateItem(this);

    protected override void OnDisable() => GameManager.I.RemoveUpdateItem(this);

    private static void PlayVideo(string placement, Action reward) => AdManager.I.ShowAdVideo(placement, rewarded =>
    {
        if (rewarded)
            reward();
    });

    private void RefreshShowBtn()
    {
        (_hasAd, _timer) = (AdManager.I.HasVideo(), 0);
        m_UnlockOneBtn.Node.Active = m_UnlockAllBtn.Node.Active = _hasAd;
        m_NoadOneBtn.Node.Active = m_NoadAllBtn.Node.Active = !_hasAd;
    }

    private void UnlockAndEnter()
    {
        CfgManager.I.UnlockTarLevel(_id);
        AdUnlockEvent.Trigger(_id);
        // When GetTarCfg gives null, the window closes without entering a level.
        Close(CfgManager.I.GetTarCfg(_id) is { } level ? () => GameManager.I.EnterLevel(level) : null);
    }

    private void CountTowardsAll()
    {
        // The count goes up before RefreshText, so the text shows the new number. The window stays
        // open for the next video until IsAllUnlock holds; the event then carries -1 in place of a
        // level id.
        PlayerDataHelper.AddAdUnlockCount();
        RefreshText();
        if (!PlayerDataHelper.IsAllUnlock())
            return;
        AdUnlockEvent.Trigger(isAllUnlock: true);
        Close();
    }
}
