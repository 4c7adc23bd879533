using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Mails;

partial class DefenseMailDetailPanel
{
    const int SlotCount = 5;

    /// <summary>The reward button's text, while the mail can be claimed and once it has been.</summary>
    static readonly Color[] Colors = [Theme.Text, Theme.Muted];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseMailDetailPanel view)
    {
        view.itemTransforms = Ui.Repeat(SlotCount, i => Kit.Slot().Size(Sizes.ItemCell).Named($"itemTransform{i}"));
        return Kit.Dialog(
                "",
                Ui.Row(
                        Kit.Icon(Glyph.AccountTie, Sizes.SmallIcon),
                        Kit.Caption().OneLine().Left().Grow().Into(out view.senderText),
                        Kit.Caption().OneLine().Into(out view.sendTimeText)
                    )
                    .Middle(),
                Kit.Well(Kit.Paragraph().Left().Into(out view.descriptionText)).MinHeight(Sizes.HugeIcon),
                Ui.Row(Kit.Heading("보상").Left().Grow(), Kit.Number().Into(out view.rewardCountText)).Middle(),
                Ui.Row(view.itemTransforms).Centered().Gap(Sizes.TightGap),
                Kit.Caption().Into(out view.remainTimeText),
                Kit.ButtonRow(
                    Kit.PrimaryButton()
                        .Named("rewardButton")
                        .Into(out view.rewardButton)
                        .Into(out view.rewardButtonText)
                )
            )
            .Into(out view.titleText)
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
    }
}
