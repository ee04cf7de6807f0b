namespace KXDetective;

/// <summary>The slot of one goal item: a question mark or a silhouette, and the item's picture once it is found.</summary>
public sealed class AnswerItem : Component
{
    internal Node m_Unknown = null!;
    internal Image m_Target = null!;

    /// <summary>A child of <see cref="m_Target"/> that covers it.</summary>
    internal Image m_Shadow = null!;

    /// <summary>The goal item's id.</summary>
    public int ID { get; private set; }

    public void Init(VyTrigger item)
    {
        ID = item.id;
        m_Target.Sprite = m_Shadow.Sprite = item.GetSprite();
        var shape = m_Target.Sprite?.Size ?? Vector2.One;
        m_Target.Node.Scale = (shape / Math.Max(shape.X, shape.Y)).WithZ(1);
        RefreshShow(item, item.found);
    }

    public void RefreshShow(VyTrigger item, bool found)
    {
        var hasShape = found || item.showAsImg;
        (m_Unknown.Active, m_Target.Node.Active, m_Shadow.Node.Active) = (!hasShape, hasShape, hasShape && !found);
    }

    public void Hide()
    {
        m_Target.Sprite = m_Shadow.Sprite = null;
        Node.Hide();
    }

    /// <summary>Where a found item lands.</summary>
    public Vector3 GetCenterWorldPosition() => Node.WorldPosition;
}
