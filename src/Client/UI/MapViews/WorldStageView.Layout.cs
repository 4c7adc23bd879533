/*
 * Stacks the parts of a stage button, from the boss picture at the back to the reward badge at the
 * upper right, and hands them to the view's fields to be filled later.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class WorldStageView
{
    /// <summary>
    /// Applied to the holder, not the icon, so that the loot beam created inside the holder shrinks
    /// with it.
    /// </summary>
    const float RewardScale = 0.36f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldStageView view) =>
        Ui.Stack(
                Ui.Image().At(Anchor.Bottom).Into(out view.bossImage),
                Ui.Area().Fill(-Sizes.SmallRadius).Touchable(),
                Ui.Image().Into(out view.frameImage),
                Kit.Small().Into(out view.stageText),
                Ui.Area(Ui.Icon(Sizes.ItemCell).Into(out view.rewardImage))
                    .At(Anchor.TopRight, Sizes.Outline, Sizes.TightGap)
                    .Scaled(RewardScale)
                    .Into(out view.rewardHolder)
            )
            .Pressable()
            .Into(out view.worldStageButton);
}
