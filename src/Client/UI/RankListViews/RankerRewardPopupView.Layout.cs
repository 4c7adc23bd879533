/*
 * Builds the popup's object tree and stores in the view's fields the elements that the rest of the
 * class writes to, so it has to run before OnCreateView touches a label or the button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class RankerRewardPopupView
{
    const int SlotCount = 3;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerRewardPopupView view)
    {
        // Kept in a field as well as in the row, because ShowRewards fills the slots by index;
        // rewards past the third get no slot.
        view.rewardSlots = Ui.Repeat(SlotCount, _ => Kit.Slot());
        return Kit.Popup(
                Kit.Title().Into(out view.headingText),
                Ui.Image().Size(Sizes.HugeIcon).Into(out view.pictureImage),
                Kit.Heading().Colored(Theme.Gold).Into(out view.titleText),
                Kit.Body().Into(out view.rankText),
                Ui.Row(view.rewardSlots).Gap(Sizes.Gap).Centered(),
                Kit.ButtonRow(Kit.PrimaryButton().Into(out view.button).Into(out view.buttonText))
            )
            .WindowSize(Sizes.Popup);
    }
}
