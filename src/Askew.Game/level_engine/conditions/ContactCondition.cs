namespace Askew.Game.Triggers;

/// <summary>Passes with the first group whose first object overlaps one of its others.</summary>
public sealed class ContactCondition(Dialect dialect) : ConditionTrigger(ConditionType.ContactCheck)
{
    /// <summary>Null when the file gives none, which allows the event; an empty list does not.</summary>
    public List<ContactCheckTrigger>? contactTriggers;

    public override ConditionState Check(ConditionChecks checks, List<TriggerResult> earned) =>
        checks.CheckCondition_ContactCheck(contactTriggers, earned);

    protected override void MapKeys(RecordMap map) => map.BindRecords("conTris", ref contactTriggers, _ => new(dialect));
}

/// <summary>A moving object, then the objects it may touch. One that does not exist touches nothing.</summary>
public sealed class ContactCheckTrigger(Dialect dialect) : CheckGroup(dialect)
{
    public readonly TriggerLinks contactItems = new();

    public List<int> ContactItemsID => contactItems.Ids;

    public bool Holds(Trigger owner)
    {
        var ids = ContactItemsID;
        if (ids.Count == 0 || owner.Find(ids[0]) is not { } mover)
            return false;

        for (var i = 1; i < ids.Count; i++)
        {
            if (owner.Find(ids[i]) is { } other && mover.IsContact(other, ignoreRayCast: false))
                return true;
        }
        return false;
    }

    protected override void MapTests(RecordMap map)
    {
        if (map.IsWriting && ContactItemsID.Count == 0)
            map["consID"].BindNull();
        else
            map.Optional("consID")?.Bind(ContactItemsID);
    }
}
