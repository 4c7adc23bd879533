/*
 * Push returns at once and does not invoke touchedAction.
 */
namespace Vantrel;

public static class CollectionTormentScrollListView
{
    public static void Push(SceneObject parent, TormentScroll? tormentScroll, Action<TormentScroll?> touchedAction) { }
}
