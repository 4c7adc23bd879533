/*
 * Builds the room explanation either inside a given parent or, through CreateOverlay, on the
 * canvas's overlay panel beside the item that was clicked.
 */
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.MapViews;

/// <summary>Opens the explanation of a room type.</summary>
public static class MapDetailViewFactory
{
    public static ComponentView CreateOverlay(RoomHiddenType roomHiddenType, SceneObject itemViewTransform)
    {
        var view = CreateDetailView(UICanvas.Instance.OverlayPanel, roomHiddenType);
        // Placed only after creation, since the alignment moves the finished view's object clear
        // of the item.
        view.Object.AlignAvoidOverlap(itemViewTransform, 1);
        return view;
    }

    public static ComponentView CreateDetailView(SceneObject parent, RoomHiddenType roomHiddenType) =>
        MapDetailView.Create(parent, roomHiddenType);
}
