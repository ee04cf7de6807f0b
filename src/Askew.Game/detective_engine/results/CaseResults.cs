/*
 * Defines trigger results that act on objects in a case. MapKeys binds a result's links and values
 * to their record keys, and Run hands the ids of those links to the trigger, the case window or
 * TriggerOperations, which do the actual work. The Id properties read through the links at the
 * time of the call, so Run works with whatever id a link gives at that moment.
 */
using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>Moves an object among its siblings.</summary>
public sealed class ChangeSiblingResult() : TriggerResult(ResultType.ChangeSibling)
{
    public TriggerLink sibingItem;
    /// <summary>
    /// Stays -1 until a record or code sets another index, and Run passes it on unchanged.
    /// </summary>
    public int sibingindex = -1;

    public int SibingItemID => sibingItem.Id;

    /// <summary>
    /// The object moved is the one FindOrSelf yields for the linked id, which need not be the
    /// trigger that runs the result.
    /// </summary>
    public override void Run(Trigger trigger) => trigger.FindOrSelf(SibingItemID).ChangeSibing(sibingindex);

    protected override void MapKeys(RecordMap map)
    {
        // The keys belong to the record format, so their spelling must stay even if the fields are
        // renamed.
        map["sibingItemID"].Bind(ref sibingItem);
        map["sibingindex"].Bind(ref sibingindex);
    }
}

/// <summary>Hangs one object under another.</summary>
public sealed class ChangeParentResult() : TriggerResult(ResultType.ChangeParent)
{
    public TriggerLink targetObject;
    public TriggerLink targetParent;

    public int TargetObjectID => targetObject.Id;
    public int TargetParentID => targetParent.Id;

    public override void Run(Trigger trigger) => trigger.ChangeParent(TargetObjectID, TargetParentID);

    protected override void MapKeys(RecordMap map)
    {
        map["targetObjectID"].Bind(ref targetObject);
        map["targetParentID"].Bind(ref targetParent);
    }
}

/// <summary>Swaps the state values of two objects.</summary>
public sealed class ExchangeStateValueResult() : TriggerResult(ResultType.ExchangeStateValue)
{
    public TriggerLink firstItem;
    public TriggerLink secondItem;

    public int FirstItemID => firstItem.Id;
    public int SecondItemID => secondItem.Id;

    public override void Run(Trigger trigger) => trigger.ExchangeStateValue(FirstItemID, SecondItemID);

    protected override void MapKeys(RecordMap map)
    {
        map["firstItemID"].Bind(ref firstItem);
        map["secondItemID"].Bind(ref secondItem);
    }
}

/// <summary>Has the case window lift an object out of the scrolling scene, into the middle of the screen.</summary>
public sealed class ImmovableResult() : TriggerResult(ResultType.Immovable)
{
    public TriggerLink immovableItem;

    public int ImmovableItemID => immovableItem.Id;

    /// <summary>
    /// The cast limits this result to a VyTrigger; another kind of trigger raises an
    /// InvalidCastException here.
    /// </summary>
    public override void Run(Trigger trigger) => ((VyTrigger)trigger).Immovable(ImmovableItemID);

    /// <summary>
    /// This key ends in "Id", while the neighbouring results use "ID".
    /// </summary>
    protected override void MapKeys(RecordMap map) => map["immovableItemId"].Bind(ref immovableItem);
}

/// <summary>Logs that an object is kept off the item bar.</summary>
public sealed class ShowingItemForbidResult() : TriggerResult(ResultType.ShowingItemForbid)
{
    public TriggerLink showingItem;

    public int ShowingItemID => showingItem.Id;

    public override void Run(Trigger trigger) => TriggerOperations.ShowingItemForbid(ShowingItemID);

    protected override void MapKeys(RecordMap map) => map["showingItemID"].Bind(ref showingItem);
}
