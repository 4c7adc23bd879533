/*
 * Lays out the entry page shared by ranked modes as one column: the caller's own parts, the hero
 * grid, the ticket row, a notice and the buttons. It only builds; the changing parts go back
 * through out parameters, and the caller fills and wires them.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

/// <summary>The shape of a ranked mode's entry page: what the mode shows, the deck, the tickets and the challenge.</summary>
public static class EntryPage
{
    /// <summary>
    /// Number of hero cards side by side in the deck grid.
    /// </summary>
    const int HeroColumns = 5;

    /// <summary>
    /// The ticket code picks only the picture in the ticket row; the amount is left to the caller
    /// through ticketText. The needsText label starts empty and hidden, so the caller must both set
    /// and show it. Parts in top come first, in the order given, and may include null.
    /// </summary>
    public static SceneObject Build(
        out SceneObject heroContent,
        out Label ticketText,
        out TimeWarpPotionView potion,
        out Button helpButton,
        out Button enterButton,
        out Label enterText,
        out Label needsText,
        string ticket,
        params IEnumerable<SceneObject?> top
    ) =>
        Ui.Column([
                .. top,
                Kit.List(Ui.Grid(HeroColumns, HeroDeckCardView.CardSize).Gap(Sizes.Gap).Into(out heroContent)),
                Ui.Row(
                        Ui.Image(Assets.GetSprite(PreloadAtlas.Item, ticket)).Size(Sizes.Icon),
                        Kit.Number().Left().Grow().Into(out ticketText),
                        Kit.HelpButton().Into(out helpButton)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch(),
                Kit.Text("", TextStyles.Small).Colored(Theme.PaleGold).Hidden().Into(out needsText),
                Ui.Row(
                        Ui.View<TimeWarpPotionView>().Into(out potion),
                        Kit.PrimaryButton().Grow().Into(out enterButton).Into(out enterText)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch(),
            ])
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
}
