/*
 * Couples a trigger result to a callback that code supplies, alongside a linked object and typed
 * parameters kept in the record. Running the result calls actionMessage without arguments, or does
 * nothing while it is null. The parameter type decides which one of the four lists takes part in
 * mapping.
 */
using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The type of an <see cref="InvokeActionResult"/>'s parameters.</summary>
public enum ActionParamType
{
    @void = 0,
    @bool = 1,
    @int = 2,
    @float = 3,
    @string = 4,
}

/// <summary>Runs a callback that code has attached to it. A case file cannot attach one.</summary>
public sealed class InvokeActionResult() : TriggerResult(ResultType.InvokeAction)
{
    public TriggerLink actionTrigger;
    public ActionParamType paramType;
    public readonly List<bool> actParamsBool = [];
    public readonly List<int> actParamsInt = [];
    public readonly List<float> actParamsFloat = [];
    public readonly List<string> actParamsString = [];
    public Action? actionMessage;

    public int ActionTriggerId => actionTrigger.Id;

    public void ActionMessageInvoke() => actionMessage?.Invoke();

    /// <summary>Drops the callback and settles the id of a directly linked object.</summary>
    public void SpawnAction()
    {
        actionMessage = null;
        // The property is read only for its effect on the link; the value itself is not needed.
        _ = ActionTriggerId;
    }

    public override void Run(Trigger trigger) => ActionMessageInvoke();

    protected override void MapKeys(RecordMap map)
    {
        map["actionTriggerId"].Bind(ref actionTrigger);
        // Must be bound before the lists, because Parameters compares against it to pick the list.
        map["paramType"].Bind(ref paramType);
        Parameters(ActionParamType.@bool, "actParamsBool", actParamsBool, (item, ref value) => item.Bind(ref value));
        Parameters(ActionParamType.@int, "actParamsInt", actParamsInt, (item, ref value) => item.Bind(ref value));
        Parameters(ActionParamType.@float, "actParamsFloat", actParamsFloat, (item, ref value) => item.Bind(ref value));
        Parameters(ActionParamType.@string, "actParamsString", actParamsString, (item, ref value) => item.Bind(ref value));

        void Parameters<T>(ActionParamType type, string key, List<T> values, Binder<T> bind)
        {
            // With paramType 2 only "actParamsInt" is mapped, and with 0 no list is. When writing,
            // an empty list is skipped so that its key is not touched; when reading, the list is
            // bound even though it is still empty, and an absent key leaves it as it was.
            if (type == paramType && (values.Count > 0 || !map.IsWriting))
                map.Optional(key)?.Bind(values, bind);
        }
    }
}
