/*
 * Follows a single pointer from the constructor, which hit-tests and sends the press, through Move
 * to Release. One PointerEvent is changed in place and handed to the handlers, so it shows the
 * state of the moment. The press, click and drag targets are found separately and may be different
 * objects; a drag that begins ends the other two roles where they belong to another object.
 */
namespace Vantrel.Engine.Interaction;

/// <summary>Turns one press, its movement and its release into pointer events.</summary>
sealed class Gesture
{
    const float DragThreshold = 24;

    readonly PointerEvent pointer;
    SceneObject? pressed;
    SceneObject? clicked;
    SceneObject? dragged;
    bool hasExited;

    public Gesture(Vector2 position)
    {
        var hit = Input.HitTop(position);
        pointer = new PointerEvent
        {
            Position = position,
            PressPosition = position,
            PressTime = Time.Real,
            PressHit = hit,
            Hit = hit,
        };
        pressed = Handlers.Nearest<IPressHandler>(hit);
        clicked = Handlers.Nearest<IClickHandler>(hit);
        Input.Select(Handlers.Nearest<ISelectHandler>(hit));
        Handlers.Send<IPressHandler>(pressed, handler => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        if (position == pointer.Position)
            return;

        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.Hit = Input.HitTop(position);
        // Hitting nothing also counts as leaving, since null is not true. The flag limits the exit
        // to one per gesture.
        if (pressed is not null && !hasExited && pointer.Hit?.IsWithin(pressed) != true)
        {
            hasExited = true;
            Handlers.Send<IPressHandler>(pressed, handler => handler.OnPointerExit(pointer));
        }

        // Travel is measured from the press, so (18, 18) gives 25.5 and passes. If every handler
        // refuses, dragged stays null and the next move asks again.
        if (dragged is null && pointer.Travel.Length() >= DragThreshold)
            TryBeginDrag();
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
    }

    public void Release(Vector2 position)
    {
        Move(position);
        // Move returns early when the position is unchanged, yet the scene may have changed under
        // the pointer.
        pointer.Hit = Input.HitTop(position);
        ReleasePress();
        if (clicked == Handlers.Nearest<IClickHandler>(pointer.Hit))
            Handlers.Send<IClickHandler>(clicked, handler => handler.OnClick(pointer));
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDragEnd(pointer));
    }

    void TryBeginDrag()
    {
        dragged = Handlers.Nearest<IDragHandler>(pointer.PressHit, handler => handler.AcceptsDrag(pointer));
        if (dragged is null)
            return;

        pointer.IsDragging = true;
        if (dragged != pressed)
            ReleasePress();
        if (dragged != clicked)
            clicked = null;
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDragBegin(pointer));
    }

    void ReleasePress()
    {
        Handlers.Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        // Clearing this keeps Release from sending a second OnPointerUp after a drag has ended the
        // press.
        pressed = null;
    }
}
