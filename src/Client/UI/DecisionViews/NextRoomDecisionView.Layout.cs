/*
 * Builds the fork's sheet and the doors on it. The planned room's door gets a blinking frame and a
 * bobbing marker, while the others pass null in those places. Red depends on the room's failed
 * state, whether or not it is planned. A door is named after its column, so Door2 leads to column
 * 2.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class NextRoomDecisionView
{
    const float DoorWidth = 400;

    /// <summary>
    /// The row starts empty; initialisation adds one door to it for each linked room.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(NextRoomDecisionView view) =>
        view.Sheet(Ui.Row().Centered().EqualHeights().Gap(Sizes.WideGap).Into(out view.doors));

    /// <summary>A room to go to. One in which the party was beaten is red.</summary>
    static SceneObject Door(Room next, bool isPlanned) =>
        Ui.Column(
                Ui.Icon(Sizes.HugeIcon, Assets.GetSprite(PreloadAtlas.RoomHiddenType, next.ActivatedType.ToString())),
                Kit.Heading(next.ActivatedType.LocalizeTitle()).OneLine(),
                isPlanned ? Kit.Selection().Animate(Clip.Blink(0.6f)) : null,
                isPlanned
                    ? Kit.Icon(Glyph.MapMarker, Sizes.Touch).Colored(Theme.Gold).At(Anchor.TopRight).Animate(Clip.Bob())
                    : null
            )
            .Pad(Sizes.Gap, Sizes.WideGap)
            .Width(DoorWidth)
            .Background(next.State == RoomState.Failed ? Skins.Slab(Theme.Red) : Skins.Card)
            .Pressable()
            .Named($"Door{next.Column}");
}
