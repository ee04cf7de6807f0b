namespace Askew.Game;

/// <summary>Offers a video or the shop to a detective who wants a hint and has none. It stays open after the reward.</summary>
public sealed class UIAddGlass : PopupWindow
{
    internal Button m_BackBtn = null!;
    internal AdBtnItem m_AdItem = null!;
    internal Button m_ShopBtn = null!;
    internal Node m_PropFlyRoot = null!;

    private Action? _callBack;

    public override void UpdataWindow(BaseWindowContextData? contextData)
    {
        if (contextData is AddGlassContext context)
            _callBack = context.closeCallBack;
    }

    protected override void SetWindowId() => Identify(WindowID.AddGlass, UIWindowSite.Normal);

    protected override void InitWindowOnAwake()
    {
        m_BackBtn.WhenTapped(() => Close(_callBack));
        m_ShopBtn.WhenTapped(() => UIManager.I.ShowWindow(WindowID.Shop));
        m_AdItem.Init(AdDefine.AD_no_magnitier,
            () => VideoReward.Grant(PropType.Hint, m_AdItem.GetAdBtnRt(), m_PropFlyRoot, "ad_no_magnitier"));
    }

    protected override void Init(BaseWindowContextData? contextData)
    {
        UpdataWindow(contextData);
        EnterAnimation();
    }
}
