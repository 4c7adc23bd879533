/*
 * Stacks the tile's face over a frame that reaches past its edges, so the frame can show around
 * the face or alone once the face is hidden.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class RoomPriorityItemView
{
    /// <summary>
    /// Fixed on the outer stack, so the slot keeps its height when the face is hidden.
    /// </summary>
    const float TileHeight = 208;

    /// <summary>
    /// The whole stack is the button, not the face, so detailButton does not disappear with the
    /// face.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RoomPriorityItemView view) =>
        Ui.Stack(
                Ui.Image(Skins.Field).Fill(-Sizes.Outline).Into(out view.frameObject),
                Ui.Column(
                        Ui.Icon(Sizes.Touch).Into(out view.image),
                        Kit.Small().Into(out view.titleText),
                        Kit.CellTag().Colored(Theme.Gold).Into(out view.priorityText)
                    )
                    .Gap(0)
                    .Middle()
                    .Pad(Sizes.Lip)
                    .Background(Skins.Button(Tone.Plain))
                    .Into(out view.face)
            )
            .Height(TileHeight)
            .AsButton()
            .Into(out view.detailButton);
}
