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
public class ConditionTrigger(ConditionType kind) : IRecord, IWatchable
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

    /// <summary>
    /// Has the owner told of each change that could alter the verdict, other than a finger coming down, which every
    /// trigger hears. False when it cannot be, as for a condition on time, or where a kind does not say how; some of it
    /// may be watched all the same. A kind that is not known always allows, so there is nothing to watch.
    /// </summary>
    public virtual bool Watch(Trigger owner) => !Enum.IsDefined(conditionType);

    protected virtual void MapKeys(RecordMap map) { }
}

/// <summary>A condition, or a part of one, that can have its owner told of what would change its verdict.</summary>
public interface IWatchable
{
    /// <returns>False when some of what it reads cannot be watched.</returns>
    bool Watch(Trigger owner);
}

public static class Watching
{
    /// <summary>Watches each part, up to the first that cannot be; without any, there is nothing to watch.</summary>
    public static bool WatchAll<T>(this List<T>? parts, Trigger owner) where T : IWatchable
    {
        if (parts is null)
            return true;
        foreach (var part in parts)
        {
            if (!part.Watch(owner))
                return false;
        }
        return true;
    }
}
