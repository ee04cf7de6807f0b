namespace Askew.Game;

/// <summary>A button that pays for watching a video. While no video is ready it shows a second face, and keeps asking.</summary>
public sealed class AdBtnItem : Component, IUpdate
{
    public const string NoAdKey = "UI_wait";

    private const float PollSeconds = 1;

    internal Button m_HasAdBtn = null!;
    internal Button m_NoAdBtn = null!;
    internal Label m_hasAdText = null!;
    internal Label m_NoAdText = null!;

    /// <summary>The string id of the label; if empty, the window gives the label through <see cref="RefreshText"/>.</summary>
    internal string m_HasAdKey = "";

    private string _adid = "";
    private string _scene = "";
    private Action? _rewardAction;
    private string _hasAdStr = "";
    private string? _noAdStr;
    private bool _hasAd;
    private bool _canshow = true;
    private float _timer;

    /// <param name="adid">The placement that analytics puts the video down to.</param>
    /// <param name="rewardAction">Runs when a video has paid out.</param>
    /// <param name="scene">Names the pacing rules.</param>
    public void Init(string adid, Action? rewardAction, string scene = AdController.DefScene)
    {
        (_adid, _rewardAction, _scene) = (adid, rewardAction, scene);
        CheckAd();
    }

    public void RefreshText(string hasAdStr, string? noAdStr = null)
    {
        (_hasAdStr, _noAdStr) = (hasAdStr, noAdStr);
        m_hasAdText.Text = m_HasAdKey == "" ? hasAdStr : GameUtil.GetText(m_HasAdKey);
        m_NoAdText.Text = string.IsNullOrEmpty(noAdStr) ? GameUtil.GetText(NoAdKey) : noAdStr;
    }

    /// <summary>Hides both faces, or shows the one that the last check chose.</summary>
    public void ChangeState(bool show)
    {
        _canshow = show;
        ShowFace(show);
    }

    /// <summary>Where flying rewards start.</summary>
    public Node GetAdBtnRt() => m_HasAdBtn.Node;

    public void OnUpdate(float at)
    {
        if (_hasAd || !_canshow)
            return;
        _timer += at;
        if (_timer > PollSeconds)
            CheckAd();
    }

    protected override void Awake()
    {
        m_HasAdBtn.WhenTapped(PlayVideo);
        m_NoAdBtn.WhenTapped(CheckNetwork);
    }

    protected override void OnEnable()
    {
        RefreshText(_hasAdStr, _noAdStr);
        GameManager.I.AddUpdateItem(this);
    }

    protected override void OnDisable() => GameManager.I.RemoveUpdateItem(this);

    private static void CheckNetwork()
    {
        Debuger.Log("无激励广告：开始检查网络");
        AdManager.I.CheckInterNet();
    }

    private void PlayVideo()
    {
        Debuger.Log("有激励广告：开始申请播放");
        AdManager.I.ShowAdVideo(_adid, OnVideoClosed, _scene);
    }

    private void OnVideoClosed(bool paid)
    {
        if (!paid)
            return;
        CheckAd();
        _rewardAction?.Invoke();
    }

    private void CheckAd()
    {
        (_hasAd, _timer) = (AdManager.I.HasVideo(), 0);
        ShowFace(show: true);
    }

    private void ShowFace(bool show) => (m_HasAdBtn.Node.Active, m_NoAdBtn.Node.Active) = (show && _hasAd, show && !_hasAd);
}
