using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>The conditions of a case's trigger: a missed contact is heard, and no goal's hint is ever unlocked.</summary>
public sealed class CaseConditionChecks(Trigger trigger) : ConditionChecks(trigger)
{
    protected override ContentArea ContentArea => RendererEx.Content;

    public override ConditionState CheckCondition_ContactCheck(List<ContactCheckTrigger>? groups, List<TriggerResult> earned)
    {
        var state = base.CheckCondition_ContactCheck(groups, earned);
        if (state == ConditionState.Fail)
            GameUtility.PlayErrorSound();
        return state;
    }

    public override ConditionState CheckCondition_GoalTipsUnlock(int goalId) => ConditionState.Fail;

    /// <summary>A stricter contact: every other object of a group must lie under the first one's pivot or its middle.</summary>
    public ConditionState CheckCondition_ContactCheck1(List<ContactCheckTrigger>? groups, List<TriggerResult> earned) =>
        groups is null
            ? ConditionState.Success
            : groups.Find(group => LiesOverAll(group.ContactItemsID))?.Pass(earned) ?? ConditionState.Fail;

    private bool LiesOverAll(List<int> ids)
    {
        if (ids.Count < 2 || Trigger.Find(ids[0]) is not { } mover)
            return false;

        Vector2[] probes = [Camera.WorldToScreen(mover.GetCenterWorldPosition()), mover.GetPicCenterWorldPosition()];
        return ids.Skip(1).All(id => Trigger.Find(id) is { } other && probes.Any(probe => Raycast.Hits(probe, other.Node)));
    }
}
