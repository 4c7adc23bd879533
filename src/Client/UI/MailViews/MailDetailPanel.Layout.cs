using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MailViews;

partial class MailDetailPanel
{
    const int SlotCount = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MailDetailPanel view) =>
        Kit.Dialog(
                "",
                Ui.Row(
                        Kit.Icon(Glyph.AccountTie, Sizes.SmallIcon),
                        Kit.Caption().OneLine().Left().Grow().Into(out view.senderText),
                        Kit.Caption().OneLine().Into(out view.sendTimeText)
                    )
                    .Middle(),
                Kit.Well(Kit.Paragraph().Left().Into(out view.descriptionText)).MinHeight(Sizes.HugeIcon),
                Ui.Row(Kit.Heading("보상").Left().Grow(), Kit.Number().Into(out view.rewardCountText)).Middle(),
                Ui.Row(
                        Enumerable
                            .Range(0, SlotCount)
                            .Select(i => Kit.Slot().Size(Sizes.ItemCell).Into(out view.itemTransforms[i]))
                    )
                    .Centered()
                    .Gap(Sizes.TightGap),
                Kit.Caption().Into(out view.remainTimeText),
                Kit.ButtonRow(Kit.PrimaryButton().Into(out view.rewardButton).Into(out view.rewardButtonText))
            )
            .Into(out view.titleText)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
}
