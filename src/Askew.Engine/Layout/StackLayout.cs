namespace Askew.Engine;

/// <summary>
/// Lines children up in a row or a column. They keep their own size, or the size their <see cref="ContentFitter"/> gives
/// them, unless a <see cref="LayoutElement"/> hands it to the group.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>A row runs from left to right, a column from top to bottom.</summary>
    public Axis Direction { get; set => SetVisual(ref field, value, affectsLayout: true); }

    public float Spacing { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>Puts the last child first.</summary>
    public bool Reverse { get; set => SetVisual(ref field, value, affectsLayout: true); }

    protected override float ContentSize(List<Node> members, Axis axis)
    {
        var size = axis == Direction ? Spacing * Math.Max(0, members.Count - 1) : 0;
        foreach (var child in members)
        {
            var own = IsSizedByGroup(child, axis) ? 0 : Layout.SettledSize(child, axis);
            size = axis == Direction ? size + own : Math.Max(size, own);
        }
        return size;
    }

    protected override void Arrange(List<Node> members, Axis axis, float room)
    {
        if (axis == Direction)
        {
            ArrangeAlong(members, room);
            return;
        }

        foreach (var child in members)
        {
            var size = IsSizedByGroup(child, axis) ? room : Layout.SettledSize(child, axis);
            Place(child, axis, Lead(axis, room - size), size);
        }
    }

    private void ArrangeAlong(List<Node> members, float room)
    {
        var spare = room - ContentSize(members, Direction);
        var flexible = 0;
        foreach (var child in members)
            flexible += IsSizedByGroup(child, Direction) ? 1 : 0;

        if (Reverse)
            members.Reverse();
        var offset = flexible > 0 ? 0 : Lead(Direction, spare);
        foreach (var child in members)
        {
            var size = IsSizedByGroup(child, Direction) ? Math.Max(0, spare) / flexible : child.Size.On(Direction);
            Place(child, Direction, offset, size);
            offset += size + Spacing;
        }
    }

    private bool IsSizedByGroup(Node child, Axis axis) =>
        child.Get<LayoutElement>() is { } element && (axis == Direction ? element.Flexible : element.Stretched);
}
