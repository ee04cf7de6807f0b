namespace Askew.Game;

/// <summary>A pager whose pages are the content's active children, of any widths.</summary>
public sealed class PagedHorizontalScroll : SnappingScroll
{
    /// <summary>Units a second above which a drag turns the page, however short it is.</summary>
    public float m_VelocityThreshold = 100;

    /// <summary>For each page, the content's x that centres it.</summary>
    private float[] m_PagePositions = [];

    public int PageCount => m_PagePositions.Length;

    protected override int ReadyPages => PageCount;

    /// <summary>Measures the pages again; needed after any was added, removed or resized.</summary>
    public void RebuildPageData()
    {
        Layout.Rebuild(m_Content);
        m_PagePositions = [.. m_Content.Children.Where(child => child.Active).Select(Measure)];
        CurrentPageIndex = Clamp(CurrentPageIndex);
    }

    protected override void Start() => StartRoutine(MeasureWhenSettled());

    protected override float ContentXOf(int index) => m_PagePositions[index];

    protected override int PageAfterDrag() => Math.Abs(m_ScrollRect.Velocity.X) > m_VelocityThreshold
        ? CurrentPageIndex - Math.Sign(m_ScrollRect.Velocity.X)
        : m_PagePositions.Index().MinBy(page => Math.Abs(page.Item - ContentX)).Index;

    private float Measure(Node page, int index)
    {
        var left = page.AnchoredPosition.X + page.Rect.X;
        var center = left + page.Size.X / 2;
        var target = m_Viewport.Size.X / 2 - center;
        Log.Info($"[PagedScroll] Page {index}: pageLeftX={left}, pageCenterX={center}, targetContentX={target}");
        return target;
    }

    private IEnumerator<Wait> MeasureWhenSettled()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        RebuildPageData();
        SnapToPage(CurrentPageIndex, immediate: true);
    }
}
