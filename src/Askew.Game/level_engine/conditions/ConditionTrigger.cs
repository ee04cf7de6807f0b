namespace Askew.Game.Triggers;

/// <summary>The kinds of <see cref="ConditionTrigger"/>.</summary>
public enum ConditionType
{
    DurationTime = 0,
    StateCheck = 1,
    ContactCheck = 2,
    TransformCheck = 3,
    DurationTimePro = 4,
    MultiTouch = 5,
    VisibleFrom = 6,
    SupportsGyroscope = 7,
    GoalItemTipsUnlock = 8,
}

/// <summary>The outcome of a check, from best to worst.</summary>
public enum ConditionState
{
    Success = 0,

    /// <summary>A duration has not passed yet.</summary>
    Runing = 1,
    Fail = 2,
}

/// <summary>Something that must allow an event. This base stands for a kind that is not known, and always allows it.</summary>
public class ConditionTrigger(ConditionType kind) : IRecord
{
    private const string KindKey = "cdtType";

    public ConditionType conditionType = kind;

    public static ConditionTrigger Create(RecordMap map, Dialect dialect) => map.Kind<ConditionType>(KindKey) switch
    {
        ConditionType.DurationTime => new DurationCondition(),
        ConditionType.StateCheck => new StateCondition(dialect),
        ConditionType.ContactCheck => new ContactCondition(dialect),
        ConditionType.TransformCheck => new TransformCondition(dialect),
        ConditionType.DurationTimePro => new DurationProCondition(),
        ConditionType.MultiTouch => new MultiTouch(),
        ConditionType.VisibleFrom => new VisibleFrom(),
        ConditionType.SupportsGyroscope => new GyroscopeCondition(),
        ConditionType.GoalItemTipsUnlock => new GoalTipsCondition(),
        var unknown => new ConditionTrigger(unknown),
    };

    public void Map(RecordMap map)
    {
        map[KindKey].Bind(ref conditionType);
        MapKeys(map);
    }

    /// <param name="checks">Those of the trigger whose event is being tried.</param>
    /// <param name="earned">Gains the results of the check group that passed, if any.</param>
    public virtual ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) => ConditionState.Success;

    protected virtual void MapKeys(RecordMap map) { }
}
