namespace Askew.Game.Triggers;

/// <summary>One step of a trigger's script: the events it waits for. The first of them to fire ends the step.</summary>
public sealed class Clause(Dialect dialect) : IRecord
{
    /// <summary>Whether a failed attempt, or a gesture that breaks off, also ends the step.</summary>
    public bool failBreak;

    public readonly List<TriggerEvent> events = [];

    public void Map(RecordMap map)
    {
        map["failBreak"].Bind(ref failBreak);
        if (map.Optional("events") is { } list)
        {
            list.BindRecords(events, _ => dialect.NewEvent());
            return;
        }

        // The short form: the clause is itself its only event.
        var only = dialect.NewEvent();
        only.Map(map);
        events.Add(only);
    }
}
