/*
 * Push has an empty body, so the parent stays unchanged.
 */
namespace Vantrel;

public static class HeroMountingCorePanel
{
    public static void Push(SceneObject parent, HeroInfo heroInfo) { }
}
