/*
 * Push has an empty body, so closedAction is not invoked.
 */
namespace Vantrel;

public static class SecretBoxOpenerPanel
{
    public static void Push(SceneObject parent, CustomItemCode customItemCode, bool fromBox, Action? closedAction) { }
}
