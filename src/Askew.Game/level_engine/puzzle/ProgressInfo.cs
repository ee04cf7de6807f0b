namespace WyLvEditor;

/// <summary>A progress bar with a caption.</summary>
public sealed class ProgressInfo : Component
{
    internal ProgressBar m_Slider = null!;
    internal Label m_Text = null!;

    /// <summary>Puts its lower edge that far above its anchor.</summary>
    public void Init(float height) => Node.AnchoredPosition = new Vector2(0, Node.Size.Y / 2 + height);

    public void UpdateInfo(float value, string content) => (m_Slider.Value, m_Text.Text) = (value, content);
}
