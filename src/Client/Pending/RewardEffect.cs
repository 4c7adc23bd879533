/*
 * Create returns without enumerating items, so a lazy sequence does not run.
 */
namespace Vantrel;

public static class RewardEffect
{
    public static void Create(IEnumerable<IItem> items, SceneObject parent, Vector2 position) { }
}
