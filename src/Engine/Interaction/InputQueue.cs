/*
 * Queues pointer, wheel, text and key input as delegates, which Deliver runs in the order they
 * came. Hit tests and target lookups therefore use the scene as it is at delivery, not at
 * queueing. Press creates the gesture, Move feeds it, and Release finishes and drops it; without
 * one, a move only updates the pointer position.
 */
namespace Vantrel.Engine.Interaction;

/// <summary>Collects what a window or a test feeds in, for the next frame. Positions are screen points.</summary>
public sealed class InputQueue
{
    readonly Queue<(Action Deliver, bool IsButton)> events = new();
    Gesture? gesture;

    public bool IsEmpty => events.Count == 0;

    public void PointerDown(Vector2 position) => events.Enqueue((() => Press(position), true));

    public void PointerMove(Vector2 position) => events.Enqueue((() => Move(position), false));

    public void PointerUp(Vector2 position) => events.Enqueue((() => Release(position), true));

    /// <summary>Positive notches scroll up.</summary>
    public void Wheel(Vector2 position, float notches) => events.Enqueue((() => Scroll(position, notches), false));

    /// <summary>Typed or pasted text.</summary>
    public void Type(string text) => events.Enqueue((() => SendText(handler => handler.OnText(text)), false));

    public void Compose(string text) => events.Enqueue((() => SendText(handler => handler.OnComposition(text)), false));

    public void PressKey(InputKey key) => events.Enqueue((() => SendKey(key), false));

    /// <summary>A frame takes one press or release at most, so that code that polls sees each of them.</summary>
    internal void Deliver()
    {
        // Cleared even when nothing is queued, so each flag lasts until the next call.
        Input.PointerWentDown = Input.PointerWentUp = Input.BackWentDown = false;
        while (events.TryDequeue(out var next))
        {
            EngineLog.Guard(next.Deliver, static deliver => deliver());
            // With a press, a move and a release queued, the first call runs the press alone and
            // the second runs the move and the release.
            if (next.IsButton)
                return;
        }
    }

    static void Scroll(Vector2 position, float notches)
    {
        var target = Handlers.Nearest<IWheelHandler>(Input.HitTop(position));
        Handlers.Send<IWheelHandler>(target, handler => handler.OnWheel(notches));
    }

    static void SendText(Action<ITextHandler> call) => Handlers.Send(Input.TextTarget, call);

    static void SendKey(InputKey key)
    {
        // A text target takes Escape as well, so the back key is not reported while text is being
        // edited.
        if (Input.TextTarget is not null)
            SendText(handler => handler.OnKey(key));
        else if (key == InputKey.Escape)
            Input.BackWentDown = true;
    }

    void Press(Vector2 position)
    {
        // A second press without a release ends the old gesture first, at the last known position,
        // so its handlers still get their closing events.
        gesture?.Release(Input.PointerPosition);
        Input.PointerPosition = position;
        Input.IsPointerHeld = Input.PointerWentDown = true;
        gesture = new Gesture(position);
    }

    void Move(Vector2 position)
    {
        Input.PointerPosition = position;
        gesture?.Move(position);
    }

    void Release(Vector2 position)
    {
        Input.PointerPosition = position;
        // A release with no press held does not count as the pointer going up.
        Input.PointerWentUp = Input.IsPointerHeld;
        Input.IsPointerHeld = false;
        gesture?.Release(position);
        gesture = null;
    }
}
