/*
 * Builds the panel shown in the middle of a tower run and hands its widgets to the view's fields.
 * The first row carries the floor, points and timer, the second the two hero offers and the button
 * that opens summoning, and the third is the summoning drawer. Offer makes both hero buttons alike
 * and returns their parts through out arguments, so that each can be switched and reached
 * separately.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChaosOfTower;

partial class ChaosOfTowerMiddleView
{
    /// <summary>
    /// Width and height of an offer, which keeps the two buttons equal whatever their price text.
    /// </summary>
    const float OfferSize = 128;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerMiddleView view) =>
        Ui.Column(
                Ui.Row(
                        Kit.Heading().Colored(Theme.PaleGold).Into(out view.floorText),
                        Kit.Icon(Glyph.Star, Sizes.SmallIcon).Colored(Theme.Gold),
                        Kit.Number().Colored(Theme.Gold).Into(out view.pointText),
                        Kit.Number().Into(out view.timerText)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Pad(Sizes.Gap, Sizes.TightGap)
                    .Background(Theme.Shade, Sizes.Radius),
                Ui.Row(
                        Offer(
                                Glyph.HeartPlus,
                                Theme.Good,
                                "100",
                                out view.heroLifeIconCanvasGroup,
                                out view.heroHealSwitcher
                            )
                            .Into(out view.heroLifeRecoveryButton)
                            .Named(nameof(heroLifeRecoveryButton)),
                        Offer(
                                Glyph.AccountHeart,
                                Theme.Gold,
                                "200",
                                out view.heroResurrectionCanvasGroup,
                                out view.heroReviveSwitcher
                            )
                            .Into(out view.heroResurrectionButton)
                            .Named(nameof(heroResurrectionButton)),
                        Kit.IconButton(Glyph.Skull, Tone.Danger).Into(out view.monsterOpenSummonButton)
                    )
                    .Gap(Sizes.Gap),
                Ui.Row(
                        Ui.Row().Gap(Sizes.TightGap).Into(out view.summonButtonTransform),
                        Kit.IconButton(Glyph.CloseThick).Into(out view.monsterCloseSummonButton)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Pad(Sizes.TightGap)
                    .Background(Theme.Shade, Sizes.Radius)
                    .Into(out view.drawer)
            )
            .Gap(Sizes.TightGap);

    /// <summary>
    /// Stacks a coloured and a grey medal of the same glyph and size, so switching between them
    /// does not move the layout. The price is drawn as given, without formatting.
    /// </summary>
    static SceneObject Offer(Glyph glyph, Color lit, string price, out SceneObject group, out Switcher switcher)
    {
        var on = Kit.Medal(glyph, lit, Sizes.Icon);
        var off = Kit.Medal(glyph, Theme.Grey, Sizes.Icon);
        var offer = Ui.Column(Ui.Stack(on, off).With(switcher = new Switcher(on, off)), Kit.Small(price))
            .Gap(0)
            .Size(OfferSize)
            .Background(Theme.Shade, Sizes.Radius)
            .Pressable();
        // The group is the whole offer, the same object that is returned, so a change to it
        // affects the medal and the price together.
        group = offer;
        return offer;
    }
}
