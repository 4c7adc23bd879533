/*
 * Builds the command strip as a column of two rows, the gold and hero counters above and the four
 * command buttons below. The static Layout and its helpers write the built parts into the view's
 * fields through out arguments, and OnCreateView later gives those parts their texts and click
 * actions. Leaving out an Into call would leave a null field behind for that code to trip over.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class DefenseBottomView
{
    /// <summary>
    /// Covers both rows and the gap between them; with commands 200 high, 240 remain for everything
    /// else, so raise the two together.
    /// </summary>
    const float BarHeight = 440;
    const float CommandHeight = 200;

    /// <summary>
    /// The summon button grows with a weight of 1.6 to stand out among the commands. The dot on the
    /// myth button starts hidden, and EntityEvent shows it when a recipe is complete.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseBottomView view) =>
        Ui.Column(
                Ui.Row(
                        Ui.View<GoldCurrencyBar>().Into(out view.goldCurrencyBar),
                        Ui.Spacer(),
                        Ui.View<HeroCountView>().Into(out view.heroCountView)
                    )
                    .Pad(Sizes.Margin, 0),
                Ui.Row(
                        Command(Kit.PlainButton(), Glyph.ArrowUpBoldCircle, out view.textEnforceTitle)
                            .Into(out view.enforceButton),
                        Summon(view).Grow(1.6f),
                        Command(Kit.PlainButton(), Glyph.Crown, out view.textMythTitle)
                            .Holding(
                                Kit.Dot().At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap).Hidden().Into(out view.alertMyth)
                            )
                            .Into(out view.mythButton),
                        Command(Kit.PlainButton(), Glyph.Dice5, out view.textGambleTitle).Into(out view.gambleButton)
                    )
                    .Gap(Sizes.Gap)
                    .EqualHeights()
                    .Height(CommandHeight)
                    .Pad(Sizes.Margin, 0)
            )
            .Gap(Sizes.Gap)
            .Pad(0, Sizes.Gap, 0, Sizes.Margin)
            .Height(BarHeight)
            .Background(Theme.Panel.WithAlpha(0.94f), Sizes.Radius)
            .Touchable();

    /// <summary>
    /// The given object must already carry a Button, since DefenseKit.AnimationButton looks one up
    /// on it. The title comes back empty-handed of text through the out argument, for OnCreateView
    /// to fill.
    /// </summary>
    static SceneObject Command(SceneObject button, Glyph glyph, out ShadowText title) =>
        DefenseKit.AnimationButton(
            button.Holding(Ui.Column(Kit.Icon(glyph, Sizes.Icon), ShadowText.Small().Into(out title)).Gap(0)).Grow()
        );

    /// <summary>
    /// Kept apart from Command because it also holds a price line, whose text and colour
    /// OnUpdateView sets.
    /// </summary>
    static SceneObject Summon(DefenseBottomView view) =>
        DefenseKit
            .AnimationButton(
                Kit.PrimaryButton()
                    .Holding(
                        Ui.Column(
                                ShadowText.Heading().Into(out view.textSummonTitle),
                                Ui.Row(
                                        Ui.Icon(
                                            Sizes.SmallIcon,
                                            SpriteCatalog.TryGet(PreloadAtlas.Item, GoldCurrencyBar.Icon, out var coin)
                                                ? coin
                                                : null
                                        ),
                                        ShadowText.Number().Into(out view.textSummonPrice)
                                    )
                                    .Gap(Sizes.TightGap)
                            )
                            .Gap(0)
                    )
            )
            .Into(out view.buttonSummon);
}
