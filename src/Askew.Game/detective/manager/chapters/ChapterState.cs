namespace KXDetective;

/// <summary>What the <see cref="ChapterMode"/> remembers.</summary>
internal sealed class ChapterState
{
    /// <summary>Shows and hides the list of cases.</summary>
    public CanvasGroup m_CanvasGroup = null!;

    public List<ChapterCfg>? LvCfg { get; set; }
    public LevelInfos? LvInfo { get; set; }
    public int CurChapter { get; set; }
    public int CurLevel { get; set; }
    public bool Showing { get; set; }

    /// <summary>Every case of every chapter, in playing order.</summary>
    public IEnumerable<LevelCfg> Levels => LvCfg?.SelectMany(chapter => chapter.levels) ?? [];
}
