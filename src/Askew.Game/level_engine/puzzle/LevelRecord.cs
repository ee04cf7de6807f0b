using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>A puzzle level's "config.json".</summary>
/// <param name="StepNum">The number of steps; null when the file does not say.</param>
/// <param name="ScrollInfo">Null when the file has none.</param>
/// <param name="Pages">In the order they are built.</param>
public sealed record LevelRecord(int? StepNum, TheScrollInfo? ScrollInfo, IReadOnlyList<PageRecord> Pages)
{
    /// <summary>Far more than the bar has room for. Each step is an object, so a wild number would use up the memory.</summary>
    private const int MostSteps = 1000;

    public static LevelRecord Read(Json root) => new(
        root.Find("stepNum") is { } steps ? ReadStepNum(steps) : null,
        root.Find("scrollInfo") is { } scroll ? RecordMap.Read(scroll, new TheScrollInfo()) : null,
        root["pages"].AsList(ReadPage));

    private static int ReadStepNum(Json json) =>
        json.AsInt() is <= MostSteps and var steps ? steps : throw json.Expected($"at most {MostSteps} steps");

    // A restart finds a page's objects by their trigger ids.
    private static PageRecord ReadPage(Json json)
    {
        var page = PageRecord.Read(json);
        HashSet<int> taken = [];
        foreach (var clip in page.Clips)
        {
            if (clip.TriggerInfo?["id"] is { } id && !taken.Add(id.AsInt()))
                throw id.Expected("an id that no other object of the page has");
        }
        return page;
    }
}

/// <summary>A level's scroll settings.</summary>
public sealed class TheScrollInfo : IRecord
{
    public Vector2 size;
    public float moveSpeed;
    public Vector2 currentPos;
    public bool active;

    public void Map(RecordMap map)
    {
        map.Optional("currentPos")?.Bind(ref currentPos);
        map["active"].Bind(ref active);
        map["moveSpeed"].Bind(ref moveSpeed);
        map.Optional("size")?.Bind(ref size);
    }
}
