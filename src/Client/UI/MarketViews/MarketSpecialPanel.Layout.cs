/*
 * Lays out the special tab as five stores, one below the other: daily goods, weekly goods, prism
 * stones and two grades of skins. The texts and grids are handed to the panel's fields here and
 * filled later by its lifecycle methods. Only the daily store has a refresh row, kept in
 * refreshView so that its text and button hide together.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketSpecialPanel
{
    /// <summary>
    /// The refresh row stays outside the daily grid, since OnUpdateView releases that grid's
    /// children whenever the goods change.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketSpecialPanel view) =>
        MarketKit.TabPage(
            Store(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.dailyTitleText),
                Kit.Small().Colored(Theme.Muted).Into(out view.dailyTimerText),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out view.dailyContent),
                Ui.Row(
                        Kit.Body("하루에 한 번 일일 상점을 새로 갱신할 수 있습니다.").Left().Grow(),
                        Kit.Button(Tone.Plain, Kit.Heading().OneLine().Into(out view.refreshCostText))
                            .Into(out view.dailyRefreshButton)
                    )
                    .Into(out view.refreshView)
            ),
            Store(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.weeklyTitleText),
                Kit.Small().Colored(Theme.Muted).Into(out view.weeklyTimerText),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out view.weeklyStoneContent)
            ),
            Store(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.prismStoneTitleText),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out view.prismStoneContent)
            ),
            Store(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.heroSkinText),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out view.heroSkinContent)
            ),
            Store(
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.legendarySkinText),
                Ui.Grid(MarketKit.Columns).Gap(Sizes.Gap).Into(out view.legendarySkinContent)
            )
        );

    /// <summary>
    /// Stacks the parts in the order given, under the same object name for each store.
    /// </summary>
    static SceneObject Store(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Gap(Sizes.Gap).Named(nameof(Store));
}
