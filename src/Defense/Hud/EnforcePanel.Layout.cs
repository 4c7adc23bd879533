/*
 * Lays out the upgrade panel and the row of a single track, writing the parts that change later
 * into the fields of EnforcePanel and EnforceView. The column of rows starts empty, and
 * EnforcePanel fills it when it is initialized.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class EnforcePanel
{
    /// <summary>
    /// The panel inside the outer area goes into its own field, since OnFrame measures presses
    /// against that panel, not against the whole view.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EnforcePanel view) =>
        Ui.Area(
            DefenseKit
                .Panel(
                    ShadowText.Title().Into(out view.title),
                    Ui.Row(
                        Ui.View<GoldCurrencyBar>().Into(out view.goldCurrencyBar),
                        Ui.Spacer(),
                        Ui.View<SoulCurrentBar>().Into(out view.soulCurrentBar)
                    ),
                    Ui.Column().Gap(Sizes.Gap).Into(out view.enforceGrid)
                )
                .Width(Sizes.WidePopup)
                .At(Anchor.Bottom, 0, 520)
                .Into(out view.panel)
        );
}

partial class EnforceView
{
    /// <summary>
    /// Price and currency icon sit inside the buy button, where OnUpdateView rewrites them; the
    /// level text also serves as the object that the help bubble is aligned to.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EnforceView view) =>
        Kit.ListRow(
            Ui.Row(
                    Kit.Heading().Left().Grow().Into(out view.title),
                    Kit.HelpButton().Compact().Into(out view.helpButton)
                )
                .Gap(0)
                .Grow(),
            ShadowText.Number().Into(out view.level),
            DefenseKit
                .AnimationButton(
                    Kit.PrimaryButton()
                        .Holding(
                            Ui.Row(
                                    Ui.Icon(Sizes.SmallIcon).Into(out view.currencyIcon),
                                    ShadowText.Number().Into(out view.buttonText)
                                )
                                .Gap(Sizes.TightGap)
                        )
                        .Width(280)
                )
                .Into(out view.button)
        );
}
