using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A tab of the market: a fixed list of products in sections, built once each time the tab is shown. The cells keep
/// themselves current.
/// </summary>
public abstract class MarketTabPanel : ComponentView
{
    protected static Game Game => Client.Game;

    /// <summary>The currencies that the bar shows while the tab is open.</summary>
    protected virtual BarType BarType => BarType.Normal;

    /// <summary>
    /// The product of a code, when the player's document has it. A product that could only be paid with money is
    /// never shown.
    /// </summary>
    protected static bool TryGetProduct(MarketProductCode code, out MarketProduct product) =>
        Game.MarketProducts.TryGetValue(code, out product) && !product.ProductBase.IsCashOnly();

    protected static void Create(
        IEnumerable<MarketProductCode> codes,
        SceneObject content,
        Func<SceneObject, MarketProduct, object> create
    )
    {
        foreach (var code in codes)
            if (TryGetProduct(code, out var product))
                create(content, product);
    }

    protected static IEnumerable<MarketProductCode> Range(MarketProductCode first, MarketProductCode last) =>
        Enumerable.Range((int)first, last - first + 1).Cast<MarketProductCode>();

    protected override void OnActiveView(bool active)
    {
        var bar = UICanvas.Instance.CurrencyBar;
        if (active)
            bar.PushBarType(BarType);
        else
            bar.PopBarType();
    }
}
