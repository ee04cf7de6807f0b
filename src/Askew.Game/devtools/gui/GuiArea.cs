namespace Askew.Game;

/// <summary>
/// A rectangle in screen pixels, from the screen's top left with y down. It is laid out by cutting pieces off it: each
/// cut returns the piece and leaves the rest.
/// </summary>
public record struct GuiArea(float X, float Y, float Width, float Height)
{
    public GuiArea(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);

    public GuiArea CutTop(float height)
    {
        var piece = this with { Height = height };
        (Y, Height) = (Y + height, Height - height);
        return piece;
    }

    public GuiArea CutLeft(float width)
    {
        var piece = this with { Width = width };
        (X, Width) = (X + width, Width - width);
        return piece;
    }

    /// <summary>Cuts off the first of so many equal columns.</summary>
    public GuiArea CutColumn(int of) => CutLeft(Width / of);

    public readonly GuiArea Shrunk(Insets by) => new(X + by.Left, Y + by.Top, Width - by.Horizontal, Height - by.Vertical);

    /// <summary>The part that it shares with another area; without one, an area that contains no point.</summary>
    public readonly GuiArea Within(GuiArea other)
    {
        var corner = Vector2.Max(Position, other.Position);
        return new GuiArea(corner, Vector2.Min(Position + Size, other.Position + other.Size) - corner);
    }

    public readonly bool Contains(Vector2 point) => new Rect(Position, Size).Contains(point);

    public readonly bool Overlaps(GuiArea other) => Within(other) is { Width: > 0, Height: > 0 };
}
