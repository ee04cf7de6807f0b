namespace Askew.Engine;

/// <summary>Indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A component that knows how large its node would like to be.</summary>
public interface ILayoutSource
{
    /// <summary>Of a node's sources, those with the highest priority count.</summary>
    int LayoutPriority => 0;

    /// <summary>
    /// Negative for no opinion. Widths are settled before heights are asked, so a height may depend on the width.
    /// </summary>
    float PreferredSize(Axis axis);
}

/// <summary>A component that sizes or places its own node or its children.</summary>
public interface ILayoutController
{
    /// <summary>True when it sizes its own node; those run before the ones that arrange children.</summary>
    bool SizesItself => false;

    void ApplyLayout(Axis axis);
}
