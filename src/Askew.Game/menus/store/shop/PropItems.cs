/*
 * Holds the shop's hint and timer entries, which reach the player by two routes. A pack is bought
 * through BaseShopItem, and its icons fly when the purchase event arrives. A free prop has no
 * product code, so SetPrices passes it over, and its ad button calls VideoReward instead.
 */
namespace Askew.Game;

/// <summary>An entry whose props fly to their counter, which credits them as they land.</summary>
public abstract class PropItem(PropType prop) : BaseShopItem
{
    internal Node m_From = null!;
    internal Node m_To = null!;

    protected PropType Prop => prop;
}

/// <summary>A pack of props, which can be bought again and again.</summary>
public abstract class PropPack(PropType prop, string grantCode) : PropItem(prop)
{
    /// <summary>
    /// Shows the last price received, or the buy word until there is one.
    /// </summary>
    public override void OnEnableAction() => m_GetText?.Text = curInfo?.Price ?? GameUtil.GetText(BuyKey);

    protected override void HandlePurchase(PurchaseEvent purchase)
    {
        // The event carries the grant code, while Buy takes ProductCode, so a new pack must name
        // both.
        if (purchase.productCode == grantCode)
            EffectMgr.I.ShowFlyIconAnim(Grants.PackSize, Prop, m_From, m_To, minusProp: true, onComplete: null);
    }
}

public sealed class Hint5 : PropPack
{
    public Hint5() : base(PropType.Hint, PurchaseDefine.Hint5) => (ProductCode, Sibling) = (PurchaseMgr.Hint5ID, 3);
}

public sealed class Timer5 : PropPack
{
    public Timer5() : base(PropType.Timer, PurchaseDefine.Timer5) => (ProductCode, Sibling) = (PurchaseMgr.Timer5ID, 4);
}

/// <summary>One prop for one video.</summary>
public abstract class FreeProp(PropType prop, string placement) : PropItem(prop)
{
    internal AdBtnItem m_AdItem = null!;

    public override void OnEnableAction() => m_AdItem.RefreshText("", "");

    /// <summary>
    /// Reads m_From and m_To only when the reward is granted, but m_AdItem must be set before
    /// Awake.
    /// </summary>
    protected override void OnAwake() => m_AdItem.Init(placement, () => VideoReward.Grant(Prop, m_From, m_To, "ad_store"));
}

public sealed class FreeGlass : FreeProp
{
    public FreeGlass() : base(PropType.Hint, AdDefine.AD_free_shop_magnitier) => Sibling = 5;
}

public sealed class FreeTimer : FreeProp
{
    public FreeTimer() : base(PropType.Timer, AdDefine.AD_free_shop_time) => Sibling = 6;
}
