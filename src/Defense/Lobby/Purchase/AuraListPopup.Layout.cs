/*
 * Builds the aura popup: a title, ten slots and the OK button, and hands the parts to the view's
 * fields. The slots are named itemContainer0 to itemContainer9, and their number caps how many
 * auras the popup can show.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Purchase;

partial class AuraListPopup
{
    const int Slots = 10;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(AuraListPopup view)
    {
        view.itemContainers = Ui.Repeat(Slots, i => Ui.Stack().Named($"itemContainer{i}"));
        return Kit.Popup(
            Kit.Title("획득한 오라"),
            Ui.Flow(view.itemContainers).Gap(Sizes.Gap).Centered().Pad(Sizes.Margin).Background(Skins.Well),
            Kit.ButtonRow(
                Kit.Button(Tone.Primary, Kit.Heading().Into(out view.okButtonTitle))
                    .Named("okButton")
                    .Into(out view.okButton)
            )
        );
    }
}
