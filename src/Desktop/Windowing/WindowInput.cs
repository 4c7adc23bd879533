/*
 * Passes SDL's events on to the engine's input queue, with mouse positions turned from window
 * units into the engine's screen coordinates. Take handles one event at a time. FollowTextTarget
 * is meant for every frame, as it finds a change of field by comparing the engine's text target
 * with the one it saw last. That target and the last text area are remembered, so that SDL hears
 * only of changes.
 */
using SDL;
using SkiaSharp;
using Vantrel.Engine;
using Vantrel.Engine.Interaction;
using static SDL.SDL3;
using Vector2 = System.Numerics.Vector2;

namespace Vantrel.Desktop.Windowing;

/// <summary>Turns the mouse into the finger, and the keyboard into text entry and the back key.</summary>
sealed unsafe class WindowInput(SDL_Window* window, InputQueue queue)
{
    SceneObject? textTarget;
    /// <summary>
    /// In window units, as last given to SDL.
    /// </summary>
    SKRectI textArea;

    Viewport Viewport
    {
        // Reads the size at each use, so a resize needs no handling here. Window units match SDL's
        // mouse positions; pixels would not on a high-density display.
        get
        {
            int width,
                height;
            SDL_GetWindowSize(window, &width, &height);
            return new Viewport(width, height);
        }
    }

    public void Take(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerDown(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerUp(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.PointerMove(ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.Wheel(ToScreen(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                queue.Compose(input.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(input.key);
                break;
        }
    }

    /// <summary>Switches the system's text entry on while a field is edited, and tells it where that field is.</summary>
    public void FollowTextTarget()
    {
        var target = Input.TextTarget;
        // Comes before the comparison below, so that a field that stays the target is still
        // followed when it moves.
        if (target is not null)
            PlaceTextArea(target.ScreenBox);
        if (target == textTarget)
            return;

        textTarget = target;
        // A move from one field straight to another also stops and restarts text entry, so that
        // text half composed for the first does not carry over into the second.
        SDL_ClearComposition(window);
        SDL_StopTextInput(window);
        if (target is not null)
            SDL_StartTextInput(window);
    }

    /// <summary>
    /// A held Escape falls through to null after its first press, while the other keys here repeat
    /// as long as they are held.
    /// </summary>
    static InputKey? KeyOf(in SDL_KeyboardEvent press) =>
        press.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !press.repeat => InputKey.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => InputKey.Enter,
            SDL_Keycode.SDLK_BACKSPACE => InputKey.Backspace,
            SDL_Keycode.SDLK_DELETE => InputKey.Delete,
            SDL_Keycode.SDLK_LEFT => InputKey.Left,
            SDL_Keycode.SDLK_RIGHT => InputKey.Right,
            SDL_Keycode.SDLK_HOME => InputKey.Home,
            SDL_Keycode.SDLK_END => InputKey.End,
            _ => null,
        };

    // A field moves while it is edited, as its popup opens or makes room, and the candidate list has to follow.
    void PlaceTextArea(Box field)
    {
        var viewport = Viewport;
        var corner = viewport.ToPixel(new Vector2(field.Left, field.Top));
        // At a scale of 0.5, a field of 200 x 40 covers 100 x 20 window units.
        var size = field.Size * viewport.Scale;
        var wanted = SKRectI.Round(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        if (wanted == textArea)
            return;

        textArea = wanted;
        var area = new SDL_Rect
        {
            x = wanted.Left,
            y = wanted.Top,
            w = wanted.Width,
            h = wanted.Height,
        };
        SDL_SetTextInputArea(window, &area, 0);
    }

    void PressKey(in SDL_KeyboardEvent press)
    {
        // Ctrl or the GUI key matters only together with V, which types the clipboard's text. With
        // other keys it is ignored: Ctrl with Left is queued as plain Left.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (isShortcut && press.key == SDL_Keycode.SDLK_V)
            queue.Type(SDL_GetClipboardText() ?? "");
        else if (KeyOf(press) is { } key)
            queue.PressKey(key);
    }

    Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y));
}
