/*
 * Shows an equipment or core box with a gauge of failed openings. OnInitializeView turns the
 * product code into customItemCode, which decides the gauge's length, the counter it follows and
 * the box that is opened. While active, the view listens to DiceFailedCounts and updates when its
 * own counter changes. OnUpdateView then recolours the segments and sets the badge. OpenBox is
 * handed to the purchase button as its callback.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.EquipBox;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// An equipment or core box: its name, what it promises, and the gauge of openings since its last guaranteed drop.
/// A bought equipment box is opened at once.
/// </summary>
public sealed partial class MarketEquipBoxSquareView : MarketProductCell
{
    /// <summary>
    /// The two subtitle colours go with what the box promises: the first for the uncommon box, the
    /// second for the armor and weapon boxes.
    /// </summary>
    static readonly Color UncommonBoxColor = Color.FromBytes(84, 159, 72);
    static readonly Color RareBoxColor = Color.FromBytes(79, 129, 217);
    static readonly Color EmptySegmentColor = new(0.5f, 0.5f, 0.5f, 1);

    SceneObject titleObject = null!;
    SceneObject boxObject = null!;
    Label countText = null!;
    Label titleText = null!;
    Label subTitleText = null!;
    Image iconImage = null!;
    PurchaseButtonView purchaseButtonView = null!;
    SceneObject badge = null!;
    Image[] failedBarImages = [];
    /// <summary>
    /// Set in OnInitializeView, directly or through ShowTitle. The listener, OnUpdateView and
    /// OpenBox all depend on it, so a new case must set it too.
    /// </summary>
    CustomItemCode customItemCode;

    public static MarketEquipBoxSquareView CreateView(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketEquipBoxSquareView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    protected override void OnInitializeView()
    {
        purchaseButtonView.Reinitialize(marketProduct, OpenBox);
        iconImage.Sprite = ProductSprite;
        // Both parts start hidden and each case turns on one: the titles for equipment boxes, the
        // count chip for core boxes.
        titleObject.SetActive(false);
        boxObject.SetActive(false);
        switch (marketProduct.Code)
        {
            case MarketProductCode.uncommon_equip_box:
                ShowTitle("장비 상자", "고급 이상 3개", UncommonBoxColor, CustomItemCode.UncommonEquipBox);
                break;
            case MarketProductCode.armor_equip_box:
                ShowTitle("방어구 상자", "희귀 이상 3개", RareBoxColor, CustomItemCode.ArmorEquipBox);
                break;
            case MarketProductCode.weapon_equip_box:
                ShowTitle("무기 상자", "희귀 이상 3개", RareBoxColor, CustomItemCode.WeaponEquipBox);
                break;
            // Both core box products map to the same item code, so they read the same counter and
            // show the same gauge.
            case MarketProductCode.core_box_1 or MarketProductCode.core_box_2:
                customItemCode = CustomItemCode.CoreBox;
                titleText.Text = Local.Format("코어 상자");
                boxObject.SetActive(true);
                // Without a custom item as the first sale item, the chip stays visible but gets no
                // count text.
                if (marketProduct.ProductBase.SaleItems.FirstOrDefault() is CustomItem boxes)
                    countText.Text = $"x{boxes.Count:#,##0}";
                break;
            default:
                // A product without a case stops here with an exception, so callers may pass only
                // the five codes handled above.
                throw new ArgumentOutOfRangeException(nameof(marketProduct), marketProduct.Code, null);
        }

        // The limit differs by box. With a limit of 20, segments 0 to 19 stay active and 20 to 29
        // are hidden. A limit above the 30 built segments would show just 30.
        var segments = customItemCode.GetEquipBoxFailedMax();
        foreach (var (index, segment) in failedBarImages.Index())
            segment.Object.SetActive(index < segments);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // With no game to listen to, the call is skipped. The same call attaches or detaches,
        // depending on active.
        HeardGame?.DiceFailedCounts.SetListener(
            this,
            active,
            change =>
            {
                // Counters are keyed by the item code's name. Failures counted for other boxes
                // leave this tile alone.
                if (change.Key == customItemCode.ToString())
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        // A box without an entry yields the default value, so its gauge is drawn empty.
        var failed = Client.Game.DiceFailedCounts.GetValueOrDefault(customItemCode.ToString());
        var legendary = EquipGrade.Legendary.GetDisplayColor();
        // With 3 failures, segments 0, 1 and 2 take the legendary colour and the rest turn grey.
        // Every segment is written each time, so the gauge also empties correctly when the counter
        // resets.
        foreach (var (index, segment) in failedBarImages.Index())
            segment.Color = index < failed ? legendary : EmptySegmentColor;
        badge.SetActive(marketProduct.ProductBase.CostItem is AdsCoupon && purchaseButtonView.IsPurchasable);
    }

    /// <summary>
    /// Serves the three equipment boxes. It takes the texts untranslated, localizes them here, and
    /// also records the box code that the gauge and OpenBox need.
    /// </summary>
    void ShowTitle(string title, string subTitle, Color color, CustomItemCode box)
    {
        customItemCode = box;
        titleText.Text = Local.Format(title);
        subTitleText.Text = Local.Format(subTitle);
        subTitleText.Color = color;
        titleObject.SetActive(true);
    }

    // Core boxes are opened by the core box panel that the purchase itself brings up.
    void OpenBox()
    {
        if (marketProduct.Code is MarketProductCode.core_box_1 or MarketProductCode.core_box_2)
            return;
        // Passes the product along with the box code, so the opener knows both what to open and
        // what it was sold as.
        EquipBoxOpenerPanel.Push(UICanvas.Instance.FullCoverPanel, customItemCode, marketProduct.ProductBase, null);
    }
}
