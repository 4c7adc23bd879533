/*
 * Push invokes closed immediately, so that callback runs before Push returns.
 */
namespace Vantrel;

public static class HonorResultPanel
{
    public static void Push(SceneObject parent, Room room, Action closed) => closed();
}
