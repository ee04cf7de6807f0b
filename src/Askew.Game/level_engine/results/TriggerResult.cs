namespace Askew.Game.Triggers;

/// <summary>One thing that happens when an event fires. This base has no keys and does nothing.</summary>
public class TriggerResult(ResultType kind) : IRecord
{
    public const string KindKey = "resultType";

    public ResultType resultType = kind;

    public void Map(RecordMap map)
    {
        map[KindKey].Bind(ref resultType);
        MapKeys(map);
    }

    /// <param name="trigger">The one whose event fired.</param>
    public virtual void Run(Trigger trigger) { }

    protected virtual void MapKeys(RecordMap map) { }
}

/// <summary>A result without keys that makes one call.</summary>
public sealed class CallResult(ResultType kind, Action call) : TriggerResult(kind)
{
    public override void Run(Trigger trigger) => call();
}
