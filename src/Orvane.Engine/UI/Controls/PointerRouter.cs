namespace Orvane.Engine.UI;

/// <summary>Turns the pointer's states into the presses, clicks and drags of controls.</summary>
sealed class PointerRouter
{
    /// <summary>How far a press may wander, in canvas units, and still be a click.</summary>
    const float DragThreshold = 22;

    Control? _hovered;
    Control? _pressed;
    Control? _dragged;
    Vector2 _pressPoint;

    /// <summary>
    /// Whether the press began on a control that could take it. One that was locked or covered then is not clicked by
    /// the release, though it may have come free meanwhile: the finger did not go down on it.
    /// </summary>
    bool _isClickable;

    public void Hover(UiElement? hit)
    {
        _hovered?.IsHovered = false;
        _hovered = _dragged ?? Nearest(hit?.Object);
        _hovered?.IsHovered = true;
    }

    public void Press(UiElement? hit, Vector2 point)
    {
        Cancel();
        (_pressed, _pressPoint) = (Nearest(hit?.Object), point);
        if (_pressed is not { IsUsable: true })
            return;
        _isClickable = true;
        _pressed.IsPressed = true;
        _pressed.OnPress(point);
    }

    public void Hold(Vector2 point)
    {
        if (_dragged is null && _pressed is not null && Vector2.Distance(point, _pressPoint) > DragThreshold)
            OfferDrag(point - _pressPoint);
        _pressed?.IsPressed = _isClickable && _pressed == _hovered && _pressed.IsUsable;
        if (_dragged is { IsUsable: true })
            _dragged.OnDrag(point);
    }

    public void Release()
    {
        var clicked = _dragged is null && _pressed is { IsPressed: true, IsUsable: true } ? _pressed : null;
        Cancel();
        clicked?.OnClick();
    }

    /// <summary>Ends the press without a click.</summary>
    public void Cancel()
    {
        _pressed?.IsPressed = false;
        _dragged?.OnDragEnd();
        (_pressed, _dragged, _isClickable) = (null, null, false);
    }

    public void TurnWheel(float notches)
    {
        var control = _hovered;
        while (control is not null && !(control.IsUsable && control.OnWheel(notches)))
            control = Nearest(control.Object.Parent);
    }

    public static Control? Nearest(SceneObject? node) =>
        node is null ? null
        : node.Get<Control>() is { IsRunning: true, BlocksPointer: true } control ? control
        : Nearest(node.Parent);

    void OfferDrag(Vector2 direction)
    {
        var control = _pressed;
        while (control is not null && !(control.IsUsable && control.TakesDrag(direction)))
            control = Nearest(control.Object.Parent);
        if (control is null)
            return;
        _hovered?.IsHovered = false;
        _hovered = _dragged = control;
        control.OnDragStart(_pressPoint);
    }
}
