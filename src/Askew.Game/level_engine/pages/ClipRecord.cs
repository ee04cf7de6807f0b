/*
 * Turns the JSON of one picture object into a typed record and writes that record onto scene
 * nodes. Read checks and fills in the values, Create builds a node with an image and hands it to
 * ApplyTo, and ApplyTo alone can be run again on an existing image to bring it back to its
 * starting state. The record holds no scene object, so one instance serves both uses. The page's
 * layers must exist before either is called.
 */
namespace Askew.Game.Triggers;

/// <summary>One picture object as a level file describes it. Its geometry is local to its final parent.</summary>
public sealed record ClipRecord
{
    /// <summary>
    /// Anchors for a clip that gives none. With both at this one point, Size is the object's full
    /// size and not an addition to its parent's.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The picture's file name without its extension; empty for none.</summary>
    public required string ClipName { get; init; }

    /// <summary>
    /// Taken from objName, or from ClipName when that is missing or empty.
    /// </summary>
    public required string Name { get; init; }
    public required bool Enable { get; init; }
    public required bool RayTar { get; init; }
    /// <summary>
    /// True only for a Mask value of 1; a missing key counts as 0.
    /// </summary>
    public required bool IsMask { get; init; }
    public required int Layer { get; init; }

    /// <summary>The trigger id of an earlier object to hang under; 0 for none.</summary>
    public required int ParentID { get; init; }

    public required Vector2 Size { get; init; }
    public required Vector2 Pivot { get; init; }
    public required Vector2 AnchorMin { get; init; }
    public required Vector2 AnchorMax { get; init; }
    public required Vector2 Position { get; init; }
    public required Vector3 Rotation { get; init; }
    public required Vector3 Scale { get; init; }
    public required Color Color { get; init; }

    /// <summary>Left unread, since a restart reads it again.</summary>
    public required Json? TriggerInfo { get; init; }

    /// <inheritdoc cref="TriggerInfo"/>
    public required IReadOnlyList<Json> ClipAnimations { get; init; }

    public static ClipRecord Read(Json clip)
    {
        var clipName = clip.String("clipName", "");
        // This one key decides for both anchors: when it is present, the other three are read too.
        var anchored = clip.Has("anchorMin_x");
        // The result is ignored, so a colour that does not parse does not stop the read.
        Color.TryParse(clip.String("startColor"), out var color);
        return new ClipRecord
        {
            ClipName = clipName,
            Name = clip.String("objName", "") is { Length: > 0 } name ? name : clipName,
            Enable = clip.Bool("enable"),
            RayTar = clip.Bool("rayTar"),
            IsMask = clip.Int("Mask", 0) == 1,
            Layer = ReadLayer(clip["layer"]),
            ParentID = clip.Int("parentID"),
            Size = clip.Pair("width", "height"),
            Pivot = clip.Pair("piovt_x", "piovt_y"),
            AnchorMin = anchored ? clip.Pair("anchorMin_x", "anchorMin_y") : Middle,
            AnchorMax = anchored ? clip.Pair("anchorMax_x", "anchorMax_y") : Middle,
            Position = clip.Pair("dx", "dy"),
            Rotation = ReadTriple(clip.Find("startRotate")) ?? Vector3.Zero,
            Scale = ReadTriple(clip.Find("startScale")) ?? Vector3.One,
            Color = color,
            TriggerInfo = clip.Find("triggerInfo"),
            ClipAnimations = clip["clipAnimations"].Items,
        };
    }

    /// <summary>Makes the object, still without its sprite, its trigger and its animations.</summary>
    public Image Create<T>(Page page, TriggerIndex<T> earlier) where T : Trigger
    {
        // Only an object that names a picture is marked to stay blank until its sprite is set; for
        // the others no sprite is to come.
        var image = new Node(Name).Add(new Image { BlankWithoutSprite = ClipName != "" });
        ApplyTo(image, page, earlier);
        return image;
    }

    /// <summary>Puts the object into the state this record describes, as a restart must.</summary>
    public void ApplyTo<T>(Image image, Page page, TriggerIndex<T> triggers) where T : Trigger
    {
        var node = image.Node;
        node.Active = Enable;
        // The layer comes first as the fallback: the object stays there when ParentID finds
        // nothing, or when the parent found lies within this node, which would close a loop.
        node.SetParent(page.layers[Layer]);
        if (triggers.Find(ParentID)?.Node is { } parent && !parent.IsWithin(node))
            node.SetParent(parent);
        (image.RaycastTarget, image.Color) = (RayTar, Color);
        // GetOrAdd keeps a repeated call from adding a second mask.
        if (IsMask)
            node.GetOrAdd<Mask>().ShowGraphic = false;
        (node.SizeDelta, node.Pivot, node.AnchorMin, node.AnchorMax) = (Size, Pivot, AnchorMin, AnchorMax);
        (node.AnchoredPosition, node.Rotation, node.Scale) = (Position, Rotation, Scale);
    }

    /// <summary>
    /// Guards the index into the page's layers: 9 passes, while 10 or -1 throws here, during
    /// reading, and not later in ApplyTo.
    /// </summary>
    private static int ReadLayer(Json layer) =>
        layer.AsInt() is >= 0 and < Page.LayerCount and var index
            ? index
            : throw layer.Expected($"a layer from 0 to {Page.LayerCount - 1}");

    /// <summary>
    /// Null for a missing array lets the caller choose the default: zero for rotation, but one for
    /// scale, as zero would shrink the object to nothing.
    /// </summary>
    private static Vector3? ReadTriple(Json? array) =>
        array is null ? null : new(array[0].AsLevelFloat(), array[1].AsLevelFloat(), array[2].AsLevelFloat());
}
