/*
 * Builds the guide mission card as two faces, the running mission and the completion text, with a
 * highlight that starts hidden. The Into calls store the controls in the view's fields, so Layout
 * has to run before the view's update fills them. The Switcher made here is what the update flips
 * to choose a face.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

partial class MainGuideMissionView
{
    const float Width = 816;

    // The card stays open for hours above the farthest row, whose monsters must show through.
    const float PlateAlpha = 0.75f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MainGuideMissionView view)
    {
        // Both faces are built once and kept in locals, because the panel and the Switcher must
        // hold the same objects. A second call would make another copy and overwrite the view's
        // fields.
        var (mission, completion) = (Mission(view), Completion(view));
        return HudKit
            .SidePanel(mission, completion, Highlight().Hidden().Into(out view.particleObject))
            .Pad(Sizes.Gap, Sizes.TightGap)
            .Width(Width)
            .Set<FramedPlate>(plate => plate.Opacity = PlateAlpha)
            .With(view.switcher = new Switcher(mission, completion))
            .Pressable()
            .Undimmed()
            .Into(out view.detailButton);
    }

    /// <summary>
    /// The count bar is stored twice, as the image whose fill is set and as the label that prints
    /// the score over it.
    /// </summary>
    static SceneObject Mission(MainGuideMissionView view) =>
        Ui.Row(
            Ui.Column(
                    Kit.Text("", TextStyles.Small).Left().Into(out view.guideMissionTitle),
                    Ui.Row(
                            Ui.Icon(Sizes.SmallIcon).Into(out view.icon),
                            Kit.CountBar(Theme.Good).Grow().Into(out view.missionBar).Into(out view.scoreText)
                        )
                        .Gap(Sizes.TightGap),
                    Kit.Caption().Colored(Theme.Gold).OneLine().Into(out view.touchDescriptionText)
                )
                .Gap(0)
                .Grow(),
            Ui.Stack().Size(Sizes.Touch).Into(out view.itemContainer)
        );

    static SceneObject Completion(MainGuideMissionView view) =>
        Ui.Column(
                Kit.Heading().Colored(Theme.Gold).Into(out view.completeText),
                Kit.Body().Into(out view.descriptionText),
                Kit.Caption("터치하여 자세히 보기").OneLine()
            )
            .Gap(0);

    static SceneObject Highlight() =>
        Kit.Selection()
            .Animate(Clip.Blink())
            .Holding(ParticleEmitter.Twinkle(Theme.PaleGold, new Vector2(6, 2.5f)).ToObject().At(Anchor.Center));
}
