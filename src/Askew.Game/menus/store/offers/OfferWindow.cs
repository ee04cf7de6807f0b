namespace Askew.Game;

/// <summary>A pop-up that sells one package at a cut price. Once it is bought, the gift window takes over.</summary>
/// <param name="curProductCode">What it sells.</param>
/// <param name="lastProductCode">The product whose price it shows crossed out.</param>
public abstract class OfferWindow(string curProductCode, string lastProductCode) : ContextWindow
{
    internal Button m_CloseBtn = null!;
    internal Button m_BuyBtn = null!;
    internal Label m_CurPriceText = null!;
    internal Label m_LastPriceText = null!;
    internal Node m_Light = null!;

    private bool _askedForPrices;

    /// <summary>Shown at any other time, the window closes at once.</summary>
    protected abstract bool IsOnSale { get; }

    public override void RefreshText()
    {
        var store = PurchaseMgr.I;
        if (store.HasPrice)
        {
            m_CurPriceText.Text = store.GetProductInfo(curProductCode)?.Price ?? m_CurPriceText.Text;
            m_LastPriceText.Text = store.GetProductInfo(lastProductCode)?.Price ?? m_LastPriceText.Text;
            return;
        }

        m_CurPriceText.Text = m_LastPriceText.Text = "";
        if (_askedForPrices)
            return;
        _askedForPrices = true;
        store.GetPrice(RefreshText);
    }

    protected override void InitWindowOnAwake()
    {
        m_BuyBtn.WhenTapped(() => PurchaseMgr.I.Buy(curProductCode));
        m_CloseBtn.WhenTapped(Leave);
        m_Light.Add(Shine.Lively());
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        RefreshText();
        if (IsOnSale)
            EnterAnimation();
        else
            Close();
    }

    protected override void OnEnable() => EventBus.Subscribe<GameEvent>(OnGameEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<GameEvent>(OnGameEvent);

    protected abstract void OnGameEvent(GameEvent news);

    protected void Leave() => QuitAnimation(() => Close());

    protected void HandOver(int giftType) => Close(() => UIVipGift.ShowGiftWindow(giftType));
}
