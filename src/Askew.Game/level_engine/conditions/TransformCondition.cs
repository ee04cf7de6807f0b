namespace Askew.Game.Triggers;

/// <summary>Passes with the first group whose tests of placements all hold.</summary>
public sealed class TransformCondition(Dialect dialect) : ConditionTrigger(ConditionType.TransformCheck)
{
    /// <summary>Null when the file gives none, which allows the event; an empty list does not.</summary>
    public List<TransformCheckTrigger>? tsfTriggers;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_TransformCheck(tsfTriggers, earned);

    public override bool Watch(Trigger owner) => tsfTriggers.WatchAll(owner);

    protected override void MapKeys(RecordMap map) => map.BindRecords("tsfTris", ref tsfTriggers, _ => new(dialect));
}

/// <summary>A group of placement tests. Without any it passes.</summary>
public sealed class TransformCheckTrigger(Dialect dialect) : CheckGroup(dialect), IWatchable
{
    public readonly List<TransformTrigger> tsfTriggers = [];

    public bool Watch(Trigger owner) => tsfTriggers.WatchAll(owner);

    /// <summary>Null when a test is reached whose object does not exist.</summary>
    public bool? Holds(Trigger owner)
    {
        foreach (var test in tsfTriggers)
        {
            if (owner.Find(test.TargetID) is not { } target)
                return null;
            if (!test.HoldsFor(target))
                return false;
        }
        return true;
    }

    protected override void MapTests(RecordMap map) => map.Optional("tsfTris")?.BindRecords(tsfTriggers, _ => new());
}

/// <summary>One test of an object's position, rotation or scale along one axis.</summary>
public sealed class TransformTrigger : IRecord, IWatchable
{
    public TriggerLink target;
    public TransformType tsfType;
    public Axis axis;
    public CompareType compareType = CompareType.Equals;
    public float tsfValue;

    public int TargetID => target.Id;

    /// <summary>Turns the id into a direct link.</summary>
    public void TransferTrigger(Trigger owner) => target.Target = owner.Find(TargetID);

    public bool HoldsFor(Trigger other) =>
        !compareType.IsKnown() || compareType.Holds(other.GetTransformValue(tsfType, axis), tsfValue);

    /// <summary>An object that is not there yet may come.</summary>
    public bool Watch(Trigger owner)
    {
        if (!compareType.IsKnown())
            return true;
        if (owner.Find(TargetID) is not { } other)
            return false;
        other.Node.WatchPlacement(owner);
        return true;
    }

    public void Map(RecordMap map)
    {
        map["targetID"].Bind(ref target);
        map["tsfType"].Bind(ref tsfType);
        map["axis"].Bind(ref axis);
        map["compareType"].Bind(ref compareType);
        map["tsfValue"].Bind(ref tsfValue);
    }
}
