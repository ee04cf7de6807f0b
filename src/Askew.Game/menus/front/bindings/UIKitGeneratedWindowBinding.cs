namespace Askew.Game;

/// <summary>A node of a layout, with those of its components that a window is likely to want.</summary>
public sealed record NamedUiReference(string nodeName, Node rectTransform, Graphic? graphic, Button? selectable, Label? text);

/// <summary>An index of any layout's nodes by name.</summary>
public sealed class UIKitGeneratedWindowBinding : Component
{
    public IReadOnlyList<NamedUiReference> References { get; private set; } = [];

    /// <summary>Replaces the index with one of this tree, hidden nodes included.</summary>
    public void CaptureFrom(Node? root) => References =
    [
        .. from node in root?.Tree() ?? []
           select new NamedUiReference(node.Name, node, node.Get<Graphic>(), node.Get<Button>(), node.Get<Label>()),
    ];

    /// <summary>The first node of exactly that name.</summary>
    public Node? FindNode(string nodeName) => References.FirstOrDefault(entry => entry.nodeName == nodeName)?.rectTransform;

    public T? FindComponent<T>(string nodeName) where T : Component => FindNode(nodeName)?.Get<T>();
}
