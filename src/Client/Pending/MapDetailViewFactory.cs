/*
 * CreateOverlay has an empty body and leaves itemViewTransform as it was.
 */
namespace Vantrel;

public static class MapDetailViewFactory
{
    public static void CreateOverlay(RoomHiddenType roomHiddenType, SceneObject itemViewTransform) { }
}
