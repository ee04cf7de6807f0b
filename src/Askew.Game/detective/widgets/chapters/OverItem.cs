namespace KXDetective;

/// <summary>A solved question's tile: one of its goal items, and how many there were.</summary>
public sealed class OverItem : Component
{
    /// <summary>A square, which is squeezed to the picture's proportions.</summary>
    internal Image m_TarImg = null!;

    internal Label m_NumText = null!;

    public void Show(VyTrigger trigger, int num)
    {
        m_TarImg.Sprite = trigger.GetSprite();
        m_NumText.Text = num > 1 ? $"x{num}" : "";
        var size = m_TarImg.Sprite?.Size ?? Vector2.One;
        m_TarImg.Node.Scale = new Vector3(size / Math.Max(size.X, size.Y), 1);
    }

    public void Hide()
    {
        Node.Hide();
        m_TarImg.Sprite = null;
    }
}
