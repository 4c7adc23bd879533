using Vantrel.Model.Data;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>The price button of one market product, as the cells and banners that carry one see it.</summary>
public interface IPurchaseButtonView
{
    /// <summary>What the button found when it last drew itself.</summary>
    bool IsPurchasable { get; }

    /// <summary>Binds the button to a product; the action runs after each purchase that went through.</summary>
    void Reinitialize(MarketProduct marketProduct, Action? purchasedAction);
}
