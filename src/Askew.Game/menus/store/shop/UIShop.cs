namespace Askew.Game;

/// <summary>The shop. While it is open, a level's countdown stands still.</summary>
public sealed class UIShop : ContextWindow
{
    internal Node m_Top = null!;
    internal Button m_CloseBtn = null!;
    internal Button m_RestoreBtn = null!;
    internal ScrollView m_List = null!;
    internal List<BaseShopItem> m_Items = [];

    /// <summary>From the last showing that had a context.</summary>
    private Action? _closeAction;

    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        m_Items.ForEach(entry => entry.OnEnableAction());
        (m_List.Content.AnchoredPosition, m_List.Velocity) = (Vector2.Zero, Vector2.Zero);
        base.ShowWindow(contextData);
    }

    public override void RefreshText()
    {
        if (!IsShown)
            return;
        foreach (var entry in m_Items)
        {
            entry.RefreshText();
            entry.OnEnableAction();
        }
        SetPrice();
    }

    /// <summary>Puts the entries in the order of their sort keys, and the restore button after them.</summary>
    public void RefreshList()
    {
        foreach (var entry in m_Items.OrderBy(entry => entry.Sibling))
            entry.Node.BringToFront();
        m_RestoreBtn.Node.BringToFront();
    }

    public void SetPrice() => BaseShopItem.SetPrices(m_Items);

    protected override void SetWindowId() => Identify(WindowID.Shop, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_Top.ClearNotch();
        m_CloseBtn.WhenTapped(() => Close(_closeAction));
        m_RestoreBtn.WhenTapped(PurchaseMgr.I.Recover);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is ShopContext context)
            _closeAction = context.closeAction;
        PurchaseMgr.I.GetPrice(SetPrice);
        RefreshList();
        AdaptBanner();
        GameManager.I.PauseGame = true;
    }

    // Not only the close button hides the shop: so do a win, a failure and entering a level.
    protected override void OnDisable() => GameManager.I.PauseGame = false;

    /// <summary>Lets the list's end scroll clear of the banner. A notch has pushed the list that much off the screen.</summary>
    private void AdaptBanner()
    {
        var hidden = GameManager.I.GetBannerHeight() + GameManager.I.GetNotchHeight();
        var list = m_List.Content.Require<LayoutGroup>();
        list.Padding = list.Padding with { Bottom = hidden + Metrics.Margin };
    }
}
