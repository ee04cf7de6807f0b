using System.Text.Json;
using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>
/// The file that keeps a case's scene as the player's last solved question left it. What is found, and which questions
/// are solved, is in the progress file instead. The order of the keys is part of the format.
/// </summary>
internal static class SceneStateFile
{
    /// <summary>A failure is logged and leaves the old file whole.</summary>
    public static void SaveDecodeLevelData(string assetName, CaseStage stage) =>
        Files.Save(DetectiveManager.I.GetMapSavePath(assetName), Json.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteNull("scrollData");
            writer.WriteArray("pageDatas", SceneSnapshot.GetCurrentPageDatas(stage), page => Write(writer, page));
            if (SceneSnapshot.GetCurrentClipDatas(stage) is { } clips)
                writer.WriteArray("clipDatas", clips, clip => Write(writer, clip));
            else
                writer.WriteNull("clipDatas");
            writer.WriteEndObject();
        }));

    /// <summary>Null if there is no usable file. That is no error: the case is then built as it was drawn.</summary>
    public static DecodePagesData? LoadDecodePagesData(string assetName) =>
        Files.Load(DetectiveManager.I.GetMapSavePath(assetName), ReadScene, quietly: true);

    private static DecodePagesData ReadScene(Json root) =>
        new() { pageDatas = root.List("pageDatas", ReadPage), clipDatas = root.List("clipDatas", ReadClip) };

    private static DecodePageData ReadPage(Json page) => new()
    {
        id = page.Int("id"),
        pos = [.. ReadNumbers(page, "pos")],
        scale = page.Float("scale"),
        alpha = page.Float("alpha"),
        isActive = page.Bool("isActive"),
    };

    // Animations are set up from the case's own file on every build, so theirs is not read.
    private static DecodeClipData ReadClip(Json clip) => new()
    {
        vyID = clip.Int("vyID"),
        logicID = clip.Int("logicID", 0),
        stateValue = clip.Int("stateValue", 0),
        active = clip.Bool("active"),
        imgRaycast = clip.Int("imgRaycast", 0),
        color = clip.String("color", ""),
        pos = ReadNumbers(clip, "pos"),
        rot = ReadNumbers(clip, "rot"),
        scale = ReadNumbers(clip, "scale"),
    };

    private static List<double> ReadNumbers(Json record, string key) => record.List(key, number => (double)number.AsFloat());

    private static void Write(Utf8JsonWriter writer, DecodePageData page)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", page.id);
        WriteNumbers(writer, "pos", page.pos);
        writer.WriteFloat("scale", (float)page.scale);
        writer.WriteFloat("alpha", (float)page.alpha);
        writer.WriteBoolean("isActive", page.isActive);
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, DecodeClipData clip)
    {
        writer.WriteStartObject();
        writer.WriteNumber("vyID", clip.vyID);
        writer.WriteNumber("logicID", clip.logicID);
        writer.WriteNumber("stateValue", clip.stateValue);
        writer.WriteBoolean("active", clip.active);
        writer.WriteNumber("imgRaycast", clip.imgRaycast);
        writer.WriteString("color", clip.color);
        WriteNumbers(writer, "pos", clip.pos);
        WriteNumbers(writer, "rot", clip.rot);
        WriteNumbers(writer, "scale", clip.scale);
        writer.WriteArray("animInfos", clip.animInfos ?? [], animation =>
        {
            writer.WriteStartObject();
            writer.WriteNumber("animID", animation.animID);
            writer.WriteBoolean("autoPlay", animation.autoPlay);
            writer.WriteEndObject();
        });
        writer.WriteEndObject();
    }

    private static void WriteNumbers(Utf8JsonWriter writer, string key, IEnumerable<double>? numbers) =>
        writer.WriteArray(key, numbers ?? [], number => writer.WriteFloatValue((float)number));
}
