/*
 * Stores the scroll offset when a drag begins and restores it when the drag ends, then runs the
 * callback that was set.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.UI.MapViews;

/// <summary>Makes the scroll view on its object spring back to where a drag began.</summary>
public sealed class UIFixedScrollComponent(ScrollView scrollView) : Component, IDragHandler
{
    Vector2 beginOffset;
    Action? scrollEndEvent;

    public bool IsScrolling { get; private set; }

    public void SetScrollEndEvent(Action? scrollEvent) => scrollEndEvent = scrollEvent;

    public void OnDragBegin(PointerEvent pointer) => (IsScrolling, beginOffset) = (true, scrollView.Offset);

    public void OnDrag(PointerEvent pointer) { }

    public void OnDragEnd(PointerEvent pointer)
    {
        scrollView.Offset = beginOffset;
        scrollView.Stop();
        // Cleared before the callback, because StagePathView.SetPathPosition skips its centring
        // while IsScrolling is true.
        IsScrolling = false;
        scrollEndEvent?.Invoke();
    }
}
