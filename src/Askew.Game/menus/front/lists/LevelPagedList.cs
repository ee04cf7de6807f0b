namespace Askew.Game;

/// <summary>
/// A list of levels that, unlike the menu's, builds all its pages at once. It loads no thumbnails, and drops those
/// it was given on pages far from the current one.
/// </summary>
public sealed class LevelPagedList : Component
{
    public const int AllTypes = -1;

    private const string PagePrefix = "LvPage_";
    private const float StartDelay = 0.1f;

    /// <summary>Pages this near to the current one keep their thumbnails.</summary>
    private const int KeptDistance = 2;

    public int m_ItemsPerPage = 6;
    public int m_GameTypeFilter = AllTypes;

    /// <summary>The list only listens to it. The owner sets it up before the list builds, as that empties the content.</summary>
    internal InfinitePagedHorizontalScroll m_PagedScroll = null!;

    /// <summary>The pages become its siblings.</summary>
    internal Node m_PageTemplate = null!;

    internal LevelPageItem m_ItemTemplate = null!;

    private readonly List<LevelPageView> m_PageViews = [];

    public void Initialize()
    {
        var catalogue = CfgManager.I.cfgs;
        var shown = catalogue.FindAll(cfg => m_GameTypeFilter == AllTypes || cfg.gameType == m_GameTypeFilter);
        if (catalogue.Count == 0)
            Log.Warning("[LevelPagedList] CfgManager 未就绪");
        else if (shown.Count == 0)
            Log.Warning("[LevelPagedList] 没有符合条件的关卡配置");
        else if (m_PageTemplate.Parent is { } content)
            BuildPages(shown, content);
    }

    /// <summary>Reads the player's progress again.</summary>
    public void RefreshAll()
    {
        foreach (var item in m_PageViews.SelectMany(page => page.items))
        {
            if (item.Cfg is { } cfg)
                item.Bind(cfg, CfgManager.I.GetTarInfo(cfg));
        }
    }

    protected override void Start()
    {
        m_PagedScroll.onPageChanged += OnPageChanged;
        StartRoutine(InitializeSoon());
    }

    protected override void OnDestroy() => m_PagedScroll.onPageChanged -= OnPageChanged;

    private static bool IsBuiltPage(Node node) => node.Name.StartsWith(PagePrefix, StringComparison.Ordinal);

    private IEnumerator<Wait> InitializeSoon()
    {
        yield return Wait.Seconds(StartDelay);
        Initialize();
    }

    private void BuildPages(List<LvCfg> levels, Node content)
    {
        m_PageTemplate.Hide();
        m_ItemTemplate.Node.Hide();
        foreach (var page in content.Children.Where(IsBuiltPage).ToArray())
            page.DestroyNow();
        m_PageViews.Clear();

        foreach (var (pageIndex, entries) in levels.Index().Chunk(m_ItemsPerPage).Index())
        {
            var page = m_PageTemplate.Copy(content).Named($"{PagePrefix}{pageIndex}").Pivoted(Alignment.Left).At(Alignment.Left);
            Array.ForEach([.. page.Children], child => child.DestroyNow());
            page.Show();
            m_PageViews.Add(new(pageIndex, [.. entries.Select(entry => BuildItem(page, entry.Index, entry.Item))]));
        }
    }

    private LevelPageItem BuildItem(Node page, int index, LvCfg cfg)
    {
        var item = m_ItemTemplate.Node.Copy(page).Named($"LvItem_{index}").Require<LevelPageItem>();
        item.Node.Show();
        item.Bind(cfg, CfgManager.I.GetTarInfo(cfg));
        return item;
    }

    private void OnPageChanged(int current)
    {
        foreach (var page in m_PageViews.Where(page => Math.Abs(page.pageIndex - current) > KeptDistance))
            page.items.ForEach(item => item.SetThumbnail(null));
    }

    private sealed record LevelPageView(int pageIndex, List<LevelPageItem> items);
}
