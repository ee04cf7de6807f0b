namespace Askew.Engine;

/// <summary>Tells the parent's layout group to treat this node differently from its siblings.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group leaves the node where it is and makes no room for it.</summary>
    public bool Ignored { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>In a row or column, the flexible nodes share evenly the length that the others leave.</summary>
    public bool Flexible { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>The node is as broad as the inside of its column, or as tall as the inside of its row.</summary>
    public bool Stretched { get; set => SetVisual(ref field, value, affectsLayout: true); }
}
