/*
 * Lists the keys for InputQueue.PressKey; without a text target only Escape acts.
 */
namespace Vantrel.Engine.Interaction;

public enum InputKey
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
