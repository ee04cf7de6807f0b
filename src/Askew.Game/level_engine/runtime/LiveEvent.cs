namespace Askew.Game.Triggers;

/// <summary>An event of a trigger's current clause, with the rules by which a recogniser fires it.</summary>
public readonly record struct LiveEvent(Trigger Trigger, Clause Clause, TriggerEvent Event)
{
    /// <summary>The one-shot rule: it fires unless a condition fails, so it does not wait for a duration.</summary>
    public ConditionState FireOnce() => BreakOffIfFailed(Fire(upTo: ConditionState.Runing));

    /// <summary>Like <see cref="FireOnce"/>, but it waits for durations.</summary>
    public ConditionState FireOnSuccess() => BreakOffIfFailed(Fire(upTo: ConditionState.Success));

    /// <summary>The held rule, for each frame of a gesture: it waits for durations, and a failure ends nothing.</summary>
    /// <param name="holding">The recogniser's memory of the gesture; false in its first frame.</param>
    public void FireHeld(ref bool holding)
    {
        if (!holding)
            Trigger.Checks.ClearConditionTimer(force: false);
        holding = true;
        Fire(upTo: ConditionState.Success);
    }

    /// <summary>Evaluates the conditions, timers and all, and runs nothing.</summary>
    public ConditionState Evaluate() => Fire(upTo: null);

    /// <summary>The attempt came to nothing; a clause that allows only one is left.</summary>
    public void BreakOff()
    {
        if (Clause.failBreak)
            Trigger.ChangeLogicID(0);
    }

    public void StartAdditionAction()
    {
        foreach (var action in Event.additionActions)
            action.Start();
    }

    public void CheckAdditionAction(float value)
    {
        foreach (var action in Event.additionActions)
            action.Check(Trigger, value);
    }

    private ConditionState BreakOffIfFailed(ConditionState state)
    {
        if (state == ConditionState.Fail)
            BreakOff();
        return state;
    }

    private ConditionState Fire(ConditionState? upTo)
    {
        var scratch = Runtime.State<EarnedResults>();
        scratch.Clear();
        var state = Trigger.Checks.CheckCondition(Event, scratch);
        if (state <= upTo)
        {
            // Results may fire further events, which need the scratch list for themselves.
            if (scratch.Count > 0)
                Trigger.TriggerResultHandle([.. scratch]);
            Trigger.TriggerResultHandle(Event.results);
            Trigger.ChangeLogicID(0);
        }
        return state;
    }

    private sealed class EarnedResults : List<TriggerResult>;
}

/// <summary>Walks the events of one action in a trigger's current clause, without allocating.</summary>
public ref struct LiveEvents(Trigger trigger, ActionType action)
{
    private readonly Clause? _clause = trigger.CurrentClause;
    private int _next;

    public LiveEvent Current { get; private set; }

    public readonly LiveEvents GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < _clause?.events.Count)
        {
            var candidate = _clause.events[_next++];
            if (candidate.actionType != action)
                continue;
            Current = new LiveEvent(trigger, _clause, candidate);
            return true;
        }
        return false;
    }
}
