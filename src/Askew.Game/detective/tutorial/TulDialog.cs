namespace KXDetective;

/// <summary>The tutorial's speech bubble. It never takes a touch.</summary>
public sealed class TulDialog : Component
{
    /// <summary>From the top of the safe area down to the highest place for the bubble's middle, clear of the top bar.</summary>
    private const float TopClearance = 330;

    /// <summary>The least room between the bubble and the question panel below it.</summary>
    private const float PanelClearance = 16;

    internal CanvasGroup m_Cg = null!;
    internal Node m_Normal = null!;
    internal Node m_Arrow = null!;
    internal Label m_NormalText = null!;

    /// <summary>A small bubble that stands to the right of its target.</summary>
    internal Node m_RightSpecial = null!;

    internal Label m_RightSpecialText = null!;

    /// <summary>
    /// Stands in the middle of the screen's width, <paramref name="offY"/> over a target, but never out of
    /// sight, nor over the question: one about a button on the question panel stands above the panel.
    /// </summary>
    public void ShowNormal(Node tar, string desStr, float offY, bool showArrow)
    {
        var highest = GameUtility.RealHeight() / 2 - GameManager.I.GetNotchHeight() - TopClearance;
        var y = Math.Max(tar.Size.Y / 2 + CanvasPosition(tar).Y + offY, LowestOverQuestion());
        Show(m_NormalText, desStr, new Vector2(0, Math.Min(y, highest)));
        m_Arrow.Active = showArrow;
    }

    public void ShowSpecial(Node tar, string desStr) => Show(m_RightSpecialText, desStr, CanvasPosition(tar));

    public void Hide() => m_Cg.Alpha = 0;

    private static Vector2 CanvasPosition(Node node) => GameUtility.WorldToScreenPos(node.WorldPosition.XY());

    /// <summary>The lowest place for the bubble's middle from which it leaves the whole question panel in sight.</summary>
    private float LowestOverQuestion() =>
        DetectiveManager.I.GameWindow is { } window
            ? GameUtility.WorldToScreenPos(window.GetDialog().WorldBounds.Max).Y + m_Normal.Size.Y / 2 + PanelClearance
            : float.MinValue;

    private void Show(Label label, string text, Vector2 position)
    {
        DetectiveManager.I.SetFont(label);
        (label.Text, Node.AnchoredPosition, m_Cg.Alpha) = (text, position, 1);
        (m_Normal.Active, m_RightSpecial.Active) = (label == m_NormalText, label == m_RightSpecialText);
    }
}
