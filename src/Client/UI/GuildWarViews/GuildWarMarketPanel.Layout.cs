/*
 * Lays out the black market page: a line of explanation with the help button, above a scrolling
 * grid. The grid starts empty and is kept as content, which the panel fills with one tile per
 * product; the page itself supplies the close button.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarMarketPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMarketPanel view) =>
        Kit.Page(
                "암시장",
                Ui.Row(
                        Kit.Body("명성을 소모하여 상품 구매가 가능합니다.").Left().Grow(),
                        Kit.HelpButton().Into(out view.helpButton)
                    )
                    .Middle(),
                Ui.Scroll(
                        Ui.Grid(MarketKit.Columns)
                            .Gap(Sizes.Gap)
                            .Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Margin)
                            .Into(out view.content)
                    )
                    .Grow()
                    .Stretch()
            )
            .Into(out view.closeButton);
}
