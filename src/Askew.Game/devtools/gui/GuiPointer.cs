namespace Askew.Game;

/// <summary>What the pointer did to a GUI since its last pass, in the coordinates of <see cref="GuiArea"/>.</summary>
internal sealed class GuiPointer : Component, IPressHandler, IClickHandler, IDragHandler, IWheelHandler
{
    /// <summary>Pixels for one notch of the wheel.</summary>
    private const float WheelStep = 96;

    private PointerEvent? _finger;
    private Vector2 _pressedAt;
    private Vector2 _draggedTo;
    private bool _clicked;
    private float _wheel;

    /// <summary>Whether the present gesture has been taken for moving the window, wherever that has gone since.</summary>
    public bool MovesWindow { get; set; }

    /// <summary>How far the finger has dragged since the last pass.</summary>
    public Vector2 Travel { get; private set; }

    /// <summary>The <see cref="Travel"/> of a finger that came down in the area.</summary>
    public Vector2 DragFrom(GuiArea area) => area.Contains(_pressedAt) ? Travel : Vector2.Zero;

    /// <summary>Pixels that the wheel pulls the content of the area down by.</summary>
    public float WheelOver(GuiArea area) => area.Contains(FromScreen(Input.PointerPosition)) ? _wheel : 0;

    public bool Holds(GuiArea area) => _finger is { IsDragging: false } && area.Contains(_pressedAt);

    /// <summary>A click goes to the first area that asks for it.</summary>
    public bool TakeClick(GuiArea area)
    {
        var hit = _clicked && area.Contains(_pressedAt);
        _clicked &= !hit;
        return hit;
    }

    public void EndPass() => (_clicked, Travel, _wheel) = (false, Vector2.Zero, 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        _finger = pointer;
        _pressedAt = _draggedTo = FromScreen(pointer.Position);
        MovesWindow = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _finger)
            return;
        Travel += FromScreen(pointer.Position) - _draggedTo;
        _draggedTo = FromScreen(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer == _finger)
            _finger = null;
    }

    public void OnClick(PointerEvent pointer) => _clicked = !pointer.IsDragging;

    public void OnWheel(Vector2 notches) => _wheel += notches.Y * WheelStep;

    private static Vector2 FromScreen(Vector2 point) => new(point.X, Screen.Size.Y - point.Y);
}
