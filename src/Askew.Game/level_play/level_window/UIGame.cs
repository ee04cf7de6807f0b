namespace Askew.Game;

/// <summary>The older level window, which nothing opens any more. It can show progress on a plain fill bar.</summary>
public sealed class UIGame() : LevelWindow(new LevelRules
{
    RestartsLoadingBar = true,
    TintsMainPicture = false,
    ShortLevelHints = WindowID.LevelTipS,
    FailHidesOtherWindows = false,
    PassUnlocksLevel = false,
    SkipCountsAsPass = true,
    MenuWaitsForHide = false,
    StopsTutorial = false,
})
{
    // This window's buttons hang from the middle of the screen, and reach this far below their own middle.
    private const float ButtonsReach = 100;

    /// <summary>Buttons that must give way to the banner rise at least to here.</summary>
    private const float RaisedButtons = -680;

    internal ProgessInfoBar m_ProgressBar = null!;

    private bool useNewProgressBar;
    private bool barCheckOver;

    internal override bool IsHudReady => barCheckOver;

    internal override void LoadLevel(LvCfg cfg)
    {
        base.LoadLevel(cfg);
        m_Clock.SetTitle(Level.Number);
    }

    internal override void PrepareHud()
    {
        m_TitleText.Text = Level.Title;
        m_ProgressBar.Node.Hide();
        m_ProgressBar2.Node.Hide();
        barCheckOver = Level.IsShort;
        if (!Level.IsShort)
            Level.Assets.Exists(Level.Folder.FilledStep, ChooseBar);
    }

    protected override void SetWindowId() => Identify(WindowID.Game, UIWindowSite.Bottom);

    protected override void AdaptNotch(float height, float banner)
    {
        var y = m_Bottom.AnchoredPosition.Y;
        var overlap = ButtonsReach - y - (height / 2 - banner);
        if (overlap > 0)
            m_Bottom.AnchoredPosition += new Vector2(0, Math.Max(RaisedButtons - y, overlap));
    }

    protected override void ShowProgress(int completed, Node? source)
    {
        if (useNewProgressBar)
            base.ShowProgress(completed, source);
        else
            m_ProgressBar.UpdateInfo((float)completed / Math.Max(1, StepNum), $"{completed}/{StepNum}");
    }

    private void ChooseBar(bool hasStepPictures)
    {
        (useNewProgressBar, barCheckOver) = (hasStepPictures, true);
        (m_ProgressBar2.Node.Active, m_ProgressBar.Node.Active) = (hasStepPictures, !hasStepPictures);
        if (hasStepPictures)
            LoadStepBar();
        else
            ShowProgress(0, null);
    }
}
