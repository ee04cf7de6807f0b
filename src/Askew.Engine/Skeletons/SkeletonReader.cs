/*
 * Turns the JSON of a skeleton file into a SkeletonData, and throws at the first entry it cannot
 * accept. Read takes bones, then slots, then animations, and that order matters: each step records
 * its names in the dictionaries, and the later steps turn names into array indices through them.
 * The names stay recorded, so a reader serves for one Read.
 */
namespace Askew.Engine;

/// <summary>Reads one skeleton file and the pictures beside it.</summary>
internal sealed class SkeletonReader(AssetFile file)
{
    private const string HoldEase = "Hold";

    /// <summary>
    /// Name to position in the array that Read builds; bones and slots are counted apart, so a bone
    /// and a slot may share a name.
    /// </summary>
    private readonly Dictionary<string, int> _bones = [];
    private readonly Dictionary<string, int> _slots = [];
    private readonly Dictionary<string, Sprite> _pictures = [];

    public SkeletonData Read()
    {
        var json = file.ParseJson();
        Bone[] bones = [.. json["bones"].Items.Select(ReadBone)];
        Slot[] slots = [.. json["slots"].Items.Select(ReadSlot)];
        var animations = new Dictionary<string, SkeletonAnimation>();
        foreach (var (name, animation) in Members(json, "animations"))
            animations[name] = ReadAnimation(name, animation);
        return new SkeletonData(file.Name, bones, slots, animations);
    }

    private static IEnumerable<(string Name, Json Value)> Members(Json json, string key) => json.Find(key)?.Members ?? [];

    private static void Declare(Dictionary<string, int> names, Json name)
    {
        // The count before adding is the new index: the first name gets 0, the next 1, in step
        // with the array.
        if (!names.TryAdd(name.AsString(), names.Count))
            throw name.Expected("a name that is not taken");
    }

    private static int IndexOf(Dictionary<string, int> names, string name, Json where) =>
        names.TryGetValue(name, out var index) ? index : throw where.Error($"\"{name}\" has not been declared");

    private static Vector2 ReadPair(Json json, float fallback) => new(json.Float("x", fallback), json.Float("y", fallback));

    private static Placement ReadPlacement(Json json) =>
        new(ReadPair(json, 0), json.Float("rotation", 0), new(json.Float("scaleX", 1), json.Float("scaleY", 1)));

    private static Color ReadColor(Json json) =>
        Color.TryParse(json.String("color", "#FFF"), out var color) ? color : throw json["color"].Expected("a colour");

    /// <summary>
    /// Null stands for a hold, which is tested before the names of the enum; a key that names no
    /// ease is linear.
    /// </summary>
    private static Ease? ReadEase(Json key) => key.String("ease", nameof(Ease.Linear)) switch
    {
        var name when name.Equals(HoldEase, StringComparison.OrdinalIgnoreCase) => null,
        var name when Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) => ease,
        _ => throw key["ease"].Expected("the name of an ease"),
    };

    private static Timeline<T>? ReadTimeline<T>(Json? json, Func<Json, T> readValue, Func<T, T, float, T> blend)
    {
        // A missing or empty list gives null, which a pose takes as no change to the setup value.
        if (json is not { Items.Count: > 0 })
            return null;

        // A loop rather than a query, which the runtime would compile at start-up for each kind of key.
        var keys = new Keyframe<T>[json.Items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = json.Items[i];
            keys[i] = new Keyframe<T>(key.Float("t"), readValue(key), ReadEase(key));
            // Equal times pass, so 0, 0.5, 0.5 is accepted, while 0.5 followed by 0.4 throws.
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw key["t"].Expected("a time no earlier than that of the key before");
        }
        return new Timeline<T>(keys, blend);
    }

    private Bone ReadBone(Json json)
    {
        // The parent is looked up before this bone's own name is declared, so it must stand
        // earlier in the file and cannot be the bone itself. Pose.Set relies on that order.
        var parent = json.Find("parent") is { } name ? IndexOf(_bones, name.AsString(), name) : -1;
        Declare(_bones, json["name"]);
        return new Bone(parent, ReadPlacement(json));
    }

    private Slot ReadSlot(Json json)
    {
        Declare(_slots, json["name"]);
        var bone = IndexOf(_bones, json.String("bone"), json["bone"]);
        return new Slot(json.String("name"), bone, ReadPlacement(json).Matrix, ReadPicture(json), ReadColor(json));
    }

    /// <summary>
    /// Slots and keys that name the same picture share one loaded sprite. A missing or empty name
    /// gives null, so a picture key without one hides its slot.
    /// </summary>
    private Sprite? ReadPicture(Json json) => json.String("picture", "") is { Length: > 0 } name
        ? _pictures.GetValueOrDefault(name) ?? (_pictures[name] = file.LoadBeside<Sprite>($"{name}.png"))
        : null;

    /// <summary>
    /// The duration must be above 0 because playback takes the time modulo it and counts a loop
    /// each time it is reached.
    /// </summary>
    private SkeletonAnimation ReadAnimation(string name, Json json) => new(
        name,
        json.Float("duration") is > 0 and var duration ? duration : throw json["duration"].Expected("a number above 0"),
        ReadTracks(json, "bones", ReadBoneTrack),
        ReadTracks(json, "slots", ReadSlotTrack));

    private static T[] ReadTracks<T>(Json json, string key, Func<string, Json, T> read)
    {
        var tracks = new List<T>();
        foreach (var (name, track) in Members(json, key))
            tracks.Add(read(name, track));
        return [.. tracks];
    }

    /// <summary>
    /// The fallbacks are the values that change nothing: a scale key with only x = 2 reads as (2,
    /// 1) and leaves the height alone.
    /// </summary>
    private BoneTrack ReadBoneTrack(string bone, Json json) => new(
        IndexOf(_bones, bone, json),
        ReadTimeline(json.Find("move"), key => ReadPair(key, 0), Vector2.Lerp),
        ReadTimeline(json.Find("rotate"), key => key.Float("angle", 0), float.Lerp),
        ReadTimeline(json.Find("scale"), key => ReadPair(key, 1), Vector2.Lerp));

    /// <summary>
    /// Pictures cannot be mixed, so the blend returns its first picture whatever the fraction.
    /// </summary>
    private SlotTrack ReadSlotTrack(string slot, Json json) => new(
        IndexOf(_slots, slot, json),
        ReadTimeline(json.Find("color"), ReadColor, Color.Lerp),
        ReadTimeline(json.Find("picture"), ReadPicture, static (picture, _, _) => picture));
}
