using Vantrel.Engine.UI;
using Vantrel.UI.Common.ButtonViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A product tile of the grids whose price button comes from its template, so that the defense mode's tile can carry
/// that mode's button: the picture on top, the button at the foot, and a dot while an ad coupon buys it free.
/// </summary>
public abstract partial class MarketPricedTileView : MarketProductCell
{
    protected Image iconImage = null!;
    protected SceneObject purchaseButtonObject = null!;
    protected SceneObject badge = null!;
    protected SceneObject popupParent = null!;
    protected IPurchaseButtonView purchaseButtonView = null!;

    public IPurchaseButtonView PurchaseButtonView => purchaseButtonView;

    protected override void OnCreateView() =>
        purchaseButtonView = purchaseButtonObject.Find<IPurchaseButtonView>(includeInactive: true)!;
}
