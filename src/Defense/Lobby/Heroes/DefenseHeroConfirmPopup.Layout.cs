/*
 * Builds the popup from the hero's view, the question and the two buttons, and hands them to the
 * view's fields. The question and the cancel title stay empty until OnInitializeView writes them;
 * the OK button gets its caption here.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Heroes;

partial class DefenseHeroConfirmPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseHeroConfirmPopup view) =>
        Kit.Popup(
            Ui.Row(Ui.View<HeroListView>().Into(out view.heroListView)).Centered(),
            ShadowText.Heading().Into(out view.contentText),
            Kit.ButtonRow(
                Kit.Button(Tone.Plain, Kit.Heading().Into(out view.cancelButtonTitle))
                    .Named("cancelButton")
                    .Into(out view.cancelButton),
                Kit.PrimaryButton("확인").Named("okButton").Into(out view.okButton)
            )
        );
}
