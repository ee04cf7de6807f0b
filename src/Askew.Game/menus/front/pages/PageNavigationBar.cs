namespace Askew.Game;

/// <summary>The previous and next buttons of a pager, and the "2 / 5" between them.</summary>
public sealed class PageNavigationBar : Component
{
    /// <summary>Unscaled seconds for which one click shuts out the next. The click token would be too slow.</summary>
    public float m_ClickInterval = 0.15f;

    internal Button m_PrevButton = null!;
    internal Button m_NextButton = null!;
    internal Label m_PageLabel = null!;
    internal InfinitePagedHorizontalScroll m_PagedScroll = null!;

    private float m_LastClickTime = float.NegativeInfinity;

    /// <summary>Once, when the pager knows its pages.</summary>
    public void Init()
    {
        m_PrevButton.Clicked += () => Turn(-1);
        m_NextButton.Clicked += () => Turn(1);
        m_PagedScroll.onPageChanged += OnPageChanged;
        OnPageChanged(m_PagedScroll.CurrentPageIndex);
    }

    protected override void OnDestroy() => m_PagedScroll.onPageChanged -= OnPageChanged;

    private void Turn(int pages)
    {
        if (Time.UnscaledElapsed - m_LastClickTime < m_ClickInterval)
            return;
        m_LastClickTime = Time.UnscaledElapsed;
        var target = m_PagedScroll.CurrentPageIndex + pages;
        if (target >= 0 && target < m_PagedScroll.TotalPageCount)
            m_PagedScroll.AnimateToPage(target);
    }

    private void OnPageChanged(int index)
    {
        m_PageLabel.Text = $"{index + 1} / {m_PagedScroll.TotalPageCount}";
        m_PrevButton.Interactable = index > 0;
        m_NextButton.Interactable = index < m_PagedScroll.TotalPageCount - 1;
    }
}
