using Vantrel.Engine.Interaction;

namespace Vantrel.UI.ItemViews;

/// <summary>Passes the drags that begin on an icon to the screen that owns it.</summary>
public sealed class DragHandlers : Component, IDragHandler
{
    IDragHandlers? dragHandlers;

    public void SetDragHandlers(IDragHandlers? receiver) => dragHandlers = receiver;

    public bool AcceptsDrag(PointerEvent pointer) => dragHandlers?.AcceptsDrag(pointer) ?? true;

    public void OnDragBegin(PointerEvent pointer) => dragHandlers?.OnDragBegin(pointer);

    public void OnDrag(PointerEvent pointer) => dragHandlers?.OnDrag(pointer);

    public void OnDragEnd(PointerEvent pointer) => dragHandlers?.OnDragEnd(pointer);
}
