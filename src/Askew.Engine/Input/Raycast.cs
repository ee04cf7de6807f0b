/*
 * Walks the canvases from last to first and each tree from last child to first, children before
 * their parent, so that hits come front to back. One recursive search serves all three questions:
 * it stops at the first hit, or at the wanted node, or, given a list, fills it and goes through to
 * the end.
 */
namespace Askew.Engine;

/// <summary>Lets a component turn away touches on its node's graphic.</summary>
public interface IRaycastFilter
{
    bool TakesTouchAt(Vector2 screenPoint);
}

/// <summary>Finds the touchable graphics under a screen point.</summary>
public static class Raycast
{
    public static Node? Topmost(Vector2 screenPoint) => Search(screenPoint, null, null);

    /// <summary>Replaces the list's content with every hit, front to back.</summary>
    public static void All(Vector2 screenPoint, List<Node> hits)
    {
        hits.Clear();
        Search(screenPoint, null, hits);
    }

    /// <summary>Whether the node is among the hits, however much lies over it.</summary>
    public static bool Hits(Vector2 screenPoint, Node node) => Search(screenPoint, node, null) is not null;

    private static Node? Search(Vector2 point, Node? wanted, List<Node>? all)
    {
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Node, point, wanted, all) is { } hit)
                return hit;
        }
        return null;
    }

    private static Node? Search(Node node, Vector2 point, Node? wanted, List<Node>? all)
    {
        // The children are not searched either, so a node that is shut off hides its whole
        // subtree, the wanted node included.
        if (!node.ActiveInScene || IsShutOff(node, point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], point, wanted, all) is { } hit)
                return hit;
        }

        // Reached after the children, so a child that sticks out of its parent's rectangle can be
        // hit unless a mask cuts it off.
        if ((wanted is not null && node != wanted) || !IsHit(node, point))
            return null;
        all?.Add(node);
        // With a list, null keeps the callers searching for what lies behind this hit.
        return all is null ? node : null;
    }

    private static bool IsShutOff(Node node, Vector2 point)
    {
        foreach (var component in node.Components)
        {
            var shut = component.IsRunning && component switch
            {
                CanvasGroup group => !group.BlocksRaycasts,
                RectMask => !node.ContainsScreenPoint(point),
                _ => false,
            };
            if (shut)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Without a filter the last test compares null with false, and so passes.
    /// </summary>
    private static bool IsHit(Node node, Vector2 point) =>
        node.Get<Graphic>() is { IsRunning: true, RaycastTarget: true } graphic
        && node.ContainsScreenPoint(point, graphic.RaycastPadding)
        && node.Get<IRaycastFilter>()?.TakesTouchAt(point) != false;
}
