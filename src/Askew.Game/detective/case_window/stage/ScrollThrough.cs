using Askew.Game.Triggers;

namespace KXDetective;

/// <summary>
/// Lets the scene be scrolled from an object that only waits to be tapped. Every trigger takes the drags that begin on
/// it, and a crowded scene would otherwise leave little to take hold of.
/// </summary>
internal sealed class ScrollThrough : Component, IDragHandler
{
    private PointerEvent? _drag;

    public ScrollView View { get; init; } = null!;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (View.IsRunning && !Node.Require<VyTrigger>().clauses.Exists(clause => clause.events.Exists(NeedsTheFinger)))
            View.OnBeginDrag(_drag = pointer);
    }

    // The view ignores a finger whose drag it has not begun.
    public void OnDrag(PointerEvent pointer) => View.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => View.OnEndDrag(pointer);

    // An object that is hidden under the finger hears of no end of the drag.
    protected override void OnDisable()
    {
        if (_drag is not null)
            View.OnEndDrag(_drag);
    }

    private static bool NeedsTheFinger(TriggerEvent each) =>
        each.actionType is not (ActionType.None or ActionType.Click or ActionType.Create or ActionType.Show or ActionType.Hide
            or ActionType.GoalItemFound);
}
