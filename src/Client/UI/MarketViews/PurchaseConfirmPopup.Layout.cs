using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class PurchaseConfirmPopup
{
    const int SlotCount = 6;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PurchaseConfirmPopup view) =>
        Kit.Popup(
                Kit.Title().Into(out view.titleText),
                Slots(view),
                Kit.Heading().Into(out view.contentText),
                Kit.ButtonRow(
                    Kit.Button(Tone.Plain, Kit.Heading().Into(out view.cancelButtonTitle)).Into(out view.cancelButton),
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading().OneLine().Into(out view.okButtonTitle),
                            Kit.Heading().OneLine().Into(out view.costText)
                        )
                        .Into(out view.okButton)
                )
            )
            .WhenBackdropClicked(view.Escape)
            .Into(out view.canvasGroup);

    static SceneObject Slots(PurchaseConfirmPopup view)
    {
        view.itemContainers = Ui.Repeat(SlotCount, i => Ui.Row().Gap(Sizes.TightGap).Named($"itemContainer{i}"));
        return Ui.Flow(view.itemContainers).Centered().Pad(Sizes.Margin).Background(Skins.Well);
    }
}
