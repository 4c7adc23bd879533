/*
 * Create has an empty body, so the parent gains no child.
 */
namespace Vantrel;

public static class CollectionTormentScrollItemView
{
    public static void Create(
        SceneObject parent,
        bool isHasFrame,
        TormentScroll? tormentScroll,
        Action<TormentScroll?> touchedAction
    ) { }
}
