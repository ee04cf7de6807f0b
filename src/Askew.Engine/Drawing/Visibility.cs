namespace Askew.Engine;

/// <summary>Tells which changes cannot be seen, and so need no new frame.</summary>
internal static class Visibility
{
    /// <summary>Whether a group on this node, or on one above it, has faded it to nothing.</summary>
    public static bool IsFadedOut(Node? node) =>
        node is not null && (node.Get<CanvasGroup>() is { IsRunning: true, Alpha: 0 } || IsFadedOut(node.Parent));

    /// <summary>Whether this node, or one below it, has a graphic that is not fully transparent.</summary>
    public static bool HoldsInk(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true, Color.A: > 0 })
                return true;
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveInScene && HoldsInk(node.Children[i]))
                return true;
        }
        return false;
    }
}
