using Askew.Game.Triggers;

namespace WyLvEditor;

/// <summary>The axes along which a dragged item may move.</summary>
public enum DragDirection
{
    All = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>Dragging in a puzzle level: the item may be kept to a stretch of one axis, and may bring a companion.</summary>
public sealed class GuidedDragList(Trigger trigger) : DragList(trigger)
{
    private DragDirection _dragDir;
    private Trigger? _dragWithItem;
    private Vector3? _companionAt;

    /// <summary>The bounds of the item's anchored position, if it has any.</summary>
    private (Vector2 Min, Vector2 Max)? _limits;

    /// <summary>The guidance outlasts the drop, and a record without a companion keeps the one before.</summary>
    public void AddToDragList(GuidedDragResult record)
    {
        if (Trigger.Find(record.DragItemID) is null)
            return;

        _dragDir = record.dragDir;
        if (record.DragWithItemID != 0)
            _dragWithItem = Trigger.Find(record.DragWithItemID);
        if (dragItem is null)
            _companionAt = _dragWithItem?.Node.LocalPosition;
        _limits = record.limitDrag ? (new(record.minDragX, record.minDragY), new(record.maxDragX, record.maxDragY)) : null;
        AddToDragList(record.DragItemID, record.moveCanvas);
    }

    /// <summary>For a restart.</summary>
    public void Reset() => (dragItem, _dragWithItem, _limits) = (null, null, null);

    protected override void OnRemoved(Trigger item) => Reset();

    protected override void OnPutBack(Trigger item)
    {
        if (_dragWithItem is { } companion && _companionAt is { } place)
            companion.Node.LocalPosition = place;
    }

    protected override void Follow(Node item)
    {
        var finger = Input.Touches is [_, .., var last] ? last.Position : Input.PointerPosition;
        var world = Camera.ScreenToWorld(finger).XY();
        if (_dragDir == DragDirection.All)
        {
            FloatAbove(item, finger);
            if (_dragWithItem is not null)
                MoveTo(_dragWithItem.Node, world);
        }
        else if (_dragDir is DragDirection.Horizontal or DragDirection.Vertical)
        {
            Slide(item, world, axis: _dragDir == DragDirection.Horizontal ? 0 : 1);
        }
    }

    private static void Align(Node node, Vector2 world, int axis) =>
        MoveTo(node, node.WorldPosition.XY().WithElement(axis, world[axis]));

    private void Slide(Node item, Vector2 world, int axis)
    {
        Align(item, world, axis);
        if (_limits is var (min, max))
        {
            var kept = Math.Max(Math.Min(item.AnchoredPosition[axis], max[axis]), min[axis]);
            item.AnchoredPosition = item.AnchoredPosition.WithElement(axis, kept);
        }
        if (_dragWithItem is not null)
            Align(_dragWithItem.Node, item.WorldPosition.XY(), axis);
    }
}

/// <summary>The drag result of puzzle levels, with the keys that guide the item.</summary>
public sealed class GuidedDragResult : AddToDragListResult
{
    public DragDirection dragDir;
    public TriggerLink dragWithItem;
    public bool limitDrag;
    public float maxDragX, maxDragY, minDragX, minDragY;

    public int DragWithItemID => dragWithItem.Id;

    public override void Run(Trigger trigger) => ((VyTrigger)trigger).Drag.AddToDragList(this);

    protected override void MapKeys(RecordMap map)
    {
        base.MapKeys(map);
        map.Optional("dragDir")?.Bind(ref dragDir);
        map.Optional("dragWithItem")?.Bind(ref dragWithItem);
        map.Optional("limitDrag")?.Bind(ref limitDrag);
        map.Optional("maxDragX")?.Bind(ref maxDragX);
        map.Optional("maxDragY")?.Bind(ref maxDragY);
        map.Optional("minDragX")?.Bind(ref minDragX);
        map.Optional("minDragY")?.Bind(ref minDragY);
    }
}
