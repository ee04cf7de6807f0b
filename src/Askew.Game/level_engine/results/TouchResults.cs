namespace Askew.Game.Triggers;

/// <summary>Makes an object follow the finger that is on the running trigger.</summary>
public class AddToDragListResult() : TriggerResult(ResultType.AddToDragList)
{
    public TriggerLink dragItem;

    /// <summary>The item follows in every frame, not only when the finger moves.</summary>
    public bool moveCanvas;

    public int DragItemID => dragItem.Id;

    public override void Run(Trigger trigger) => trigger.Drag.AddToDragList(DragItemID, moveCanvas);

    protected override void MapKeys(RecordMap map)
    {
        map["dragItem"].Bind(ref dragItem);
        map.Optional("moveCanvas")?.Bind(ref moveCanvas);
    }
}

/// <summary>Lets go of the dragged object.</summary>
public sealed class RemoveDragListResult() : TriggerResult(ResultType.RemoveTpDragList)
{
    public TriggerLink noDragItem;

    public int NoDragItemID => noDragItem.Id;

    public override void Run(Trigger trigger) => trigger.Drag.RemoveDragList(NoDragItemID);

    protected override void MapKeys(RecordMap map) => map["noDragItemID"].Bind(ref noDragItem);
}

/// <summary>Sets whether an object's picture catches taps.</summary>
public sealed class ChangeRayCastResult() : TriggerResult(ResultType.ChangeRayCast)
{
    public TriggerLink raycastItem;
    public bool enable;

    public int RaycastItemID => raycastItem.Id;

    public override void Run(Trigger trigger) => trigger.FindOrSelf(RaycastItemID).ChangeRaycast(enable);

    protected override void MapKeys(RecordMap map)
    {
        map["raycastItem"].Bind(ref raycastItem);
        map["enable"].Bind(ref enable);
    }
}
