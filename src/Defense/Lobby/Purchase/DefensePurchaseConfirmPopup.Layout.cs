using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Purchase;

partial class DefensePurchaseConfirmPopup
{
    /// <summary>Room for the stage's rewards of the doubling (three currencies and the largest count of boxes).</summary>
    const int Slots = 8;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefensePurchaseConfirmPopup view) =>
        Kit.Popup(
                ShadowText.Title().Into(out view.titleText),
                ItemSlots(view),
                ShadowText.Heading().Into(out view.contentText),
                Kit.ButtonRow(
                    Kit.Button(Tone.Plain, Kit.Heading().Into(out view.cancelButtonTitle))
                        .Named("cancelButton")
                        .Into(out view.cancelButton),
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading().OneLine().Into(out view.okButtonTitle),
                            Kit.Heading().OneLine().Into(out view.costText)
                        )
                        .Named("okButton")
                        .Into(out view.okButton)
                )
            )
            .WhenBackdropClicked(view.Escape)
            .Into(out view.canvasGroup);

    static SceneObject ItemSlots(DefensePurchaseConfirmPopup view)
    {
        view.itemContainers = Ui.Repeat(Slots, i => Ui.Row().Gap(Sizes.TightGap).Named($"itemContainer{i}"));
        return Ui.Flow(view.itemContainers).Gap(Sizes.Gap).Centered().Pad(Sizes.Margin).Background(Skins.Well);
    }
}
