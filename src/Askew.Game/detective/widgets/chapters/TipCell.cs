namespace KXDetective;

/// <summary>A cell of the chapter list with a tip that a tap shows or hides, and that goes by itself after a moment.</summary>
public abstract class TipCell : Component, IUpdate
{
    /// <summary>In seconds.</summary>
    public const float HideTime = 2;

    internal Button m_SelfBtn = null!;
    internal Node m_Tip = null!;

    private float _hideTimer;

    /// <summary>Whether there is anything to tell just now.</summary>
    protected virtual bool HasTip => true;

    public void OnUpdate(float dt)
    {
        if (m_Tip.Active && (_hideTimer += dt) > HideTime)
            m_Tip.Hide();
    }

    protected override void Awake() => m_SelfBtn.WhenTappedInCase(() =>
    {
        if (HasTip)
            (m_Tip.Active, _hideTimer) = (!m_Tip.Active, 0);
    });
}
