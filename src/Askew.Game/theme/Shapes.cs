namespace Askew.Game;

/// <summary>Template pieces: containers, boxes and pictures. Only backdrops and panels catch touches.</summary>
public static class Shapes
{
    /// <summary>An invisible node as large as its parent, until it is given a size.</summary>
    public static Node Group(params IEnumerable<Node> children) => new Node("Group").Filling().With(children);

    /// <summary>Children side by side, centred; as large as they need.</summary>
    public static Node Row(params IEnumerable<Node> children) => Stack("Row", Axis.Horizontal).With(children);

    /// <summary>Children from top to bottom, centred; as large as they need.</summary>
    public static Node Column(params IEnumerable<Node> children) => Stack("Column", Axis.Vertical).With(children);

    /// <summary>An outlined box with round corners.</summary>
    public static Node Box(Color fill, float radius = Metrics.CardRadius) => new Node("Box").Has(Outlined(fill, radius));

    public static Node Pill(Color fill) => Box(fill, Metrics.PillRadius);

    /// <summary>A patch of colour without an outline.</summary>
    public static Node Patch(Color fill, float radius = Metrics.CardRadius) =>
        new Node("Patch").Has(new RoundedBox { Color = fill, Radius = radius, RaycastTarget = false });

    /// <summary>A column on a sand-coloured patch, as broad as the column it stands in.</summary>
    public static Node Card(params IEnumerable<Node> children) =>
        Column(children).Named("Card").Stretched().Spaced(Metrics.SmallGap).Padded(Insets.All(Metrics.Gap))
            .Has(new RoundedBox { Color = Palette.Sand, Radius = Metrics.CardRadius, RaycastTarget = false });

    /// <summary>A packaged picture at its natural size.</summary>
    public static Node Picture(string resource)
    {
        var image = new Image { Sprite = Resources.Load<Sprite>(resource), PreserveAspect = true, RaycastTarget = false };
        var node = new Node(Path.GetFileName(resource)).Has(image);
        image.SetNativeSize();
        return node;
    }

    /// <summary>One of the pictures in <c>Resources/Icons</c>.</summary>
    public static Node Icon(string name, float size = Metrics.IconSize) => Picture($"Icons/{name}").Sized(size);

    /// <summary>A place for a picture that the window sets later; empty until then.</summary>
    public static Node PictureSlot(out Image image) =>
        new Node("Picture").Has(new Image { BlankWithoutSprite = true, PreserveAspect = true, RaycastTarget = false }, out image);

    /// <summary>A picture at its own height, stretched along an edge of its parent.</summary>
    public static Node Band(string resource, Alignment edge, float y)
    {
        var band = Picture(resource).As(out Image image);
        image.PreserveAspect = false;
        return band.Across(edge, band.Size.Y, y);
    }

    /// <summary>A skeleton of <c>Resources/Art</c>, standing on its node's middle. It loops an animation if one is named.</summary>
    public static Node Puppet(string art, out Skeleton skeleton, string? looping = null)
    {
        var data = SkeletonData.Decoration($"Art/{art}");
        skeleton = new Skeleton { Data = data, StartingAnimation = looping, StartingLoop = true };
        return new Node(Path.GetFileName(art)).Has(skeleton);
    }

    /// <summary>A <see cref="Puppet"/> that is left to itself.</summary>
    public static Node Looping(string art, string animation) => Puppet(art, out _, animation);

    /// <summary>The patterned paper behind a full-screen window.</summary>
    public static Node Backdrop() => new Node("Backdrop").Filling().Has(new Image { Sprite = Resources.Load<Sprite>("Theme/backdrop") });

    /// <summary>Dims, and shields from touches, whatever lies behind a pop-up.</summary>
    public static Node Scrim(Color? shade = null) =>
        new Node("Scrim").Filling().Has(new Image { Color = shade ?? Palette.Shade });

    /// <summary>A track that fills from the left.</summary>
    public static Node Bar(Color fill, out ProgressBar bar) =>
        Pill(Palette.Cream).Named("Bar")
            .With(Group(Patch(fill, Metrics.PillRadius).Filling().As(out var filled)).Filling(Insets.All(2 * Metrics.Outline)))
            .Has(new ProgressBar { Fill = filled }, out bar);

    internal static RoundedBox Outlined(Color fill, float radius, float lip = 0) =>
        new() { Color = fill, Radius = radius, Lip = lip, Outline = Metrics.Outline, OutlineColor = Palette.Ink, RaycastTarget = false };

    private static Node Stack(string name, Axis direction) =>
        new Node(name)
            .Has(new StackLayout { Direction = direction, Spacing = Metrics.Gap, ChildAlignment = Alignment.Center })
            .Has(new ContentFitter());
}
