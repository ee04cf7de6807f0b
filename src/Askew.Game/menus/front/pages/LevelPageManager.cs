namespace Askew.Game;

/// <summary>Deals the catalogue into pages, fills those the pager asks for, and remembers where the player was.</summary>
public sealed class LevelPageManager : Component
{
    public const string LastPageSaveKey = "LastPageSaveKey";

    public int m_ItemsPerPage = 6;

    internal InfinitePagedHorizontalScroll m_PagedScroll = null!;
    internal PageNavigationBar m_Bar = null!;

    private readonly Dictionary<int, LevelPageData> m_PageDataDict = [];
    private List<LvCfg> m_LevelConfigs = [];
    private bool m_StructureInited;

    /// <summary>Only the first call counts.</summary>
    public void Init()
    {
        if (m_StructureInited)
            return;
        m_PagedScroll.onPageContentUpdate += SetupPage;
        InitializeLevelData();
        m_Bar.Init();
        m_StructureInited = true;
    }

    /// <summary>Shows the remembered page, and brings every live cell up to date with the player's progress.</summary>
    public void JumpToLast()
    {
        var saved = Prefs.GetInt(LastPageSaveKey);
        m_PagedScroll.JumpToPage(saved < m_PagedScroll.TotalPageCount ? saved : 0);
        m_PagedScroll.UpdateVisiblePages();
        m_PagedScroll.ForceRefreshVisiblePages();
    }

    public void JumpToLevel(int id)
    {
        if (m_LevelConfigs.FindIndex(cfg => cfg.id == id) is >= 0 and var index)
            m_PagedScroll.AnimateToPage(index / m_ItemsPerPage);
    }

    public void SaveLastPage() => Prefs.SetInt(LastPageSaveKey, m_PagedScroll.CurrentPageIndex);

    public void SetupPage(Node pageRoot, int pageIndex)
    {
        if (!m_PageDataDict.TryGetValue(pageIndex, out var page))
            return;
        foreach (var (i, cell) in pageRoot.Require<MenuPageTemplate>().m_LvItems.Index())
        {
            var announcesMore = page.isLastPage && i == page.datas.Count;
            cell.Node.Active = i < page.datas.Count || announcesMore;
            if (announcesMore)
                cell.ShowLast(m_LevelConfigs.Count + 1);
            else if (i < page.datas.Count)
                cell.Init(page.datas[i]);
        }
    }

    /// <summary>Brings the locks and ticks of a live page up to date.</summary>
    public void RefreshPage(int index) =>
        m_PagedScroll.LivePage(index)?.GetAllBelow<LevelItem>().ForEach(cell => cell.UpdateInfo());

    /// <returns>0 when there is no such level.</returns>
    public int FindFirstUnlockedNotPassedPage() =>
        Math.Max(0, m_LevelConfigs.FindIndex(cfg => CfgManager.I.GetLvInfo(cfg.assetName) is { unlock: true, pass: false }))
        / m_ItemsPerPage;

    /// <summary>Scales the pages about the middle of their top edge.</summary>
    public void SetScale(float scale)
    {
        var top = Alignment.Top.ToAnchor();
        var place = Node.ToWorld((Node.Rect.Min + Node.Rect.Size * top).WithZ());
        Node.Pivot = top;
        Node.WorldPosition = place;
        Node.Scale = new Vector3(scale, scale, 1);
    }

    protected override void OnDisable()
    {
        if (m_PagedScroll.InitOver)
            SaveLastPage();
    }

    private void InitializeLevelData()
    {
        m_LevelConfigs = CfgManager.I.cfgs;
        if (m_LevelConfigs.Count == 0)
        {
            Log.Error("[LevelPageManager] 配置表为空！");
            return;
        }

        // The cell that announces more levels opens a page of its own when the last one is full.
        var pageCount = m_LevelConfigs.Count / m_ItemsPerPage + 1;
        m_PagedScroll.Init(pageCount);
        for (var page = 0; page < pageCount; page++)
        {
            var levels = m_LevelConfigs.Skip(page * m_ItemsPerPage).Take(m_ItemsPerPage);
            m_PageDataDict[page] = new([.. levels.Select(cfg => new LevelData(cfg))], isLastPage: page == pageCount - 1);
        }
        Log.Info($"[LevelPageManager] 初始化完成：{m_LevelConfigs.Count} 个关卡，{pageCount} 页");
    }

    private sealed record LevelPageData(List<LevelData> datas, bool isLastPage);
}
