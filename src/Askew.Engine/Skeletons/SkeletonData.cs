namespace Askew.Engine;

/// <summary>A figure's bones, pictures and animations, shared by every <see cref="Skeleton"/> that shows it.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>
{
    public const string FileSuffix = ".skeleton.json";

    private static readonly SkeletonAnimation Pause = new("", Duration: 0.5f, [], []);

    private bool _isDecoration;

    internal SkeletonData(string name, Bone[] bones, Slot[] slots, Dictionary<string, SkeletonAnimation> animations) =>
        (Name, Bones, Slots, Animations) = (name, bones, slots, animations);

    public static string[] Extensions => [FileSuffix];

    public string Name { get; }

    /// <summary>Parents before their children.</summary>
    internal Bone[] Bones { get; }

    /// <summary>Back to front.</summary>
    internal Slot[] Slots { get; }

    internal Dictionary<string, SkeletonAnimation> Animations { get; }

    /// <summary>Every picture that a slot shows, at rest or in an animation.</summary>
    internal IEnumerable<Sprite> Pictures =>
        Slots.Select(slot => slot.Picture)
            .Concat(Animations.Values.SelectMany(animation => animation.Slots).SelectMany(track => track.Picture?.Values ?? []))
            .OfType<Sprite>();

    public static SkeletonData Decode(AssetFile file) => new SkeletonReader(file).Read();

    /// <summary>
    /// A packaged figure that the game can do without. If its file is unusable it shows nothing, and an animation that it
    /// lacks is a short pause, so that whatever waits for its end goes on. Both are logged.
    /// </summary>
    public static SkeletonData Decoration(string resource)
    {
        var data = Resources.Load<SkeletonData>(resource);
        if (data is null)
            Log.Error($"The figure {resource} is left out.");
        data ??= new SkeletonData(resource, [], [], []);
        data._isDecoration = true;
        return data;
    }

    internal SkeletonAnimation Animation(string name)
    {
        if (Animations.TryGetValue(name, out var animation))
            return animation;
        var complaint = $"The skeleton '{Name}' has no animation '{name}'.";
        if (!_isDecoration)
            throw new ArgumentException(complaint);
        Log.Error(complaint);
        return Pause;
    }
}

/// <summary>A position, a turn in degrees and a scale, relative to a bone.</summary>
internal readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale)
{
    public Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(Position);
}

/// <summary>A joint; a root has the parent -1.</summary>
internal sealed record Bone(int Parent, Placement Setup);

/// <summary>A place for one picture on a bone.</summary>
internal sealed record Slot(string Name, int Bone, Matrix3x2 Offset, Sprite? Picture, Color Color);

/// <summary>Changes to a bone's setup placement: move and rotate add to it, scale multiplies it.</summary>
internal sealed record BoneTrack(int Bone, Timeline<Vector2>? Move, Timeline<float>? Rotate, Timeline<Vector2>? Scale);

/// <summary>Replacements for a slot's setup colour and picture.</summary>
internal sealed record SlotTrack(int Slot, Timeline<Color>? Color, Timeline<Sprite?>? Picture);

internal sealed record SkeletonAnimation(string Name, float Duration, BoneTrack[] Bones, SlotTrack[] Slots);
