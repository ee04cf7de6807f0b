namespace Askew.Game.Triggers;

/// <summary>Seconds spent trying the current clause.</summary>
public sealed class DurationCondition() : ConditionTrigger(ConditionType.DurationTime)
{
    public float dTime;

    /// <summary>On the clause's first Touch or MultiPress event: the time must pass within one hold.</summary>
    public bool perspective;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_Duration(dTime);

    protected override void MapKeys(RecordMap map)
    {
        map["dTime"].Bind(ref dTime);
        map["persp"].Bind(ref perspective);
    }
}

/// <summary>Seconds spent trying, summed over all clauses.</summary>
public sealed class DurationProCondition() : ConditionTrigger(ConditionType.DurationTimePro)
{
    public float durTime;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_DurationPro(durTime);

    protected override void MapKeys(RecordMap map) => map["durTime"].Bind(ref durTime);
}

/// <summary>The number of fingers on the screen.</summary>
public sealed class MultiTouch() : ConditionTrigger(ConditionType.MultiTouch)
{
    public CompareType compareType = CompareType.Equals;
    public int touchCount = 1;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        ConditionChecks.CheckCondition_MultiCount(this);

    /// <summary>Only fingers change it.</summary>
    public override bool Watch(Trigger owner) => true;

    protected override void MapKeys(RecordMap map)
    {
        var test = map.Optional("multiTouch");
        test?["compareType"].Bind(ref compareType);
        test?["touchCount"].Bind(ref touchCount);
    }
}

/// <summary>The number of the object's corners that are on view.</summary>
public sealed class VisibleFrom() : ConditionTrigger(ConditionType.VisibleFrom)
{
    public CompareType compareType = CompareType.Equals;
    public int corners = 4;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_VisibleFrom(this);

    protected override void MapKeys(RecordMap map)
    {
        var test = map.Optional("visibleFrom");
        test?["compareType"].Bind(ref compareType);
        test?["corners"].Bind(ref corners);
    }
}

/// <summary>Whether the device has a gyroscope.</summary>
public sealed class GyroscopeCondition() : ConditionTrigger(ConditionType.SupportsGyroscope)
{
    public bool supportGyro;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        ConditionChecks.CheckCondition_SuppoerGyro(supportGyro);

    protected override void MapKeys(RecordMap map) => map["supportGyro"].Bind(ref supportGyro);
}

/// <summary>Whether a goal object's hint is unlocked.</summary>
public sealed class GoalTipsCondition() : ConditionTrigger(ConditionType.GoalItemTipsUnlock)
{
    public TriggerLink goalTrigger;

    public int GoalTarId => goalTrigger.Id;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_GoalTipsUnlock(GoalTarId);

    protected override void MapKeys(RecordMap map) => map["goalTarId"].Bind(ref goalTrigger);
}
