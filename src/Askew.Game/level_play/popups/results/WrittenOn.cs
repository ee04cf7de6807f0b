namespace Askew.Game;

/// <summary>
/// Keeps its node's children on a picture of a figure, as words written on it: they show only where the picture lies, and
/// grow and shrink with its height. So a closing line opens with its scroll and springs up with its case file.
/// </summary>
public sealed class WrittenOn : Component
{
    private Paper? _paper;

    /// <summary>How far in from the picture's sides nothing shows: the scroll's rollers cover its paper's edges.</summary>
    public float SideMargin { get; init; }

    /// <summary>Takes a slot's picture as it stands now, which is its full size.</summary>
    public static Paper PaperOf(Skeleton figure, string slot) => new(figure, slot, figure.SlotBounds(slot)?.Height ?? 0);

    public void Follow(Paper paper) => _paper = paper;

    /// <summary>After the figures have moved in this frame, and before it is drawn.</summary>
    protected override void LateUpdate()
    {
        if (_paper is not var (figure, slot, fullHeight) || fullHeight <= 0 || figure.SlotBounds(slot) is not { } picture)
            return;
        var scale = picture.Height / fullHeight;
        Node.Scale = new Vector3(scale, scale, 1);
        Node.Size = Vector2.Max(Vector2.Zero, picture.Size / scale - new Vector2(2 * SideMargin, 0));
    }

    /// <summary>A picture to write on, and its height when it is whole.</summary>
    public readonly record struct Paper(Skeleton Figure, string Slot, float FullHeight);
}
