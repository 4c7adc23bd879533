using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.Framework.Extensions;

public static class ScrollRectExtensions
{
    /// <summary>
    /// Begins the view's drag again from where the pointer stands, so that a drag held while the content was moved
    /// by code carries on from the new place instead of pulling the content back.
    /// </summary>
    /// <remarks>
    /// Only a held pointer begins one: a drag begun without a press would never hear its end and would keep the
    /// view from gliding and springing back.
    /// </remarks>
    public static void ForceBeginDrag(this ScrollView scrollRect)
    {
        if (!Input.IsPointerHeld)
            return;
        var hits = Input.HitAll(Input.PointerPosition);
        if (hits.Count == 0)
            return;
        ((IDragHandler)scrollRect).OnDragBegin(PointerEvent.PressedAt(Input.PointerPosition, hits[^1]));
    }
}
