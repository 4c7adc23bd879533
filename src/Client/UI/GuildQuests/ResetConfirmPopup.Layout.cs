/*
 * Builds the question with a cancel button and a confirm button that shows the price. The cover
 * over the confirm button is touchable, and the view shows it when the player has too few
 * diamonds.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildQuests;

partial class ResetConfirmPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ResetConfirmPopup view) =>
        Kit.Popup(
            Kit.Body("길드 미션을 갱신하시겠습니까?"),
            Kit.ButtonRow(
                Kit.PlainButton("취소").Into(out view.cancelButton),
                Ui.Stack(
                    Kit.PrimaryButton(new Diamond(Price).GetCountTextWithIcon()).Into(out view.confirmButton),
                    Kit.Cover().Touchable().Into(out view.disabled)
                )
            )
        );
}
