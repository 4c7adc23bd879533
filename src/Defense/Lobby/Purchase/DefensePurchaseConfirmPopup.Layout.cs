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
                ItemSlots(view, Slots, Sizes.Gap),
                ShadowText.Heading().Into(out view.contentText),
                Buttons(view)
            )
            .WhenBackdropClicked(view.Escape)
            .Into(out view.canvasGroup);
}
