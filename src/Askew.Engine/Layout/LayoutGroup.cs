namespace Askew.Engine;

/// <summary>Places its node's active children. Their scale and rotation play no part.</summary>
public abstract class LayoutGroup : Component, ILayoutSource, ILayoutController
{
    private readonly List<Node> _members = [];

    public Insets Padding { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>Where the children go when they do not fill the node.</summary>
    public Alignment ChildAlignment { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>A group speaks for its node before a background picture does.</summary>
    int ILayoutSource.LayoutPriority => 1;

    public float PreferredSize(Axis axis) => PaddingOn(axis) + ContentSize(Members(), axis);

    public void ApplyLayout(Axis axis) => Arrange(Members(), axis, room: Node.Size.On(axis) - PaddingOn(axis));

    protected abstract float ContentSize(List<Node> members, Axis axis);

    /// <summary>Places the members on one axis, in the given room inside the padding.</summary>
    protected abstract void Arrange(List<Node> members, Axis axis, float room);

    /// <summary>How much of the spare room lies to the left of, or above, what is aligned in it.</summary>
    protected float Lead(Axis axis, float spare)
    {
        var anchor = ChildAlignment.ToAnchor();
        return spare * (axis == Axis.Horizontal ? anchor.X : 1 - anchor.Y);
    }

    /// <summary>Puts a child's left or top edge at an offset from that edge of the padded area.</summary>
    protected void Place(Node child, Axis axis, float offset, float size)
    {
        var horizontal = axis == Axis.Horizontal;
        child.AnchorMin = child.AnchorMin.With(axis, horizontal ? 0 : 1);
        child.AnchorMax = child.AnchorMax.With(axis, horizontal ? 0 : 1);
        child.SizeDelta = child.SizeDelta.With(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.With(
            axis, horizontal ? Padding.Left + offset + size * child.Pivot.X : -Padding.Top - offset - size * (1 - child.Pivot.Y));
    }

    private float PaddingOn(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private List<Node> Members()
    {
        _members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveInScene: true } child && child.Get<LayoutElement>() is not { Ignored: true })
                _members.Add(child);
        }
        return _members;
    }
}
