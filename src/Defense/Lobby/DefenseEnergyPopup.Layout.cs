/*
 * Builds the energy dialog from two offers in a row, the ad first and the diamonds second, and
 * fills the view's fields through out parameters. Each offer holds its goods, a primary price
 * button, a quiet twin of that button and a refill time. Redraw shows one twin at a time, so the
 * view writes the texts of both together.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby;

partial class DefenseEnergyPopup
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseEnergyPopup view) =>
        Kit.Dialog(
                "행동력 충전",
                Ui.Row(
                        Offer(
                            Glyph.PlayBoxOutline,
                            Ui.Flow().Centered().Into(out view.adGoods),
                            Price(Tone.Primary, out view.textAdCost, out view.textAdCount).Into(out view.adButton),
                            Price(Tone.Quiet, out view.textAdCostOff, out view.textAdCountOff)
                                .Into(out view.adButtonOff),
                            Refill(out view.textTimeAd).Into(out view.timeAd)
                        ),
                        Offer(
                            Glyph.Diamond,
                            Ui.Flow().Centered().Into(out view.diamondGoods),
                            Price(Tone.Primary, out view.textDiamondCost, out view.textDiamondOn)
                                .Into(out view.diamondButton),
                            Price(Tone.Quiet, out view.textDiamondCostOff, out view.textDiamondOff)
                                .Into(out view.diamondButtonOff),
                            Refill(out view.textTimeDiamond).Into(out view.timeDiamond)
                        )
                    )
                    .Gap(Sizes.Gap)
                    .EqualHeights()
            )
            .Into(out view.textTitle)
            .Into(out view.closeButton);

    static SceneObject Offer(Glyph glyph, params IEnumerable<SceneObject?> parts) =>
        Ui.Column([Kit.Icon(glyph, Sizes.Icon).Colored(Theme.PaleGold), .. parts])
            .Gap(Sizes.Gap)
            .Pad(Sizes.Gap)
            .Background(Skins.Card)
            .Grow();

    /// <summary>
    /// Both labels start empty: OnCreateView writes the caption and Redraw the amount below it.
    /// </summary>
    static SceneObject Price(Tone tone, out Label caption, out Label amount) =>
        Kit.Button(tone, Ui.Column(Kit.Small().Into(out caption), Kit.Small().Into(out amount)).Gap(0));

    /// <summary>
    /// The zero time stands only until OnFrame writes the real one. Callers keep the whole row, so
    /// that Redraw can hide the icon and the time together once the count is full.
    /// </summary>
    static SceneObject Refill(out Label time) =>
        Ui.Row(Kit.Icon(Glyph.TimerOutline, Sizes.SmallIcon), Kit.Small("00:00").Into(out time))
            .Gap(Sizes.TightGap)
            .Centered();
}
