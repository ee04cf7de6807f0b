namespace Askew.Game;

/// <summary>Shows a level's hints, and reveals the current one for a hint prop or a video.</summary>
public abstract class HintWindow : PopupWindow
{
    internal Button m_CloseBtn = null!;

    /// <summary>Holds the ways to reveal a hint.</summary>
    internal Node m_BtnRoot = null!;

    internal AdBtnItem m_AdItem = null!;
    internal Button m_UseGlassBtn = null!;

    /// <summary>The step that the window is about; -1 if there is none.</summary>
    protected int _curIndex = -1;

    protected LevelTipContext Hints { get; private set; } = null!;

    protected override void InitWindowOnAwake()
    {
        m_CloseBtn.WhenTapped(() => Close(Hints?.closeAction));
        m_UseGlassBtn.WhenTapped(SpendHint);
        m_AdItem.Init(AdDefine.AD_no_magnitier, OnVideoWatched);
    }

    protected sealed override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not LevelTipContext context)
            return;
        Hints = context;
        ShowHints();
        RefreshProp();
        EnterAnimation();
    }

    /// <summary>Lays out the hints of a showing, and picks the current one.</summary>
    protected abstract void ShowHints();

    /// <summary>Shows the current hint, which has just been revealed.</summary>
    protected abstract void ShowRevealed();

    /// <summary>A player who owns hints is asked for one; the others are offered a video.</summary>
    protected virtual void RefreshProp()
    {
        m_UseGlassBtn.Node.Active = PropsHelper.GetHint() > 0;
        m_AdItem.ChangeState(!m_UseGlassBtn.Node.Active);
    }

    protected virtual void OnVideoWatched() => UnlockTip();

    private void SpendHint()
    {
        PropsHelper.ChangeHint(-1);
        UnlockTip();
    }

    /// <summary>Reports a hint gained and one spent, however it was paid for.</summary>
    private void UnlockTip()
    {
        ZqHelper.ResGetReport(ZqHelper.R_hint, 1, "ad_no_magnitier");
        ZqHelper.ResUseReport(ZqHelper.R_hint, 1, "unlock_hint");
        Hints.unlockAction?.Invoke(_curIndex);
        ShowRevealed();
        RefreshProp();
    }
}
