namespace Askew.Game;

/// <summary>
/// Turns the <see cref="ScrollView"/> on its node into a pager. The view moves the content while a finger drags;
/// afterwards the pager glides it to a page.
/// </summary>
public abstract class SnappingScroll : Component, IDragHandler
{
    /// <summary>In unscaled seconds.</summary>
    public float m_SnapDuration = 0.3f;

    /// <summary>Without one, the snap is linear.</summary>
    public Curve? m_SnapCurve = new(new(0, 0), new(1, 1));

    private float m_SnapStartX;
    private float m_SnapTargetX;
    private float m_SnapElapsed;

    /// <summary>Raised with the new page's index.</summary>
    public event Action<int>? onPageChanged;

    public int CurrentPageIndex { get; protected set; }

    public bool IsDragging { get; private set; }

    public bool IsSnapping { get; private set; }

    protected ScrollView m_ScrollRect => field ??= Node.Require<ScrollView>();

    protected Node m_Viewport => m_ScrollRect.Viewport;

    protected Node m_Content => m_ScrollRect.Content;

    protected float ContentX
    {
        get => m_Content.AnchoredPosition.X;
        private set => m_Content.AnchoredPosition = m_Content.AnchoredPosition with { X = value };
    }

    /// <summary>0 until the pager is set up.</summary>
    protected abstract int ReadyPages { get; }

    /// <summary>Moves the content to a page, without making it the current one.</summary>
    public void SnapToPage(int index, bool immediate)
    {
        if (ReadyPages == 0)
            return;
        StopSnap();
        (m_SnapStartX, m_SnapTargetX, m_SnapElapsed) = (ContentX, ContentXOf(Clamp(index)), 0);
        if (immediate)
            ContentX = m_SnapTargetX;
        else
            IsSnapping = true;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        StopSnap();
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (ReadyPages == 0)
            return;
        SetCurrentPage(PageAfterDrag(), notify: true);
        SnapToPage(CurrentPageIndex, immediate: false);
    }

    /// <summary>Makes a page the current one, without moving the content.</summary>
    public virtual void SetCurrentPage(int index, bool notify)
    {
        var changed = Clamp(index) != CurrentPageIndex;
        CurrentPageIndex = Clamp(index);
        if (changed && notify)
            AnnouncePage();
    }

    /// <summary>The content's x that puts the page in the middle of the viewport.</summary>
    protected abstract float ContentXOf(int index);

    /// <summary>Where the drag that has just ended leads; it may lie beyond either end.</summary>
    protected abstract int PageAfterDrag();

    protected int Clamp(int index) => Math.Clamp(index, 0, Math.Max(ReadyPages - 1, 0));

    protected void AnnouncePage() => onPageChanged?.Invoke(CurrentPageIndex);

    protected override void Update()
    {
        if (!IsSnapping)
            return;
        m_SnapElapsed += Time.UnscaledDelta;
        IsSnapping = m_SnapElapsed < m_SnapDuration;
        var time = m_SnapElapsed / m_SnapDuration;
        ContentX = IsSnapping
            ? float.Lerp(m_SnapStartX, m_SnapTargetX, Math.Clamp(m_SnapCurve?.Evaluate(time) ?? time, 0, 1))
            : m_SnapTargetX;
    }

    /// <summary>A pager that is hidden on its way to a page must not come back between two.</summary>
    protected override void OnDisable()
    {
        IsDragging = false;
        SnapToPage(CurrentPageIndex, immediate: true);
    }

    private void StopSnap() => (IsSnapping, m_ScrollRect.Velocity) = (false, Vector2.Zero);
}
