/*
 * Offers one store product as a skin tile and checks a guild honour price against what the buyer
 * holds. Create hands the view its product and key and wires the purchase button, which opens a
 * popup whose own button sends the purchase by key. While the tile is active it listens for guild
 * updates, so a change of guild data redraws the shortage mark.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>A skin of the black market, bought with the member's honour through the skin's own popup.</summary>
public sealed partial class GuildWarMarketSkinView : SkinTileView
{
    SceneObject notEnough = null!;
    string key = "";

    public static GuildWarMarketSkinView Create(SceneObject parent, StoreProduct storeProduct, string key) =>
        CreateView<GuildWarMarketSkinView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.storeProduct, view.key) = (storeProduct, key);
                view.purchaseButton.Clicked.SetListener(view.OpenPopup);
            }
        );

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        if (active)
            Client.SocialLoader.OnGuildUpdated += UpdateView;
        else
            Client.SocialLoader.OnGuildUpdated -= UpdateView;
    }

    protected override void OnUpdateView()
    {
        base.OnUpdateView();
        // A taken skin shows no shortage mark, however little honour is left.
        notEnough.SetActive(!IsTaken && !GuildWarMarketItemView.IsEnough(storeProduct.CostItem));
    }

    void OpenPopup()
    {
        var popup = SkinPopupPanel.Push(UICanvas.Instance.DefaultStacker.Transform, storeProduct, key);
        popup.SetOnClick(() =>
        {
            // Honour equal to the price is enough: a price of 500 with 500 held sends the request,
            // a price of 501 sends nothing. A cost of another type is sent without this check.
            if (OwnsSkin)
                ToastMessageView.Create(Local.Format("이미 보유하고 있습니다."), UICanvas.Instance.OverlayPanel, 1);
            else if (
                storeProduct.CostItem is not GuildHonor honor
                || honor.Count <= GuildWarMarketItemView.BuyerHonor()
            )
                UICanvas.Run(Client.GameHub.BuyGuildStoreProduct(key));
        });
    }
}
