/*
 * Results that steer the logic of a level: an object's state value, its current clause and its
 * duration timer. Each Run finds the linked object and changes it through an operation on Trigger.
 * The state arithmetic and the timer reset are in TriggerOperations.
 */
namespace Askew.Game.Triggers;

/// <summary>How a state value changes.</summary>
public enum OperationType
{
    Minus = 0,
    Add = 1,
    Set = 2,
    Random = 3,
}

/// <summary>Changes an object's state value.</summary>
public sealed class ChangeStateResult() : TriggerResult(ResultType.ChangeState)
{
    public TriggerLink stateTargetGo;
    /// <summary>
    /// Starts as Set, although the enum's zero value is Minus, so a new record replaces the state
    /// value and does not subtract from it.
    /// </summary>
    public OperationType operationType = OperationType.Set;
    public int stateValue;
    /// <summary>
    /// Read only by Random, where stateValue is the lower end. With stateValue 2 and a maximum of 5
    /// the call is Rng.Range(2, 6), which draws 2, 3, 4 or 5.
    /// </summary>
    public int maxRandomValue;

    public int StateTargetGoID => stateTargetGo.Id;

    public override void Run(Trigger trigger) =>
        trigger.FindOrSelf(StateTargetGoID).ChangeStateValue(operationType, stateValue, maxRandomValue);

    protected override void MapKeys(RecordMap map)
    {
        map["stateItem"].Bind(ref stateTargetGo);
        map["opeType"].Bind(ref operationType);
        map["stateValue"].Bind(ref stateValue);
        map.Optional("maxRandomValue")?.Bind(ref maxRandomValue);
    }
}

/// <summary>Moves an object's script on, or to a given clause.</summary>
public sealed class ChangeLogicIDResult() : TriggerResult(ResultType.ChangeLogicID)
{
    public TriggerLink logicItem;
    /// <summary>
    /// The default of 0 is the same value that LiveEvent passes after an event has fired.
    /// </summary>
    public int logicid;

    public int LogicItemID => logicItem.Id;

    public override void Run(Trigger trigger) => trigger.FindOrSelf(LogicItemID).ChangeLogicID(logicid);

    protected override void MapKeys(RecordMap map)
    {
        map["logicItemID"].Bind(ref logicItem);
        map["logicid"].Bind(ref logicid);
    }
}

/// <summary>Restarts the timer of an object that keeps counting across clauses.</summary>
public sealed class ResetDurTimmerResult() : TriggerResult(ResultType.ResetDurTimmer)
{
    public TriggerLink durTarItem;

    public int DurTarID => durTarItem.Id;

    /// <summary>
    /// Goes through Find, so an id that names no object resets nothing.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.ResetDurTimmer(DurTarID);

    protected override void MapKeys(RecordMap map) => map["durTarID"].Bind(ref durTarItem);
}
