/*
 * Holds the layout changes that a puzzle trigger can make to an object. MapKeys reads which object
 * is meant and the settings for it; Run hands both to the extension methods of LayoutOperations,
 * which look the object up by id at that moment and do nothing if it is not found.
 */
using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>How an object lines up its children.</summary>
public sealed class LayoutGroupInfo : IRecord
{
    /// <summary>
    /// These initial values are what Run uses when the result's record has no layoutGroupInfo: a
    /// vertical, centred arrangement without spacing.
    /// </summary>
    public bool isVertical = true;
    public float spacing;
    public bool reverseArrangement;
    public Alignment anchor = Alignment.Center;

    public void Map(RecordMap map)
    {
        map["isVertical"].Bind(ref isVertical);
        map["spacing"].Bind(ref spacing);
        map["anchor"].Bind(ref anchor);
        map["reverseArrangement"].Bind(ref reverseArrangement);
    }
}

/// <summary>Has an object line up its children and shrink to fit them.</summary>
public sealed class AddLayoutGroupResult() : TriggerResult(ResultType.AddLayoutGroup)
{
    public TriggerLink addLayouItem;
    public readonly LayoutGroupInfo layoutGroupInfo = new();

    public int AddLayouItemId => addLayouItem.Id;

    /// <summary>
    /// Only the first arrangement given to an object takes effect; for a later one LayoutOperations
    /// logs an error and keeps the old.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.AddLayoutGroup(AddLayouItemId, layoutGroupInfo);

    protected override void MapKeys(RecordMap map)
    {
        if (map.Optional("addLayouItemId") is not { } item)
            return;
        item.Bind(ref addLayouItem);
        map.Optional("layoutGroupInfo")?.Bind(layoutGroupInfo);
    }
}

/// <summary>Puts an object behind, or in front of, all its siblings.</summary>
public sealed class SetSibilingResult() : TriggerResult(ResultType.SetSibiling)
{
    public TriggerLink sibilingItem;
    public bool setAsFirstSibiling = true;

    public int SibilingItemId => sibilingItem.Id;

    /// <summary>
    /// True becomes sibling index 0 and false becomes -1.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.SetSibiling(SibilingItemId, setAsFirstSibiling);

    protected override void MapKeys(RecordMap map)
    {
        if (map.Optional("sibilingItemId") is not { } item)
            return;
        item.Bind(ref sibilingItem);
        map["setAsFirstSibiling"].Bind(ref setAsFirstSibiling);
    }
}

/// <summary>Resizes an object's rectangle.</summary>
public sealed class ChangeRectSizeResult() : TriggerResult(ResultType.ChangeRectSize)
{
    public TriggerLink changeSizeItem;
    public Vector2 changeSizeVector;

    public int ChangeSizeItemId => changeSizeItem.Id;

    public override void Run(Trigger trigger) => trigger.ChangeRectSize(ChangeSizeItemId, changeSizeVector);

    protected override void MapKeys(RecordMap map)
    {
        if (map.Optional("changeSizeItemId") is not { } item)
            return;
        item.Bind(ref changeSizeItem);
        // The size is a nested record with sizeX and sizeY. When it is absent, both binds are
        // skipped and the vector stays (0, 0).
        var size = map.Optional("changeSizeVector");
        size?["sizeX"].Bind(ref changeSizeVector.X);
        size?["sizeY"].Bind(ref changeSizeVector.Y);
    }
}
