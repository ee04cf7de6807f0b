namespace Askew.Engine;

/// <summary>Gives its node the size that the node's text, picture or layout group prefers.</summary>
public sealed class ContentFitter : Component, ILayoutController
{
    public bool FitWidth { get; set => SetVisual(ref field, value, affectsLayout: true); } = true;
    public bool FitHeight { get; set => SetVisual(ref field, value, affectsLayout: true); } = true;

    bool ILayoutController.SizesItself => true;

    public void ApplyLayout(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            Node.Size = Node.Size.With(axis, Layout.PreferredSize(Node, axis));
    }
}
