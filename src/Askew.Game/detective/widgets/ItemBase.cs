namespace KXDetective;

/// <summary>Tells where an item of the interface is, for whatever points at it.</summary>
public class ItemBase : Component
{
    /// <summary>The <see cref="Node.Tag"/> of the ancestor that anchored positions are summed up to.</summary>
    public const string RootTag = "Root";

    /// <summary>The item's own node unless set.</summary>
    public Node? centerTf;

    /// <summary>The item's own node unless set.</summary>
    public Node? raycastRect;

    private Node Center => centerTf ??= Node;

    public Vector2 GetCenterWorldPosition() => Center.WorldPosition.XY();

    /// <summary>The item's middle, from that of the root, so long as all between them is anchored in the middle.</summary>
    public Vector2 GetCenterAnchorPosition()
    {
        var position = OffsetOf(Center);
        for (var node = Center.Parent; node is { Tag: not RootTag }; node = node.Parent)
            position += OffsetOf(node);
        return position;
    }

    public Node GetRaycastRect() => raycastRect ??= Node;

    private static Vector2 OffsetOf(Node node) => node.AnchoredPosition + (new Vector2(0.5f) - node.Pivot) * node.Size;
}
