using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A view of one market product that keeps its own copy of the product's value, and takes the new one whenever the
/// document announces a change of that product.
/// </summary>
public abstract class MarketProductCell : ComponentView
{
    protected MarketProduct marketProduct;
    Game? heardGame;

    public MarketProduct MarketProduct => marketProduct;

    /// <summary>The game whose changes the cell hears while it is shown; its listeners are dropped from that game.</summary>
    protected Game? HeardGame => heardGame;

    /// <summary>The product icon: the item picture named after the product's code.</summary>
    protected Sprite? ProductSprite => Assets.GetSprite(PreloadAtlas.Item, marketProduct.Key);

    /// <summary>Whether a change of the price's currency redraws the cell.</summary>
    protected virtual bool FollowsPrice => true;

    /// <summary>Whether a change of any other product redraws the cell, as its price button may depend on it.</summary>
    protected virtual bool FollowsEveryProduct => true;

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        if (heardGame is not null)
            Follow(
                this,
                heardGame,
                active,
                () => marketProduct,
                taken => marketProduct = taken,
                FollowsPrice,
                FollowsEveryProduct
            );
    }

    /// <summary>
    /// Keeps a view's copy of a product current and redraws the view: on a change of the price's currency, when it
    /// follows the price, and on a change of the product itself or, when it follows them all, of any product.
    /// </summary>
    public static void Follow(
        ComponentView view,
        Game game,
        bool active,
        Func<MarketProduct> product,
        Action<MarketProduct> take,
        bool followsPrice = true,
        bool followsEveryProduct = true
    )
    {
        if (followsPrice)
            game.Currencies.SetListener(
                view,
                active,
                change =>
                {
                    if (change.Key == product().ProductBase.CostItem?.Key)
                        view.UpdateView();
                }
            );
        game.MarketProducts.SetListener(
            view,
            active,
            change =>
            {
                var isOwn = change.Key == product().Code;
                if (isOwn && change.Command == DictionaryCommand.Set)
                    take(change.NewValue);
                if (isOwn || followsEveryProduct)
                    view.UpdateView();
            }
        );
    }
}
