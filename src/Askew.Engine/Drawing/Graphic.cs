namespace Askew.Engine;

/// <summary>A component that draws inside its node's rectangle, and can be touched there.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shrinks the touchable area; negative values enlarge it.</summary>
    public Insets RaycastPadding { get; set; }

    /// <summary>Draws in the node's local space. Not called while the graphic is fully transparent.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Adds the pictures that it shows, or may show as it plays.</summary>
    internal virtual void AddPictures(HashSet<Texture> pictures) { }
}
