namespace KXDetective;

/// <summary>The tutorial's speech bubble. It never takes a touch.</summary>
public sealed class TulDialog : Component
{
    /// <summary>From the top of the safe area down to the highest place for the bubble's middle, clear of the top bar.</summary>
    private const float TopClearance = 330;

    internal CanvasGroup m_Cg = null!;
    internal Node m_Normal = null!;
    internal Node m_Arrow = null!;
    internal Label m_NormalText = null!;

    /// <summary>A small bubble that stands to the right of its target.</summary>
    internal Node m_RightSpecial = null!;

    internal Label m_RightSpecialText = null!;

    /// <summary>
    /// Stands in the middle of the screen's width, <paramref name="offY"/> over a target, but never out of
    /// sight.
    /// </summary>
    public void ShowNormal(Node tar, string desStr, float offY, bool showArrow)
    {
        var highest = GameUtility.RealHeight() / 2 - GameManager.I.GetNotchHeight() - TopClearance;
        Show(m_NormalText, desStr, new Vector2(0, Math.Min(tar.Size.Y / 2 + CanvasPosition(tar).Y + offY, highest)));
        m_Arrow.Active = showArrow;
    }

    public void ShowSpecial(Node tar, string desStr) => Show(m_RightSpecialText, desStr, CanvasPosition(tar));

    public void Hide() => m_Cg.Alpha = 0;

    private static Vector2 CanvasPosition(Node node) => GameUtility.WorldToScreenPos(node.WorldPosition.XY());

    private void Show(Label label, string text, Vector2 position)
    {
        DetectiveManager.I.SetFont(label);
        (label.Text, Node.AnchoredPosition, m_Cg.Alpha) = (text, position, 1);
        (m_Normal.Active, m_RightSpecial.Active) = (label == m_NormalText, label == m_RightSpecialText);
    }
}
