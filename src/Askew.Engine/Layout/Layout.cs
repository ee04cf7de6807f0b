namespace Askew.Engine;

/// <summary>
/// Runs the layout components: all widths first, then all heights, parents before children. This happens by itself at the
/// end of any frame in which something was resized, shown or hidden.
/// </summary>
public static class Layout
{
    /// <summary>Lays a subtree out now, for a caller that needs the result within the frame.</summary>
    public static void Rebuild(Node node)
    {
        Apply(node, Axis.Horizontal);
        Apply(node, Axis.Vertical);
    }

    /// <summary>How large the node's components would like it to be; 0 when none has an opinion.</summary>
    public static float PreferredSize(Node node, Axis axis)
    {
        var best = (Priority: int.MinValue, Size: 0f);
        foreach (var component in node.Components)
        {
            if (component is not ILayoutSource source || !component.IsRunning)
                continue;
            var wish = (Priority: source.LayoutPriority, Size: source.PreferredSize(axis));
            if (wish.Size >= 0 && wish.CompareTo(best) > 0)
                best = wish;
        }
        return best.Size;
    }

    /// <summary>The node's size once it has had the chance to size itself.</summary>
    internal static float SettledSize(Node node, Axis axis)
    {
        RunControllers(node, axis, sizingItself: true);
        return node.Size.On(axis);
    }

    private static void Apply(Node node, Axis axis)
    {
        if (!node.ActiveInScene)
            return;
        RunControllers(node, axis, sizingItself: true);
        RunControllers(node, axis, sizingItself: false);
        for (var i = 0; i < node.Children.Count; i++)
            Apply(node.Children[i], axis);
    }

    private static void RunControllers(Node node, Axis axis, bool sizingItself)
    {
        foreach (var component in node.Components)
        {
            if (component is ILayoutController controller && component.IsRunning && controller.SizesItself == sizingItself)
                controller.ApplyLayout(axis);
        }
    }
}

internal sealed class LayoutPass : IFrameSystem
{
    private readonly SceneGraph _graph = Runtime.State<SceneGraph>();

    public FramePhase[] Phases => [FramePhase.Layout];

    public void Tick(FramePhase phase)
    {
        if (!_graph.NeedsLayout)
            return;
        Layout.Rebuild(_graph.Root);
        _graph.NeedsLayout = false;
    }
}
