/*
 * Builds a map room from its links, its disc and the party marker, and picks the colours for its
 * state. The static helpers only turn flags or a state into a sprite or colour; OnUpdateView
 * decides when to apply them.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MapViews;

partial class MapRoomView
{
    static readonly Color Unvisited = Color.White.Darken(0.5f);

    /// <summary>
    /// The order is the paint order: all links in a muted tone, the walked way and the marching
    /// dots over them, then the disc, which covers where the links start, and the marker on top.
    /// IsOpen names the animator state here and in SetBool, so both must use the same constant.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MapRoomView view) =>
        Ui.Stack(
            Link(Theme.Muted.Darken(0.15f)).Into(out view.linkImage),
            Link(Theme.Gold).Into(out view.passedLinkImage),
            Link(Theme.Gold, isMarching: true).Into(out view.pathArrow),
            Ui.Stack(
                    Ui.Image().Into(out view.frameImage),
                    Ui.Image().Fill(Sizes.SmallRadius).Into(out view.bgImage),
                    Ui.Image().Fill(Sizes.Radius).Into(out view.hiddenIconImage)
                )
                .AsButton()
                .Into(out view.detailButton)
                .Animate(out view.animator, states => states.While(IsOpen, Clip.Pulse())),
            Kit.Icon(Glyph.MapMarker)
                .Colored(Theme.Gold)
                .At(Anchor.Top, 0, Sizes.SmallIcon)
                .Animate(Clip.Bob())
                .Into(out view.partyMark)
        );

    static SceneObject Link(Color color, bool isMarching = false) =>
        Ui.Area().At(Anchor.Center).With(new RoomLinkGraphic(isMarching) { Color = color });

    /// <summary>
    /// Open wins over being on the path: an open room with a next room is gold, not amber.
    /// </summary>
    static Sprite GetFrame(bool isOpen, bool isOnPath) =>
        Skins.Disc(
            isOpen ? Theme.Gold
            : isOnPath ? Theme.Amber
            : Theme.Grey
        );

    static Sprite GetBackground(bool isBoss) => Skins.Disc(isBoss ? Theme.Bad : Theme.Purple.Lighten(0.4f));

    /// <summary>
    /// Open has no case of its own, so an open room gets the dimmed tint as well and stands out by
    /// its gold frame, pulse and marker.
    /// </summary>
    static Color GetTint(RoomState state) =>
        state switch
        {
            RoomState.Failed => Theme.Red,
            RoomState.Completed => Color.White,
            _ => Unvisited,
        };
}
