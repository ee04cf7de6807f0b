namespace Askew.Game.Triggers;

/// <summary>Some tests, and the results that are earned when they pass. They run before the event's own.</summary>
public abstract class CheckGroup(Dialect dialect) : IRecord
{
    public readonly List<TriggerResult> results = [];

    public void Map(RecordMap map)
    {
        MapTests(map);
        dialect.BindResults(map, results);
    }

    /// <summary>Hands over this group's results.</summary>
    public ConditionState Pass(List<TriggerResult> earned)
    {
        earned.AddRange(results);
        return ConditionState.Success;
    }

    protected abstract void MapTests(RecordMap map);
}
