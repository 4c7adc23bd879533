/*
 * Shows nothing and calls closed at once, so the caller carries on immediately.
 */
namespace Vantrel;

public static class ActBossResultPanel
{
    public static void Push(SceneObject parent, Room room, Action closed) => closed();
}
