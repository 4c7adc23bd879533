/*
 * Builds the aura dialog: the aura's cell under a hidden star burst, the description, and the
 * upgrade button. The button exists twice in one stack, in a primary and a quiet tone, and
 * AuraPanel.Redraw shows one of the two according to whether copies and gold suffice. Texts start
 * empty here and are filled when the view initializes and redraws.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Aura;

partial class AuraPanel
{
    /// <summary>
    /// The cell is untouchable because a tap on it would push another AuraPanel for the same aura.
    /// The two upgrade buttons share one parent, view.button, so that both vanish together while
    /// the aura is not owned.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AuraPanel view) =>
        Kit.Dialog(
                "",
                Ui.Stack(
                        Ui.View<AuraListView>().Untouchable().Into(out view.auraListView),
                        Ui.Area(ParticleEmitter.StarBurst(Theme.Gold, count: 24, reach: 3).ToObject())
                            .Untouchable()
                            .Hidden()
                            .Into(out view.particle)
                    )
                    .Centered(),
                Kit.Body().Into(out view.descriptionText).Pad(Sizes.Gap).Background(Skins.Well),
                Ui.Stack(
                        Upgrade(Tone.Primary, out view.buyTextOn, out view.priceOn, out view.priceTextOn)
                            .Into(out view.upgradeButtonOn),
                        Upgrade(Tone.Quiet, out view.buyTextOff, out view.priceOff, out view.priceTextOff)
                            .Into(out view.upgradeButtonOff)
                    )
                    .Into(out view.button)
            )
            .Into(out view.nameText)
            .Into(out view.closeButton);

    /// <summary>
    /// Makes one of the twin buttons. The price row is handed out apart from its label, so that at
    /// the top level the row, icon included, can be hidden while the caption stays.
    /// </summary>
    static SceneObject Upgrade(Tone tone, out Label caption, out SceneObject price, out Label priceText) =>
        Kit.Button(
                tone,
                Ui.Column(
                        Kit.Heading().Into(out caption),
                        Ui.Row(
                                Ui.Icon(Sizes.SmallIcon, new DefenseGold(0).GetSprite()),
                                Kit.Small().Into(out priceText)
                            )
                            .Gap(Sizes.TightGap)
                            .Into(out price)
                    )
                    .Gap(0)
            )
            .Height(Sizes.Button + Sizes.WideGap);
}
