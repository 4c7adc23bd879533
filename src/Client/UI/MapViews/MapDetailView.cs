/*
 * Shows the icon, title and description of one room type in a bubble. Create stores the type on
 * the view, Layout builds the parts and fills the fields, and OnCreateView then writes the texts
 * and the sprite. Nothing is listened to, so an open bubble keeps the type it was made with.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>Explains a type of room, until the pointer is pressed elsewhere.</summary>
public sealed class MapDetailView : ComponentView
{
    Image mapIcon = null!;
    Label title = null!;
    Label description = null!;
    RoomHiddenType roomHiddenType;

    /// <summary>
    /// The type is set through the callback because OnCreateView already reads it; setting it on
    /// the returned view would be too late.
    /// </summary>
    public static MapDetailView Create(SceneObject parent, RoomHiddenType roomHiddenType) =>
        CreateView<MapDetailView>(TemplatePath.UI, parent, view => view.roomHiddenType = roomHiddenType);

    protected override void OnCreateView()
    {
        title.Text = roomHiddenType.LocalizeTitle();
        description.Text = roomHiddenType.LocalizeDescription();
        // The sprite is looked up by the enum member's name, so renaming a member means renaming
        // its sprite too.
        mapIcon.Sprite = Assets.GetSprite(PreloadAtlas.RoomHiddenType, $"{roomHiddenType}");
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MapDetailView view) =>
        Kit.Bubble(
                Ui.Row(Ui.Icon(Sizes.Touch).Into(out view.mapIcon), Kit.Title().Into(out view.title)),
                Kit.Paragraph().Into(out view.description)
            )
            .With<OutsidePressCloser>();
}
