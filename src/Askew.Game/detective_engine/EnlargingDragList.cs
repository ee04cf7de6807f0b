using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>Dragging in a case: the item grows when it is picked up, and only a result or a canceled drag shrinks it again.</summary>
internal sealed class EnlargingDragList(Trigger trigger) : DragList(trigger)
{
    private const float CarriedScale = 1.5f;

    protected override void OnAdded(Trigger item) => item.Node.Scale = new Vector3(CarriedScale);

    protected override void OnRemoved(Trigger item) => item.Node.Scale = Vector3.One;

    protected override void OnPutBack(Trigger item) => OnRemoved(item);
}
