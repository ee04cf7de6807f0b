namespace KXDetective;

/// <summary>The bubble over a goal item that answers another question than the current one. It scrolls with the scene.</summary>
public sealed class WrongItemTip : Component, IUpdate
{
    /// <summary>How far from the scene's middle the bubble stands at most; beyond that its arrow reaches out.</summary>
    public const float MaxPosX = 724;

    public const float BgHeight = 68;
    public const float ArrowHeight = 35;
    public const float DialogHeight = BgHeight + ArrowHeight;
    public const float HideTime = 2;

    /// <summary>The arrow keeps this far from the ends of the body, which are round.</summary>
    private const float ArrowInset = 56;

    internal CanvasGroup m_SelfCg = null!;
    internal Node m_Body = null!;
    internal Node m_Arrow = null!;

    private Node _layerRt = null!;
    private Vector2 origonArrow;
    private int _lastId;

    /// <summary>Seconds for which it has shown; null while it is hidden.</summary>
    private float? _hideTimer;

    public bool IsShown => _hideTimer is not null;

    /// <param name="layerRt">Its parent, which holds the pages.</param>
    public void Init(Node layerRt)
    {
        (_layerRt, origonArrow) = (layerRt, m_Arrow.AnchoredPosition);
        Hide();
    }

    /// <summary>A second call for the same item closes the bubble.</summary>
    public void Show(VyTrigger item)
    {
        if (IsShown && _lastId == item.id)
        {
            Hide();
            return;
        }
        _lastId = item.id;
        Show();

        var bounds = item.Node.WorldBounds;
        var top = _layerRt.WorldToLocal(new Vector3(bounds.Center.X, bounds.YMax, 0));
        var x = Math.Clamp(top.X, -MaxPosX, MaxPosX);
        Node.AnchoredPosition = new Vector2(x, Math.Min(top.Y + DialogHeight, _layerRt.Rect.YMax));
        m_Arrow.AnchoredPosition = origonArrow + new Vector2(top.X - x, 0);
        KeepBodyInView();
    }

    public void Show()
    {
        Node.BringToFront();
        (m_SelfCg.Alpha, _hideTimer) = (1, 0);
    }

    public void Hide() => (m_SelfCg.Alpha, _hideTimer, _lastId) = (0, null, 0);

    public void OnUpdate(float at)
    {
        if ((_hideTimer += at) > HideTime)
            Hide();
    }

    protected override void OnEnable() => DetectiveManager.I.AddUpdateItem(this);
    protected override void OnDisable() => DetectiveManager.I.RemoveUpdateItem(this);

    /// <summary>Slides the words along, as little as will keep them on the screen and on their arrow.</summary>
    private void KeepBodyInView()
    {
        var (half, arrow) = (m_Body.Size.X / 2, m_Arrow.AnchoredPosition.X);
        var x = Math.Max(Math.Min(0, LocalX(Screen.Size.X) - half), LocalX(0) + half);
        x = Math.Clamp(x, arrow - half + ArrowInset, arrow + half - ArrowInset);
        m_Body.AnchoredPosition = m_Body.AnchoredPosition with { X = x };

        float LocalX(float screenX) => Node.WorldToLocal(Camera.ScreenToWorld(new Vector2(screenX, 0))).X;
    }
}
