/*
 * Leads the player on from a loss through the actions of the FailedContext given to Init. The taps
 * are attached once and read _context when they fire, so they follow the latest showing. Home
 * closes at once, while restart closes in the callback of an interstitial.
 */
namespace Askew.Game;

/// <summary>After a lost level or case: try again, skip it or go home.</summary>
public sealed class UIFailed : ContextWindow
{
    internal Node m_Top = null!;
    internal Button m_HomeBtn = null!;
    internal Button m_ResetBtn = null!;
    internal Button m_SkipBtn = null!;

    /// <summary>
    /// Empty at first, so a tap handler finds null actions and not a null context.
    /// </summary>
    private FailedContext _context = new();

    protected override void SetWindowId() => Identify(WindowID.Failed, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_Top.ClearNotch();
        m_HomeBtn.WhenTapped(() => Close(_context.homeAction));
        m_ResetBtn.WhenTapped(() => AdManager.I.ShowAdIns(AdDefine.Ins_replay, () => Close(_context.resetAction)));
        m_SkipBtn.WhenTapped(Skip);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not FailedContext context)
            return;
        _context = context;
        AudioManager.I.PlaySound(AudioName.Fail);
    }

    private void Skip()
    {
        // Skipping costs nothing if the next entry is already unlocked. If it is locked, has no
        // record or does not exist, the skip window opens, and this one closes only when that
        // window runs skipAction.
        if (_context.nxtCfg is { } next && CfgManager.I.GetTarInfo(next) is { unlock: true })
            Close(_context.enterAction);
        else
            UIManager.I.ShowWindow(WindowID.Skip, new SkipContext { skipAction = () => Close(_context.skipAction) });
    }
}
