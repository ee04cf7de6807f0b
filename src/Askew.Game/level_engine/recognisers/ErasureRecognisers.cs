namespace Askew.Game.Triggers;

/// <summary>The way a rubbing stroke went.</summary>
public enum SlideVector
{
    nullVector = 0,
    left = 1,
    right = 2,
    up = 3,
    down = 4,
}

/// <summary>Rubbing: samples a position at a fixed pace, and fires each time the stroke changes direction.</summary>
/// <param name="upDown">The <see cref="Erasure.dir"/> that means up and down.</param>
/// <param name="leftRight">The one that means left and right. Any other measures the straight distance.</param>
public sealed class ErasureRecognisers(int upDown, int leftRight)
{
    private Vector2 _checkDrag;
    private float _eratimmer;
    private SlideVector _currentUDVector;
    private SlideVector _currentLRVector;

    public void OnPressed() => (_checkDrag, _eratimmer) = (Input.PointerPosition, 0);

    public void OnReleased() => _currentUDVector = _currentLRVector = SlideVector.nullVector;

    /// <summary>The finger rubs the object, perhaps carrying a tool.</summary>
    public void CheckAction_Erasure(LiveEvent live)
    {
        var pointer = live.Trigger.operationState;
        if (pointer == PointerState.Dragging && live.Event.AddDragMoveID != 0)
            live.Trigger.Drag.AddToDragList(live.Event.AddDragMoveID, moveScene: false);
        if (pointer != PointerState.Idle)
            Sample(live, live.Event.erasure, Input.PointerPosition);
    }

    /// <summary>The object itself is moved to and fro inside an area.</summary>
    public void CheckAction_ErasureTarget(LiveEvent live)
    {
        var position = live.Trigger.Node.AnchoredPosition;
        var counts = live.Trigger.operationState != PointerState.Idle || live.Event.erasureWithOutPointer;
        if (counts && live.Event.erasurePos.Contains(position))
            Sample(live, live.Event.erasureAction, position);
    }

    private static SlideVector Beyond(float moved, float limit, SlideVector backward, SlideVector forward) =>
        moved < -limit ? backward : moved > limit ? forward : SlideVector.nullVector;

    private void Sample(LiveEvent live, Erasure rule, Vector2 position)
    {
        _eratimmer += Time.Delta;
        if (_eratimmer <= rule.offTime)
            return;

        var stroke = StrokeOf(position - _checkDrag, rule);
        (_checkDrag, _eratimmer) = (position, 0);
        ref var last = ref rule.dir == upDown ? ref _currentUDVector : ref _currentLRVector;
        if (stroke == SlideVector.nullVector || stroke == last)
            return;

        last = stroke;
        live.FireOnce();
        live.CheckAdditionAction(stroke is SlideVector.left or SlideVector.up ? -1 : 1);
    }

    private SlideVector StrokeOf(Vector2 moved, Erasure rule)
    {
        if (rule.dir == upDown)
            return Beyond(moved.Y, rule.disLimit, SlideVector.down, SlideVector.up);
        if (rule.dir == leftRight)
            return Beyond(moved.X, rule.disLimit, SlideVector.left, SlideVector.right);
        return moved.Length() >= rule.disLimit ? Beyond(moved.X, 0, SlideVector.left, SlideVector.right) : SlideVector.nullVector;
    }
}
