/*
 * Supplies the hint offer, its price and the closing callbacks, while PropOfferWindow runs the
 * panels, purchases and flights. Init stores the context's actions and calls Present; Skip closes
 * the window with the skip action.
 */
namespace Askew.Game;

/// <summary>Offers to skip a level for two hints. Whoever opened it takes the hints.</summary>
public sealed class UISkip() : PropOfferWindow(
    new(PropType.Hint, AdDefine.AD_no_magnitier_skip, "ad_skip", PurchaseMgr.Hint5ID, PurchaseDefine.Hint5))
{
    public const int Cost = 2;

    internal Node m_Top = null!;
    internal Button m_SkipBtn = null!;
    internal Label m_DesText = null!;

    private Action? _skipAction;
    private Action? _closeAction;

    /// <summary>
    /// Picks the panel in RefreshProps: one hint shows the ways to get more, two show the skip
    /// button.
    /// </summary>
    protected override bool CanAfford => PropsHelper.GetHint() >= Cost;

    public override void RefreshText()
    {
        base.RefreshText();
        m_DesText.Text = string.Format(GameUtil.GetText("UI_Skip02"), $"<color=red>{Cost}</color>");
    }

    protected override void SetWindowId() => Identify(WindowID.Skip, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        base.InitWindowOnAwake();
        m_Top.ClearNotch();
        m_BackBtn.WhenTapped(() => Close(_closeAction));
        m_SkipBtn.WhenTapped(Skip);
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not SkipContext context)
            return;
        (_skipAction, _closeAction) = (context.skipAction, context.closeAction);
        Present();
    }

    private void Skip()
    {
        if (HasFlyAnim)
            return;
        // Set before Close, so that a count falling from 2 to 0 no longer reaches RefreshProps.
        onOver = true;
        Close(_skipAction);
    }
}
