namespace Askew.Game;

/// <summary>A menu button for the daily gift. It keeps itself hidden, since the menu opens the gift unasked.</summary>
public sealed class MenuVipBtn : Component
{
    internal Button m_SelfBtn = null!;

    protected override void Awake()
    {
        m_SelfBtn.WhenTapped(() => UIVipGift.ShowGiftWindow(UIVipGift.VipDailyGift));
        Node.Hide();
    }
}
