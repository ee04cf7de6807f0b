namespace Askew.Game.Triggers;

/// <summary>Passes with the first group whose tests of state values all hold.</summary>
public sealed class StateCondition(Dialect dialect) : ConditionTrigger(ConditionType.StateCheck)
{
    /// <summary>Null when the file gives none, which allows the event; an empty list does not.</summary>
    public List<StateCheckTrigger>? stateCheckTriggers;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_StateCheck(stateCheckTriggers, earned);

    public override bool Watch(Trigger owner) => stateCheckTriggers.WatchAll(owner);

    protected override void MapKeys(RecordMap map) => map.BindRecords("scTris", ref stateCheckTriggers, _ => new(dialect));
}

/// <summary>A group of state tests. Without any it passes.</summary>
public sealed class StateCheckTrigger(Dialect dialect) : CheckGroup(dialect), IWatchable
{
    public readonly List<StateTrigger> stateTriggers = [];

    public bool Watch(Trigger owner) => stateTriggers.WatchAll(owner);

    public bool Holds(Trigger owner)
    {
        foreach (var test in stateTriggers)
        {
            if (!test.Holds(owner))
                return false;
        }
        return true;
    }

    protected override void MapTests(RecordMap map) => map.Optional("stateTris")?.BindRecords(stateTriggers, _ => new());
}

/// <summary>One test of an object's state value.</summary>
public sealed class StateTrigger : IRecord, IWatchable
{
    public TriggerLink target;
    public CompareType compareType = CompareType.Equals;
    public int stateValue;

    public int TargetID => target.Id;

    public bool Holds(Trigger owner) =>
        !compareType.IsKnown() || (owner.Find(TargetID) is { } other && compareType.Holds(other.stateValue, stateValue));

    /// <summary>An object that is not there yet may come.</summary>
    public bool Watch(Trigger owner)
    {
        if (!compareType.IsKnown())
            return true;
        if (owner.Find(TargetID) is not { } other)
            return false;
        other.WatchState(owner);
        return true;
    }

    public void Map(RecordMap map)
    {
        map["targetID"].Bind(ref target);
        map["compareType"].Bind(ref compareType);
        map["stateValue"].Bind(ref stateValue);
    }
}
