/*
 * Shows a market product as a wide banner and can be bound to another one later. The layout must
 * have filled the fields first; creation then finds the purchase button in it. Each initialization
 * releases the old icons, binds the button and writes the title, picture and item lines, while an
 * update sets only the worth, plate colour and purchase limit. Derived banners can change the
 * icons by overriding CreateItemView.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// The wide banner of a package: its picture and title, its worth, one line for each item it holds, its purchase limit
/// and its price button. Other shops derive their banners from it.
/// </summary>
public partial class MarketBannerView : MarketProductCell
{
    /// <summary>The worth of the packages that the table names; any other is worth five times its price.</summary>
    static readonly Dictionary<MarketProductCode, (string Value, int Color)> Looks = new()
    {
        [MarketProductCode.beginner_package] = ("x30", 0),
        [MarketProductCode.large_backpack_package] = ("x9", 1),
        [MarketProductCode.large_stash_package] = ("x9", 3),
        [MarketProductCode.legendary_collector_package] = ("x5", 2),
        [MarketProductCode.set_collector_package] = ("x5", 5),
        [MarketProductCode.forge_package] = ("x5", 4),
        [MarketProductCode.weekly_equip_box_package] = ("x5", 6),
        [MarketProductCode.daily_equip_box_package] = ("x3", 7),
        [MarketProductCode.prism_stone_package] = ("x5", 8),
        [MarketProductCode.defense_daily_summon_package] = ("x12", 10),
        [MarketProductCode.defense_week_summon_package] = ("x13", 11),
        [MarketProductCode.core_package1] = ("x6", 12),
        [MarketProductCode.core_package2] = ("x7", 13),
        [MarketProductCode.core_package3] = ("x7", 14),
    };

    /// <summary>
    /// The look of any product the table leaves out; index 9 is the grey plate.
    /// </summary>
    static readonly (string Value, int Color) OtherLook = ("x5", 9);

    protected Image bg = null!;
    protected Image titleView = null!;
    protected Label titleText = null!;
    protected Label valueText = null!;
    protected Label valueWordText = null!;
    protected Label[] itemTexts = [];
    protected Label marketCountText = null!;
    protected SceneObject[] itemContentTransforms = [];
    protected SceneObject purchaseButtonObject = null!;
    /// <summary>
    /// Filled by the layout. Each colour index in the looks must lie within it.
    /// </summary>
    protected Color[] bannerTitleColors = [];

    protected override bool FollowsPrice => false;

    public IPurchaseButtonView PurchaseButtonView { get; private set; } = null!;

    /// <summary>
    /// The icons now standing in the slots. The banner owns them and releases them when it is
    /// initialized again.
    /// </summary>
    public List<IItemView> ItemViews { get; } = [];

    /// <summary>
    /// The product is set in the callback, so that it is there when initialization reads it.
    /// </summary>
    public static MarketBannerView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    /// <summary>Binds the banner to another product.</summary>
    public void ReInitialize(MarketProduct marketProduct) => Reinitialize(() => this.marketProduct = marketProduct);

    /// <summary>The worth, the colour of the title and the purchase limit of the bound product.</summary>
    public void SetBannerProductView()
    {
        // Hidden first, because the banner may have shown a limited product before; only the cases
        // below bring the label back.
        marketCountText.Object.SetActive(false);
        var code = marketProduct.ProductBase.Code;
        // The worth is a fixed text from the table; it is not worked out from the price or the
        // items.
        var (value, color) = Looks.GetValueOrDefault(code, OtherLook);
        valueText.Text = value;
        titleView.Color = bannerTitleColors[color];
        // Count is what is left to buy, so the texts below subtract it to show how many have been
        // bought. The cast drops any fraction.
        var stock = (int)(float)marketProduct.Count;
        var max = marketProduct.ProductBase.MaxCount;
        switch (code)
        {
            // Weekly and daily packages count from a stock of one: 1 left reads as 0 bought, and 0
            // left as 1 bought.
            case MarketProductCode.weekly_equip_box_package:
                ShowLimit(Local.Format("주간 구매 {0}/{1}", 1 - stock, max));
                break;
            case MarketProductCode.daily_equip_box_package:
                ShowLimit(Local.Format("일일 구매 {0}/{1}", 1 - stock, max));
                break;
            // These count from the product's own maximum: with 3 allowed and 1 left, the text
            // reads 2/3.
            case MarketProductCode.core_package1 or MarketProductCode.core_package2 or MarketProductCode.core_package3:
                ShowLimit(Local.Format("한정 구매 {0}/{1}", max - stock, max));
                break;
        }
    }

    /// <param name="count">How many core dice of the item's grade the package holds.</param>
    public void SetPackageItemText(Label packageItemText, IItem item, int count)
    {
        // Without a line from Describe, the label keeps its text.
        if (PackageItemText.Describe(item, PackageItemText.PackageHighlight, count, showsSkin: false) is { } line)
            packageItemText.Text = line;
    }

    protected override void OnCreateView()
    {
        ItemViews.Clear();
        // Searched by interface, so the normal and the defense price button both fit, and a button
        // that is switched off is found too. Each layout has to contain one.
        PurchaseButtonView = purchaseButtonObject.Find<IPurchaseButtonView>(includeInactive: true)!;
        valueWordText.Text = Local.Format("가치");
    }

    protected override void OnInitializeView()
    {
        // The icons must be released before the list is cleared, since the list is what the banner
        // finds them by.
        foreach (var view in ItemViews)
            Assets.ReleaseInstance(view.SceneObject);
        ItemViews.Clear();
        // The banner passes no callback, so it asks for no step of its own after a purchase.
        PurchaseButtonView.Reinitialize(marketProduct, null);
        var product = marketProduct.ProductBase;
        titleText.Text = Local.Localize(product.Title);
        bg.Sprite = ProductSprite;
        var items = product.SaleItems;
        // ShowItems creates the icons through CreateItemView and has WriteLine fill the text
        // beside them. The views it returns are kept for the next release.
        ItemViews.AddRange(
            PackageItemText.ShowItems(
                itemContentTransforms,
                itemTexts,
                items,
                CreateItemView,
                (i, item) => WriteLine(i, item, items)
            )
        );
    }

    protected override void OnUpdateView() => SetBannerProductView();

    /// <summary>The icon of an item the package holds, in its slot.</summary>
    protected virtual IItemView CreateItemView(IItem item, SceneObject slot) => PackageItemText.CreateIcon(item, slot);

    // Core dice of one grade share the first one's line, which counts them all.
    void WriteLine(int index, IItem item, IReadOnlyList<IItem> items)
    {
        // Other items get a line each, with a count of 1.
        if (item is not CoreDice dice)
        {
            SetPackageItemText(itemTexts[index], item, 1);
            return;
        }

        // The list holds at least this dice itself, as it comes from the same items, so its first
        // entry exists.
        var sameGrade = items.OfType<CoreDice>().Where(other => other.GradeMax == dice.GradeMax).ToList();
        // With three core dice of one highest grade, the first one's line is written with a count
        // of 3 and the other two lines are switched off. Only the labels go; the icons in the
        // slots are not touched here.
        if (sameGrade[0] != dice)
            itemTexts[index].Object.SetActive(false);
        else
            SetPackageItemText(itemTexts[index], item, sameGrade.Count);
    }

    /// <summary>
    /// The text is set before the label is switched on, which undoes the hiding at the start of
    /// SetBannerProductView.
    /// </summary>
    void ShowLimit(string text)
    {
        marketCountText.Text = text;
        marketCountText.Object.SetActive(true);
    }
}
