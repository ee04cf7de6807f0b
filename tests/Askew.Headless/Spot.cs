namespace Askew.Headless;

/// <summary>Where a finger goes: a screen point, or the middle of a node or a component's node.</summary>
public readonly record struct Spot(Vector2 Position)
{
    public static implicit operator Spot(Vector2 position) => new(position);

    public static implicit operator Spot(Node node) => new(Camera.WorldToScreen(node.ToWorld(node.Rect.Center.WithZ())));

    public static implicit operator Spot(Component component) => component.Node;

    public static Spot operator +(Spot spot, Vector2 pixels) => new(spot.Position + pixels);
}
