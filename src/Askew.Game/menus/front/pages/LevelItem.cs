namespace Askew.Game;

/// <summary>What a cell is filled with.</summary>
public sealed record LevelData(LvCfg Cfg);

/// <summary>One cell of the menu: a level that is locked, open or passed, or the promise of more to come.</summary>
public sealed class LevelItem : Component
{
    private static readonly Color LockedTitleColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Turns a case's card lilac.</summary>
    private static readonly Color CaseTint = Color.Rgb(0xD3C6FF);

    internal Button m_SelfBtn = null!;
    internal Image m_LvIcon = null!;

    /// <summary>The card behind the icon.</summary>
    internal Image m_LvMask = null!;

    internal Node m_Lock = null!;

    /// <summary>Marks a level that is passed.</summary>
    internal Node m_Frame = null!;

    /// <summary>Marks a level that is open and not yet passed.</summary>
    internal Node m_New = null!;

    /// <summary>Takes the icon's place in the cell after the last level.</summary>
    internal Node m_Last = null!;

    internal Node m_CaseTag = null!;
    internal Node m_QuickTag = null!;
    internal Image m_TitleBg = null!;
    internal Label m_TitleText = null!;
    internal Sprite m_UnlockMask = null!;
    internal Sprite m_LockedMask = null!;
    internal Sprite m_UnlockTitleSp = null!;
    internal Sprite m_LockedTitleSp = null!;

    /// <summary>Short levels have no icons; they share these.</summary>
    internal Sprite[] m_QuickPictures = [];

    /// <summary>Null in the cell after the last level.</summary>
    private LvCfg? _cfg;

    private LvInfo? _info;

    private bool IsOpen => _cfg is not null && (_info is { unlock: true } || PlayerDataHelper.IsAllUnlock());

    public void Init(LevelData data)
    {
        Init(data.Cfg, data.Cfg.id);
        RefreshSprite();
    }

    /// <summary>Shows a level under a number of the caller's choosing, and leaves the icon to the caller too.</summary>
    public void Init(LvCfg cfg, int index) => Fill(cfg, index);

    /// <summary>Makes this the cell after the last level.</summary>
    public void ShowLast(int num)
    {
        Fill(null, num);
        SetSprite(null);
    }

    /// <summary>Reads the player's progress again.</summary>
    public void UpdateInfo()
    {
        _info = _cfg is null ? null : CfgManager.I.GetTarInfo(_cfg);
        var (open, passed) = (IsOpen, _info is { pass: true });
        m_Lock.Active = !open && _cfg is not null;
        m_Frame.Active = open && passed;
        m_New.Active = open && !passed;
        m_LvMask.Sprite = open ? m_UnlockMask : m_LockedMask;
        m_TitleBg.Sprite = open ? m_UnlockTitleSp : m_LockedTitleSp;
        m_TitleText.Color = open ? Color.Black : LockedTitleColor;
    }

    public void RefreshSprite()
    {
        if (_cfg is { gameType: LvCfg.ShortType })
            SetSprite(m_QuickPictures[Math.Abs(_cfg.id % m_QuickPictures.Length)]);
        else if (_cfg is not null)
            SetSprite(ResMgr.I.GetSprite(_cfg.gameType, _cfg.assetName));
    }

    public void SetSprite(Sprite? sprite) => m_LvIcon.Sprite = sprite;

    public void Release()
    {
        (_cfg, _info) = (null, null);
        SetSprite(null);
    }

    public void Hide() => Node.Hide();

    protected override void Awake() => m_SelfBtn.Clicked += OnClick;

    protected override void OnEnable() => EventBus.Subscribe<AdUnlockEvent>(OnAdUnlock);

    protected override void OnDisable() => EventBus.Unsubscribe<AdUnlockEvent>(OnAdUnlock);

    private void Fill(LvCfg? cfg, int number)
    {
        _cfg = cfg;
        m_TitleText.Text = $"No.{number}";
        m_Last.Active = cfg is null;
        m_QuickTag.Active = cfg is { gameType: LvCfg.ShortType };
        m_CaseTag.Active = cfg is { IsDetective: true };
        m_LvMask.Color = m_CaseTag.Active ? CaseTint : Color.White;
        UpdateInfo();
    }

    private void OnClick()
    {
        if (_cfg is null || !GameManager.I.CanClickBtn)
            return;
        if (IsOpen)
            GameManager.I.EnterLevel(_cfg);
        else
            UIManager.I.ShowWindow(WindowID.AdUnlock, new AdUnlockContext { id = _cfg.id, levelIcon = m_LvIcon.Sprite });
    }

    private void OnAdUnlock(AdUnlockEvent unlock)
    {
        if (unlock.isAllUnlock || unlock.id == _cfg?.id)
            UpdateInfo();
    }
}
