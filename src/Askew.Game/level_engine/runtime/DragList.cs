namespace Askew.Game.Triggers;

/// <summary>The one object that a trigger carries along with the finger, drawn over its siblings until it is dropped.</summary>
public abstract class DragList(Trigger trigger)
{
    /// <summary>Local units by which a freely dragged item floats above the finger, so that it can be seen.</summary>
    private const float Lift = 100;

    private int _lastSibingIndex;
    private Vector3 _pickedUpAt;
    private bool _canMoveScene;

    public Trigger? dragItem { get; protected set; }

    protected Trigger Trigger => trigger;

    /// <param name="itemID">An id that names no object changes nothing.</param>
    /// <param name="moveScene">The item follows in every frame, not only when the finger moves.</param>
    public void AddToDragList(int itemID, bool moveScene)
    {
        if (trigger.Find(itemID) is not { } item)
            return;
        if (item != dragItem)
            _pickedUpAt = item.Node.LocalPosition;
        (dragItem, _canMoveScene, _lastSibingIndex) = (item, moveScene, item.Node.SiblingIndex);
        item.Node.BringToFront();
        OnAdded(item);
        FollowDragHandle();
    }

    public void RemoveDragList(int itemID)
    {
        if (dragItem is not { } item || item != trigger.Find(itemID))
            return;
        Drop();
        OnRemoved(item);
    }

    /// <summary>The finger was lifted.</summary>
    public void Drop()
    {
        dragItem?.Node.SiblingIndex = _lastSibingIndex;
        (dragItem, _canMoveScene) = (null, false);
    }

    /// <summary>
    /// The gesture was canceled: the item is back where it was picked up at once, for what is judged next to find it
    /// there, and is dropped.
    /// </summary>
    public void PutBack()
    {
        if (dragItem is { } item)
        {
            item.Node.LocalPosition = _pickedUpAt;
            OnPutBack(item);
        }
        Drop();
    }

    /// <summary>The finger moved.</summary>
    public void FollowDragHandle()
    {
        if (_canMoveScene || dragItem is not { } item)
            return;
        item.ShowItem();
        Follow(item.Node);
    }

    /// <summary>Once a frame.</summary>
    public void MoveSceneCanvas()
    {
        if (!_canMoveScene || dragItem is not { } item)
            return;
        item.ShowItem();
        FloatAbove(item.Node, Input.PointerPosition);
    }

    protected static void FloatAbove(Node item, Vector2 screenPoint)
    {
        MoveTo(item, Camera.ScreenToWorld(screenPoint).XY());
        item.AnchoredPosition += new Vector2(0, Lift);
    }

    /// <summary>Keeps the node's depth.</summary>
    protected static void MoveTo(Node node, Vector2 world) => node.WorldPosition = world.WithZ(node.WorldPosition.Z);

    protected virtual void Follow(Node item) => FloatAbove(item, Input.PointerPosition);

    protected virtual void OnAdded(Trigger item) { }

    protected virtual void OnPutBack(Trigger item) { }

    /// <summary>A result, not a lifted finger, ended the drag.</summary>
    protected abstract void OnRemoved(Trigger item);
}
