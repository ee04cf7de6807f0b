namespace KXDetective;

/// <summary>A case in the chapter list: its number, such as "2-10", or a lock whose tip says how to get in.</summary>
public sealed class LevelItem : TipCell
{
    /// <summary>The last case of a chapter has its number lower, where a gift may stand over it.</summary>
    private static readonly Vector2 LastCaseOffset = new(0, -19);

    /// <summary>What a locked case shows in place of its number.</summary>
    internal Node m_StateBg = null!;

    internal Node m_CompleteIcon = null!;
    internal Node m_GiftIcon = null!;
    internal Node m_NumberRoot = null!;
    internal Image[] m_Numbers = [];

    private DetectiveManager _manager = null!;
    private ChapterCfg? _chapterCfg;
    private LevelCfg? _levelCfg;
    private NormalLevelInfo? _info;

    protected override bool HasTip => _info is { unlockLevel: false };

    public void Init(ChapterCfg chapterCfg, LevelCfg levelCfg)
    {
        (_chapterCfg, _levelCfg, _info) = (chapterCfg, levelCfg, DetectiveManager.I.GetLvInfo(levelCfg.assetName));
        RefreshShow();
    }

    public void RefreshShow()
    {
        if (_chapterCfg is not { } chapter || _levelCfg is not { } level)
            return;

        var unlocked = _info is { unlockLevel: true };
        m_GiftIcon.Hide();
        m_CompleteIcon.Active = _info is { passLevel: true };
        (m_StateBg.Active, m_NumberRoot.Active) = (!unlocked, unlocked);
        ShowNumber(unlocked ? $"{chapter.chapterID}-{level.levelID}" : "");
        m_NumberRoot.AnchoredPosition = chapter.levels.LastOrDefault()?.levelID == level.levelID ? LastCaseOffset : Vector2.Zero;
    }

    public void Release() => (_chapterCfg, _levelCfg, _info) = (null, null, null);

    protected override void OnEnable() => (_manager = DetectiveManager.I).AddUpdateItem(this);

    protected override void OnDisable()
    {
        _manager.RemoveUpdateItem(this);
        m_Tip.Hide();
    }

    private void ShowNumber(string number)
    {
        foreach (var (index, image) in m_Numbers.Index())
            image.Node.Active = index < number.Length;
        foreach (var (sign, image) in number.Zip(m_Numbers))
        {
            image.Sprite = ChapterTemplates.Digit(sign);
            image.SetNativeSize();
        }
    }
}
