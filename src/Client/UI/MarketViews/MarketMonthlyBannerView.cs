/*
 * Shows one monthly package as a wide banner. CreateView stores the product, from which
 * OnCreateView writes the texts and the ribbon colour, while OnInitializeView sets up the button,
 * the picture and the item slots. The item views are kept in a list, so that a repeated
 * initialization can release them before it creates new ones.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A monthly supply. It is paid out in full when it is bought, and can be bought again once a month, so its subtitle
/// promises no daily deliveries.
/// </summary>
public sealed partial class MarketMonthlyBannerView : ComponentView
{
    /// <summary>
    /// The layout builds this many slots, and sale items beyond them are not shown.
    /// </summary>
    const int SlotCount = 3;
    /// <summary>
    /// Feeds the displayed texts only. Changing it does not change when the package can be bought
    /// again.
    /// </summary>
    const int RenewalDays = 30;
    static readonly Color InstantColor = Color.FromBytes(243, 189, 2);
    static readonly Color RenewalColor = Color.FromBytes(255, 159, 57);

    Label titleText = null!;
    Label valueText = null!;
    Label valueWordText = null!;
    Label x30DDaysText = null!;
    Label subTitle = null!;
    Image ribbon = null!;
    Image bg = null!;
    SceneObject[] itemContentTransforms = [];
    PurchaseButtonView purchaseButtonView = null!;
    Color[] ribbonColors = [];
    MarketProduct marketProduct;
    /// <summary>
    /// Holds the item views created for the slots, because each must be handed back to Assets when
    /// the slots are refilled.
    /// </summary>
    readonly List<IItemView> itemViews = [];

    public static MarketMonthlyBannerView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketMonthlyBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    protected override void OnCreateView()
    {
        itemViews.Clear();
        titleText.Text = Local.Localize(marketProduct.ProductBase.Title);
        // Picks both the ribbon colour and the value text: monthly_package2 gets index 1 and "x5",
        // any other product index 0 and "x11".
        var isHero = marketProduct.Code == MarketProductCode.monthly_package2;
        ribbon.Color = ribbonColors[isHero ? 1 : 0];
        valueText.Text = isHero ? "x5" : "x11";
        x30DDaysText.Text = Local.Format("{0}일마다", RenewalDays);
        valueWordText.Text = Local.Format("가치");
        var instant = Local.Format("즉시지급").AddColorTag(InstantColor);
        var renewal = Local.Format("{0}일마다 다시 구매 가능", $"{RenewalDays}".AddColorTag(RenewalColor));
        subTitle.Text = $"{instant} + {renewal}";
        // Measured only after the one-line text is set, since the check looks at the label's
        // current text. If that is too wide, the renewal part moves to a second line.
        if (subTitle.IsOverflowingHorizontal())
            subTitle.Text = $"{instant}\n+ {renewal}";
    }

    protected override void OnInitializeView()
    {
        // Released before the list is cleared, as clearing first would lose the references and
        // leave the old views in their slots.
        foreach (var view in itemViews)
            Assets.ReleaseInstance(view.SceneObject);
        itemViews.Clear();
        purchaseButtonView.Reinitialize(marketProduct, null);
        // The picture is looked up by the product's key, so the item atlas needs a sprite under
        // that name.
        bg.Sprite = Assets.GetSprite(PreloadAtlas.Item, marketProduct.Key);
        var items = marketProduct.ProductBase.SaleItems;
        foreach (var (i, slot) in itemContentTransforms.Take(SlotCount).Index())
        {
            // With two items, slots 0 and 1 are shown and slot 2 is hidden. With five, only the
            // first three get a slot.
            slot.SetActive(i < items.Count);
            if (i < items.Count)
                itemViews.Add(ItemViewFactory.Create(items[i], slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink));
        }
    }
}
