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
        if (heardGame is null)
            return;
        if (FollowsPrice)
            heardGame.Currencies.SetListener(
                this,
                active,
                change =>
                {
                    if (change.Key == marketProduct.ProductBase.CostItem?.Key)
                        UpdateView();
                }
            );
        heardGame.MarketProducts.SetListener(this, active, OnProductChanged);
    }

    void OnProductChanged(DictionaryEvent<MarketProductCode, MarketProduct> change)
    {
        var isOwn = change.Key == marketProduct.Code;
        if (isOwn && change.Command == DictionaryCommand.Set)
            marketProduct = change.NewValue;
        if (isOwn || FollowsEveryProduct)
            UpdateView();
    }
}
