/*
 * Lists the room types with their icon, name and description in a dialog on the view stack. Push
 * opens it and Escape takes it off again; clicks on the dialog and on its backdrop are both routed
 * to Escape, so there is one way to close. The rows are made while the layout is built.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>The key to the floor map: every type of room that the map names. A touch outside it closes it.</summary>
public sealed class MapHelpPanel : ComponentView, IEscapable
{
    public static MapHelpPanel Push(SceneObject parent) => ViewStacker.PushView<MapHelpPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// Types whose RoomKind has no title are left out. The rows follow the numeric order of the
    /// enum, not the priorities the player has set.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MapHelpPanel view) =>
        Kit.Dialog(
                "지도",
                Kit.Body("일행은 우선 순위가 높은 방을 지나는 길을 따라갑니다. 아래의 방을 끌어서 순서를 바꾸세요."),
                Kit.List(
                    Ui.Column(
                        Enum.GetValues<RoomHiddenType>()
                            .Where(type => RoomKind.Of(type).Title is not null)
                            .Select(Entry)
                    )
                )
            )
            .WhenClicked(view.Escape)
            .WhenBackdropClicked(view.Escape);

    /// <summary>
    /// The icon is found by the enum member's name, as on the map itself.
    /// </summary>
    static SceneObject Entry(RoomHiddenType type) =>
        Kit.ListRow(
            Ui.Icon(Sizes.Touch, Assets.GetSprite(PreloadAtlas.RoomHiddenType, $"{type}")),
            Kit.Lines(
                Ui.Text(type.LocalizeTitle(), TextStyles.Number),
                Ui.Text(type.LocalizeDescription(), TextStyles.Caption)
            )
        );
}
