/*
 * Push has an empty body and adds nothing to the parent.
 */
namespace Vantrel;

public static class CoreForgePanel
{
    public static void Push(SceneObject parent, Core core, int tabIndex) { }
}
