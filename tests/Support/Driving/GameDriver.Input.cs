using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Support.Driving;

partial class GameDriver
{
    const int DragFrames = 10;
    const double TapPatience = 5;

    // The middle comes first; a backdrop is free only near its edges.
    static readonly Vector2[] AimPoints = [new(0.5f, 0.5f), new(0.5f, 0.03f), new(0.03f, 0.5f), new(0.5f, 0.9f)];

    /// <summary>
    /// Taps the control with this whole text or this name, as soon as a finger could: it is scrolled into sight, and
    /// must be usable and not covered.
    /// </summary>
    public GameDriver Tap(string textOrName, Component? within = null) =>
        TapAt(Reach(() => Matches(textOrName, within), $"'{textOrName}'"));

    public GameDriver Tap(SceneObject target) => TapAt(Reach(target));

    public GameDriver Tap(Component target) => Tap(target.Object);

    /// <summary>Taps a screen point, whatever is there. For the world, convert with the camera.</summary>
    public GameDriver TapAt(Vector2 point) => HoldAt(point, 0);

    public GameDriver Hold(SceneObject target, double seconds) => HoldAt(Reach(target), seconds);

    public GameDriver HoldAt(Vector2 point, double seconds)
    {
        CheckTexts();
        Host.Input.PointerDown(point);
        Step().Wait(seconds);
        Host.Input.PointerUp(point);
        return FinishWork();
    }

    public GameDriver Drag(SceneObject from, SceneObject to) => Drag(Reach(from), to.ScreenBox.Center);

    /// <param name="holdFirst">Seconds between the press and the first movement.</param>
    public GameDriver Drag(Vector2 from, Vector2 to, double holdFirst = 0)
    {
        Host.Input.PointerDown(from);
        Step().Wait(holdFirst);
        for (var frame = 1f; frame <= DragFrames; frame++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, frame / DragFrames));
            Step();
        }
        Host.Input.PointerUp(to);
        return FinishWork();
    }

    /// <summary>Turns the wheel over a control, which must lie in the list that the wheel reaches there.</summary>
    public GameDriver Wheel(SceneObject target, float notches)
    {
        var point = target.ScreenBox.Center;
        var hit = Input.HitTop(point);
        if (WheelHandlerOf(hit) is not { } list || !target.IsWithin(list))
            throw Failure($"The wheel over {target.Path} would go to {hit?.Path ?? "nothing"}.");
        return Wheel(point, notches);
    }

    /// <summary>Turns the wheel over a screen point, whatever is there; positive notches scroll up.</summary>
    public GameDriver Wheel(Vector2 point, float notches)
    {
        Host.Input.Wheel(point, notches);
        return FinishWork();
    }

    /// <summary>Words the player has typed; a sentence that quotes them may show them in any language.</summary>
    internal HashSet<string> TypedWords { get; } = [];

    /// <summary>Types into the field that has been tapped.</summary>
    public GameDriver Type(string text)
    {
        if (Input.TextTarget is null)
            throw Failure("No field is being edited.");
        TypedWords.Add(text);
        Host.Input.Type(text);
        return FinishWork();
    }

    public GameDriver Press(InputKey key)
    {
        Host.Input.PressKey(key);
        return FinishWork();
    }

    public GameDriver Back() => Press(InputKey.Escape);

    static SceneObject? HandlerOf(SceneObject? target) =>
        target is null
        || target.Components.Any(part => part is IClickHandler or IPressHandler && part.IsActiveAndEnabled)
            ? target
            : HandlerOf(target.Parent);

    static SceneObject? WheelHandlerOf(SceneObject? target) =>
        target is null || target.Components.Any(part => part is IWheelHandler && part.IsActiveAndEnabled)
            ? target
            : WheelHandlerOf(target.Parent);

    static bool Takes(SceneObject target, SceneObject? hit) =>
        HandlerOf(target) is { } handler
            ? HandlerOf(hit) == handler
            : hit is not null && (hit.IsWithin(target) || target.IsWithin(hit));

    static Vector2? Aim(SceneObject target, out string obstacle)
    {
        obstacle = "it is hidden";
        if (!target.IsActiveInTree || !IsShown(target))
            return null;

        obstacle = "it is disabled";
        if (HandlerOf(target)?.Get<Control>() is { IsInteractable: false })
            return null;

        ScrollIntoSight(target);
        var box = target.ScreenBox;
        obstacle = $"the tap would go to {Input.HitTop(box.Center)?.Path ?? "nothing"}";
        return AimPoints
            .Select(share => (Vector2?)(box.Min + box.Size * share))
            .FirstOrDefault(point => Takes(target, Input.HitTop(point!.Value)));
    }

    static void ScrollIntoSight(SceneObject target)
    {
        for (
            var list = target.Parent?.FindAbove<ScrollView>();
            list is not null;
            list = list.Object.Parent?.FindAbove<ScrollView>()
        )
        {
            if (!list.Object.ContainsScreenPoint(target.ScreenBox.Center))
                list.ScrollTo(target);
        }
    }

    Vector2 Reach(SceneObject target) => Reach(() => [target], target.Path);

    /// <summary>A point on the first candidate that takes a tap, once that has stopped moving.</summary>
    Vector2 Reach(Func<IEnumerable<SceneObject>> candidates, string what)
    {
        const float stillness = 8;
        Vector2? point = null;
        var obstacle = "";
        return TryWaitUntil(IsReachable, TapPatience) ? point!.Value : throw Failure($"Cannot tap {what}: {obstacle}.");

        bool IsReachable()
        {
            var before = point;
            obstacle = "there is no such thing";
            point = candidates().Select(target => Aim(target, out obstacle)).FirstOrDefault(aim => aim is not null);
            return (point - before)?.Length() < stillness;
        }
    }
}
