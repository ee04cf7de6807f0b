namespace Askew.Game;

/// <summary>
/// A pager for any number of pages, each as wide as the viewport. Only the current page and two on either side exist;
/// its owner fills them as they come into range.
/// </summary>
public sealed class InfinitePagedHorizontalScroll : SnappingScroll, IWheelHandler
{
    private const int Reach = 2;
    private const int PoolSize = 2 * Reach + 1;
    private const float m_PageSpacing = 100;

    /// <summary>How fast the measured velocity follows the finger, per second.</summary>
    private const float TrackingRate = 10;

    private const float ShortestFrame = 0.001f;

    /// <summary>A child of the content; the pages are copies of it.</summary>
    public Node m_PageTemplate = null!;

    /// <summary>The share of a page that a slow drag must cover to turn it.</summary>
    public float m_PageChangeThreshold = 0.3f;

    /// <summary>Units a second above which a drag turns the page, however short it is.</summary>
    public float m_SwipeVelocityThreshold = 500;

    private readonly Dictionary<int, PageItem> m_PageDict = [];
    private readonly List<PageItem> m_PagePool = [];
    private bool m_IsInitialized;
    private float m_PageWidth;

    private int m_DragStartPageIndex;
    private float m_DragStartContentX;
    private float m_PrevFrameContentX;
    private float m_VelocityX;
    private float m_LastContentX = float.MaxValue;
    private int m_LastCenterPage = -1;

    /// <summary>Notches not yet turned into a page: a touch pad sends them in fractions.</summary>
    private float m_WheelNotches;

    /// <summary>Asks for a page object to be filled as the page of that index.</summary>
    public event Action<Node, int>? onPageContentUpdate;

    public int TotalPageCount { get; set; }

    public bool InitOver { get; private set; }

    protected override int ReadyPages => m_IsInitialized ? TotalPageCount : 0;

    private float Stride => m_PageWidth + m_PageSpacing;

    /// <summary>The page whose left edge is nearest to the middle of the viewport.</summary>
    private int PageUnderViewport => Clamp((int)MathF.Round((m_PageWidth / 2 - ContentX) / Stride, MidpointRounding.ToEven));

    public int GetCurPage() => CurrentPageIndex;

    public int GetTotalPage() => TotalPageCount;

    /// <summary>Only the first call counts.</summary>
    public void Init(int totalPage)
    {
        if (InitOver)
            return;
        TotalPageCount = totalPage;
        InitializePages();
        InitOver = true;
    }

    /// <summary>Empties the content, sizes it for all the pages and fits the template to the screen.</summary>
    public void InitializePages()
    {
        foreach (var child in m_Content.Children.Except([m_PageTemplate]).ToArray())
            child.DestroyNow();
        m_PageDict.Clear();
        m_PagePool.Clear();

        m_PageWidth = m_Viewport.Size.X;
        m_PageTemplate.Hide();
        m_PageTemplate.Size = m_PageTemplate.Size with { X = m_PageWidth };
        m_Content.AnchorMin = m_Content.AnchorMax = Alignment.TopLeft.ToAnchor();
        m_Content.Pivoted(Alignment.Left).Size = m_Content.Size with { X = Stride * TotalPageCount };

        m_IsInitialized = true;
        CurrentPageIndex = Clamp(CurrentPageIndex);
        PageFit.Apply(m_PageTemplate, m_Content);
    }

    public void JumpToPage(int index)
    {
        if (m_IsInitialized && Clamp(index) != CurrentPageIndex)
            TurnTo(index, immediate: true);
    }

    public void AnimateToPage(int index)
    {
        if (m_IsInitialized && (Clamp(index) != CurrentPageIndex || IsSnapping))
            TurnTo(index, immediate: false);
    }

    public override void SetCurrentPage(int index, bool notify)
    {
        RefreshAround(Clamp(index));
        base.SetCurrentPage(index, notify);
    }

    /// <summary>Makes these pages, both ends included, the live ones, as far as they exist.</summary>
    public void RefreshRange(int start, int end)
    {
        foreach (var page in m_PagePool)
        {
            if (page.logicalIndex < start || page.logicalIndex > end)
                Release(page);
        }
        for (var index = Math.Max(start, 0); index <= Math.Min(end, ReadyPages - 1); index++)
        {
            if (!m_PageDict.ContainsKey(index))
                Assign(GetOrCreatePage(), index);
        }
    }

    public void UpdateVisiblePages() => RefreshAround(CurrentPageIndex);

    public void ForceRefreshVisiblePages()
    {
        foreach (var (index, page) in m_PageDict)
            onPageContentUpdate?.Invoke(page.rectTransform, index);
    }

    /// <summary>The object that shows a page; null while the page is out of range.</summary>
    public Node? LivePage(int index) => m_PageDict.GetValueOrDefault(index)?.rectTransform;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (m_DragStartPageIndex, m_DragStartContentX) = (CurrentPageIndex, ContentX);
        (m_PrevFrameContentX, m_VelocityX) = (ContentX, 0);
        (m_LastContentX, m_LastCenterPage) = (float.MaxValue, -1);
    }

    /// <summary>Each whole notch turns one page, as a swipe does: down or right onwards, up or left back.</summary>
    public void OnWheel(Vector2 notches)
    {
        if (IsDragging)
            return;
        m_WheelNotches += notches.X - notches.Y;
        var pages = (int)m_WheelNotches;
        if (pages == 0)
            return;
        m_WheelNotches = 0;
        AnimateToPage(CurrentPageIndex + pages);
    }

    protected override float ContentXOf(int index) => -Stride * index;

    protected override int PageAfterDrag()
    {
        if (Math.Abs(m_VelocityX) > m_SwipeVelocityThreshold)
            return m_DragStartPageIndex - Math.Sign(m_VelocityX);

        var pages = (ContentX - m_DragStartContentX) / Stride;
        if (Math.Abs(pages) >= 1)
            return PageUnderViewport;
        return m_DragStartPageIndex - (Math.Abs(pages) > m_PageChangeThreshold ? Math.Sign(pages) : 0);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsDragging || !m_IsInitialized)
            return;
        TrackVelocity(Time.UnscaledDelta);
        KeepPagesUnderFinger();
    }

    private void TrackVelocity(float elapsed)
    {
        var moved = ContentX - m_PrevFrameContentX;
        if (elapsed > ShortestFrame)
            m_VelocityX = float.Lerp(m_VelocityX, moved / elapsed, Math.Min(1, elapsed * TrackingRate));
        m_PrevFrameContentX = ContentX;
    }

    private void KeepPagesUnderFinger()
    {
        if (Math.Abs(ContentX - m_LastContentX) <= 1)
            return;
        m_LastContentX = ContentX;
        if (PageUnderViewport != m_LastCenterPage)
            RefreshAround(m_LastCenterPage = PageUnderViewport);
    }

    private void TurnTo(int index, bool immediate)
    {
        SetCurrentPage(index, notify: false);
        SnapToPage(CurrentPageIndex, immediate);
        AnnouncePage();
    }

    private void RefreshAround(int index) => RefreshRange(index - Reach, index + Reach);

    private void Assign(PageItem page, int index)
    {
        page.logicalIndex = index;
        page.rectTransform.At(Alignment.Left, Stride * index).Show();
        m_PageDict[index] = page;
        onPageContentUpdate?.Invoke(page.rectTransform, index);
    }

    private void Release(PageItem page)
    {
        m_PageDict.Remove(page.logicalIndex);
        page.logicalIndex = PageItem.Free;
        page.rectTransform.Hide();
    }

    private PageItem GetOrCreatePage()
    {
        if (m_PagePool.Find(page => page.logicalIndex == PageItem.Free) is { } free)
            return free;
        if (m_PagePool.Count >= PoolSize)
        {
            Log.Warning("[InfinitePagedScroll] Pool full, force reuse!");
            Release(m_PagePool[0]);
            return m_PagePool[0];
        }

        var copy = m_PageTemplate.Copy(m_Content).Named($"Page_{m_PagePool.Count + 1}").Pivoted(Alignment.Left);
        m_PagePool.Add(new PageItem(copy));
        return m_PagePool[^1];
    }

    private sealed class PageItem(Node node)
    {
        public const int Free = -1;

        public readonly Node rectTransform = node;
        public int logicalIndex = Free;
    }
}
