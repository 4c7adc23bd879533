/*
 * Holds the pointer and back-key state that InputQueue writes as it delivers events, and answers
 * hit tests against the current layout. HitAll goes through the collected surfaces, keeps the
 * canvases and walks down each one's objects with CollectHits. Select and Click reach components
 * through Handlers, and the text target is derived from the selection.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Interaction;

/// <summary>The state of the pointer and the back key in this frame, the selection, and hit testing.</summary>
public static class Input
{
    static readonly DrawList surfaces = new();

    /// <summary>A screen point.</summary>
    public static Vector2 PointerPosition { get; internal set; }

    public static Vector2 PointerWorldPosition => Camera.ScreenToWorld(PointerPosition);
    public static bool IsPointerHeld { get; internal set; }
    public static bool PointerWentDown { get; internal set; }
    public static bool PointerWentUp { get; internal set; }
    public static bool BackWentDown { get; internal set; }

    /// <summary>The control that was pressed last, until something else is pressed.</summary>
    public static SceneObject? Selected
    {
        // An object that goes inactive reads as no selection but stays stored, so it counts as
        // selected again if it comes back before the next Select.
        get => field is { IsActiveInTree: true } ? field : null;
        private set;
    }

    /// <summary>The object that takes typed text, if any.</summary>
    public static SceneObject? TextTarget => Selected?.Get<ITextHandler>() is { IsEditing: true } ? Selected : null;

    public static bool IsPointerOverUi => HitTop(PointerPosition) is not null;

    public static void Select(SceneObject? target)
    {
        var previous = Selected;
        // Set before the handlers are called, so that they already see the new selection. An
        // object that went inactive was read as null above and hears no OnDeselected.
        Selected = target;
        if (previous == target)
            return;
        Handlers.Send<ISelectHandler>(previous, static handler => handler.OnDeselected());
        Handlers.Send<ISelectHandler>(target, static handler => handler.OnSelected());
    }

    /// <summary>Clicks an object from code, whatever lies on top of it.</summary>
    public static void Click(SceneObject target)
    {
        var center = target.ScreenBox.Center;
        var pointer = new PointerEvent
        {
            Position = center,
            PressPosition = center,
            PressTime = Time.Real,
            PressHit = target,
            Hit = target,
        };
        // The search climbs from the target, so clicking a label can reach the button around it.
        // No press or release is sent and the selection stays as it is.
        Handlers.Send<IClickHandler>(Handlers.Nearest<IClickHandler>(target), handler => handler.OnClick(pointer));
    }

    public static SceneObject? HitTop(Vector2 screenPoint) => HitAll(screenPoint).FirstOrDefault();

    /// <summary>Every object that catches hits at a screen point, topmost first.</summary>
    public static List<SceneObject> HitAll(Vector2 screenPoint)
    {
        var hits = new List<SceneObject>();
        if (!Screen.Box.Contains(screenPoint))
            return hits;

        // The boxes and matrices read below must match the current layout.
        SceneTree.UpdateLayout();
        foreach (ref readonly var entry in surfaces.Collect())
        {
            if (entry.Source is Canvas)
                CollectHits(entry.Source.Object, entry.State.ToScreen, screenPoint, hits);
        }
        // Parents were added before children and earlier siblings before later ones, so reversing
        // puts the topmost first.
        hits.Reverse();
        return hits;
    }

    internal static void Reset()
    {
        Selected = null;
        PointerPosition = Vector2.Zero;
        IsPointerHeld = PointerWentDown = PointerWentUp = BackWentDown = false;
    }

    static void CollectHits(SceneObject target, in Matrix3x2 toScreen, Vector2 point, List<SceneObject> hits)
    {
        // This leaves out the whole subtree, not just the target.
        if (target.IgnoresHits)
            return;

        if (target.CatchesHits || target.ClipsChildren)
        {
            // A matrix without an inverse, such as one with a scale of 0, counts as a miss, and a
            // clipping target then drops its children too.
            var isInside =
                Matrix3x2.Invert(toScreen, out var toLocal)
                && target.LaidOutBox.Contains(Vector2.Transform(point, toLocal));
            if (isInside && target.CatchesHits)
                hits.Add(target);
            if (!isInside && target.ClipsChildren)
                return;
        }

        foreach (var child in target.ChildList)
        {
            // A child with its own canvas is left to that canvas's entry in HitAll, or it could be
            // hit twice.
            if (child.IsPresent && child.Canvas is null)
                CollectHits(child, child.LocalMatrix * toScreen, point, hits);
        }
    }
}
