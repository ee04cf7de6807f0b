namespace Askew.Game;

/// <summary>The plain fill bar that the older level window shows for a level without step pictures.</summary>
public sealed class ProgessInfoBar : Component
{
    internal ProgressBar m_Progress = null!;
    internal Label m_NumberText = null!;

    /// <summary>Stands the bar that high above its anchor.</summary>
    public void Init(float height) => Node.AnchoredPosition = new Vector2(0, Node.Size.Y / 2 + height);

    public void UpdateInfo(float value, string content) => (m_Progress.Value, m_NumberText.Text) = (value, content);

    public float GetFillAmount() => m_Progress.Value;
}
