/*
 * Builds one market tile: title, picture, countdown and price button, with a lock cover stacked
 * over the whole. The overlays start hidden, and the view's update methods decide which of them to
 * show.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarMarketItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMarketItemView view)
    {
        // The stash icon sits at the top edge, above the item's container, which is why the view
        // lowers the stash's own item picture.
        var picture = Ui.Stack(
                Kit.Glow(Theme.PaleGold.WithAlpha(0.4f), MarketKit.PictureHeight),
                Kit.Icon(Glyph.ArchiveArrowDown, Sizes.LargeIcon)
                    .Colored(Theme.Gold)
                    .At(Anchor.Top, 0, Sizes.TightGap)
                    .Into(out view.stash),
                Ui.Stack().Size(Sizes.LargeCell).At(Anchor.Center).Into(out view.itemContainer),
                Kit.Chip().At(Anchor.BottomRight).Into(out view.countText)
            )
            .Height(MarketKit.PictureHeight);
        // The price and the sold-out text share the button, and the view swaps them. The
        // not-enough cover is untouchable, so it dims the button without taking its taps; Buy
        // checks the cost itself.
        var price = Kit.Button(
                Tone.Primary,
                Kit.Heading().OneLine().Into(out view.costText),
                Ui.Stack(Kit.Heading().OneLine().Into(out view.completeCostText)).Into(out view.complete).Hidden()
            )
            .Stretch()
            .Holding(Kit.Cover().Untouchable().Hidden().Into(out view.costNotEnough))
            .Into(out view.buyButton);
        var tile = MarketKit
            .Tile(
                Kit.Heading().OneLine().Into(out view.titleText),
                picture,
                Ui.Row(Kit.Icon(Glyph.TimerSand, Sizes.SmallIcon), Kit.Small().Into(out view.timeText))
                    .Gap(Sizes.TightGap)
                    .Centered(),
                price
            )
            .Gap(Sizes.Gap)
            .Into(out view.backgroundImage);
        // Touchable, unlike the cover on the price, so that it catches taps meant for the button
        // beneath.
        var cover = Kit.Cover(Kit.Icon(Glyph.Lock, Sizes.LargeIcon), Kit.Body("구매 불가"))
            .Touchable()
            .Hidden()
            .Into(out view.locked);
        // Wraps tile and cover in one object, whose interaction the view's Interactable switches
        // as a whole.
        return Ui.Stack(tile, cover).Width(MarketKit.TileWidth).Into(out view.canvasGroup);
    }
}
