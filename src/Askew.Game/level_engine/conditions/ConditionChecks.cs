namespace Askew.Game.Triggers;

/// <summary>Evaluates conditions for one trigger, and keeps the two timers that its duration conditions share.</summary>
public class ConditionChecks(Trigger trigger)
{
    /// <summary>Seconds; back to 0 with each change of clause and each failed attempt.</summary>
    public float conditionTimer;

    /// <summary>Seconds; back to 0 only through a result.</summary>
    public float conditionTimerPro;

    protected Trigger Trigger => trigger;

    /// <summary>The world rectangle that counts as on view. A puzzle level has none unless a tool sets it.</summary>
    protected virtual ContentArea ContentArea => WyLvEditor.RendererEx.Content;

    public static ConditionState CheckCondition_MultiCount(MultiTouch test) =>
        Verdict(test.compareType.Holds(Input.Touches.Length, test.touchCount));

    public static ConditionState CheckCondition_SuppoerGyro(bool expected) => Verdict(Device.HasGyroscope == expected);

    /// <summary>The worst state of the event's conditions. Those after a failing one are not evaluated.</summary>
    /// <param name="attempt">The event being tried.</param>
    /// <param name="earned">Gains the results of the check groups that passed.</param>
    public ConditionState CheckCondition(TriggerEvent attempt, List<TriggerResult> earned)
    {
        var worst = ConditionState.Success;
        foreach (var condition in attempt.conditions)
        {
            var state = condition.Check(this, earned);
            if (state == ConditionState.Fail)
            {
                ClearConditionTimer(force: true);
                return state;
            }
            if (state > worst)
                worst = state;
        }
        return worst;
    }

    /// <summary>Without force, only a clause whose time must pass within one hold loses what it has collected.</summary>
    public void ClearConditionTimer(bool force)
    {
        if (force || NeedsUnbrokenHold())
            conditionTimer = 0;
    }

    public ConditionState CheckCondition_Duration(float seconds) => Count(ref conditionTimer, seconds);

    public ConditionState CheckCondition_DurationPro(float seconds) => Count(ref conditionTimerPro, seconds);

    /// <summary>Like the other checks of groups, it passes without a list of them and fails with an empty one.</summary>
    public ConditionState CheckCondition_StateCheck(List<StateCheckTrigger>? groups, List<TriggerResult> earned)
    {
        if (groups is null)
            return ConditionState.Success;
        foreach (var group in groups)
        {
            if (group.Holds(trigger))
                return group.Pass(earned);
        }
        return ConditionState.Fail;
    }

    public virtual ConditionState CheckCondition_ContactCheck(List<ContactCheckTrigger>? groups, List<TriggerResult> earned)
    {
        if (groups is null)
            return ConditionState.Success;
        foreach (var group in groups)
        {
            if (group.Holds(trigger))
                return group.Pass(earned);
        }
        return ConditionState.Fail;
    }

    /// <summary>A test that names no object fails the whole condition, later groups included.</summary>
    public ConditionState CheckCondition_TransformCheck(List<TransformCheckTrigger>? groups, List<TriggerResult> earned)
    {
        if (groups is null)
            return ConditionState.Success;
        foreach (var group in groups)
        {
            if (group.Holds(trigger) is not { } holds)
                break;
            if (holds)
                return group.Pass(earned);
        }
        return ConditionState.Fail;
    }

    public ConditionState CheckCondition_VisibleFrom(VisibleFrom test) =>
        Verdict(test.compareType.Holds(ContentArea.CountCornersVisibleFrom(trigger.Node), test.corners));

    public virtual ConditionState CheckCondition_GoalTipsUnlock(int goalId) => Verdict(goalId > 0);

    private static ConditionState Verdict(bool holds) => holds ? ConditionState.Success : ConditionState.Fail;

    private static ConditionState Count(ref float timer, float seconds)
    {
        timer += Time.Delta;
        return timer >= seconds ? ConditionState.Success : ConditionState.Runing;
    }

    private bool NeedsUnbrokenHold() =>
        trigger.CurrentClause?.events.Find(static each => each.actionType is ActionType.Touch or ActionType.MultiPress)
            ?.conditions.Exists(static condition => condition is DurationCondition { perspective: true }) == true;
}
