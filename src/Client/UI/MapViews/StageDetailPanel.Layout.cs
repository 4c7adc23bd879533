/*
 * Builds the floor popup: a banner with the floor's marker and act, the monsters, the two
 * first-defeat rewards and the scrolling list of possible drops. The parts that change are handed
 * to the view's fields through out arguments, so those fields are null until this layout has run.
 * Both the close button and a tap on the backdrop lead to Escape.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ExpectationRewardPanel;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MapViews;

partial class StageDetailPanel
{
    const float BannerHeight = 360;
    const float BossSize = 304;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StageDetailPanel view) =>
        Kit.Popup(
                Kit.Banner(
                        null,
                        BannerHeight,
                        Ui.Row(
                            Ui.Stack(Ui.Image().Into(out view.stageIconImage), Kit.Title().Into(out view.stageIconText))
                                .Size(Sizes.SmallCell),
                            Kit.Title().Into(out view.actText)
                        )
                    )
                    .Into(out view.landscape),
                Kit.Section(
                    "등장 몬스터",
                    Ui.Row(
                            Ui.Stack().Size(BossSize).Into(out view.bossEntityTransform),
                            Ui.Grid(4, Sizes.ItemCell).Grow().Into(out view.entityTransform)
                        )
                        .Gap(Sizes.WideGap)
                ),
                Kit.Section("첫 처치 보상", Ui.Grid(2, Reward(out view.freeReward), Reward(out view.goldPassReward)))
                    .Into(out view.questItemTransform),
                Ui.Scroll(Ui.View<ExpectationRewardListPanel>().Into(out view.expectationRewardListPanel)),
                Kit.CloseButton().At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap).WhenClicked(view.Escape)
            )
            .WhenBackdropClicked(view.Escape);

    /// <summary>
    /// Returns the row for the popup and passes its changeable parts out as a RewardSlot. The item
    /// view goes into the container at a later time, while the check mark sits in a separate cover,
    /// so replacing the item leaves the mark alone.
    /// </summary>
    static SceneObject Reward(out RewardSlot slot)
    {
        var container = Ui.Stack();
        var dim = Kit.Cover(Kit.Icon(Glyph.CheckBold).Colored(Theme.Good));
        var row = Kit.ListRow(
            Ui.Stack(container, dim).Size(Sizes.SmallCell),
            Kit.Lines(Kit.Body().Into(out Label title))
        );
        slot = new RewardSlot(title, container, dim);
        return row;
    }
}
