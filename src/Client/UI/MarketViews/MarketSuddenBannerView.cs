/*
 * Fills a sudden-offer banner for one product. Create hands over the product, OnCreateView writes
 * the fixed texts and finds the price button, and OnInitializeView does everything that depends on
 * the product: button, title, tier sprites, value, picture, item rows and countdown. The view
 * keeps the item icons it made, so that a later initialisation can release them before making new
 * ones. The tier and value tables are keyed by product code, and a code missing from either still
 * gives a usable banner.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>A one-time offer that a tutorial opened, with the time that is left to buy it.</summary>
public sealed partial class MarketSuddenBannerView : ComponentView
{
    /// <summary>The tier of each offer's frame, from the plainest.</summary>
    static readonly MarketProductCode[][] Tiers =
    [
        [MarketProductCode.chance_core_grade_up_1, MarketProductCode.chance_core_first_1],
        [
            MarketProductCode.chance_core_grade_up_2,
            MarketProductCode.chance_core_box_1,
            MarketProductCode.chance_core_first_2,
        ],
        [
            MarketProductCode.chance_core_grade_up_3,
            MarketProductCode.chance_core_box_2,
            MarketProductCode.chance_core_first_3,
        ],
        [
            MarketProductCode.chance_core_grade_up_4,
            MarketProductCode.chance_core_box_3,
            MarketProductCode.chance_core_first_4,
            MarketProductCode.package_crimora_1,
            MarketProductCode.package_lumina_1,
        ],
        [
            MarketProductCode.chance_core_first_5,
            MarketProductCode.package_crimora_2,
            MarketProductCode.package_lumina_2,
        ],
    ];

    /// <summary>
    /// The multiplier shown as each offer's value. Codes without an entry, such as
    /// chance_core_grade_up_1 and chance_core_grade_up_3, are shown as "x5".
    /// </summary>
    static readonly Dictionary<MarketProductCode, string> Values = new()
    {
        [MarketProductCode.chance_core_grade_up_2] = "x4",
        [MarketProductCode.chance_core_grade_up_4] = "x6",
        [MarketProductCode.package_crimora_2] = "x6",
        [MarketProductCode.package_lumina_2] = "x6",
        [MarketProductCode.package_crimora_1] = "x8",
        [MarketProductCode.package_lumina_1] = "x8",
        [MarketProductCode.chance_core_first_4] = "x9",
        [MarketProductCode.chance_core_first_3] = "x11",
        [MarketProductCode.chance_core_box_1] = "x12",
        [MarketProductCode.chance_core_first_2] = "x12",
        [MarketProductCode.chance_core_box_2] = "x13",
        [MarketProductCode.chance_core_first_5] = "x13",
        [MarketProductCode.chance_core_box_3] = "x14",
        [MarketProductCode.chance_core_first_1] = "x18",
    };

    Label timeLimitText = null!;
    Label titleText = null!;
    Label[] itemTexts = [];
    Label valueText = null!;
    Label valueWordText = null!;
    Countdown remainTimeText = null!;
    Image bannerImage = null!;
    Image barImage = null!;
    Image itemFrameImage = null!;
    Image frameImage = null!;
    SceneObject[] itemContentTransforms = [];
    Sprite[] barSprites = [];
    Sprite[] itemFrameSprites = [];
    Sprite[] frameSprites = [];
    /// <summary>
    /// The icons made by the latest initialisation, held only so that the next one can release
    /// them.
    /// </summary>
    readonly List<IItemView> itemViews = [];
    IPurchaseButtonView purchaseButtonView = null!;
    MarketProduct marketProduct;

    public MarketProduct MarketProduct => marketProduct;

    public static MarketSuddenBannerView Create(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<MarketSuddenBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    /// <summary>
    /// Writes the line of one item. Only a core dice passes a count, so 3 core dice give 3 and
    /// other items give null. When Describe has no line for the item, the label keeps the text it
    /// had.
    /// </summary>
    public void SetPackageItemText(Label packageItemText, IItem item)
    {
        var coreCount = item is CoreDice dice ? dice.Count : (long?)null;
        if (PackageItemText.Describe(item, PackageItemText.PackageHighlight, coreCount, showsSkin: true) is { } line)
            packageItemText.Text = line;
    }

    protected override void OnCreateView()
    {
        valueWordText.Text = Local.Format("가치");
        timeLimitText.Text = Local.Format("시간 한정 상품");
        // Found by interface because the layout does not store the button, and inactive objects
        // are searched too. OnInitializeView relies on it being set.
        purchaseButtonView = Object.Find<IPurchaseButtonView>(includeInactive: true)!;
    }

    protected override void OnInitializeView()
    {
        // No callback is bound, so a purchase made here notifies nobody through the button.
        purchaseButtonView.Reinitialize(marketProduct, null);
        var record = marketProduct.ProductBase;
        titleText.Text = Local.Localize(record.Title);
        // The row of Tiers that holds the code is the tier: package_crimora_1 stands in the fourth
        // row, which gives index 3 and the purple sprites. A code in no row gives -1.
        var tier = Array.FindIndex(Tiers, codes => codes.Contains(marketProduct.Code));
        // Without a tier the sprites stay as they are, which on a newly built banner means the
        // plainest ones from the layout.
        if (tier >= 0)
            (barImage.Sprite, itemFrameImage.Sprite, frameImage.Sprite) = (
                barSprites[tier],
                itemFrameSprites[tier],
                frameSprites[tier]
            );
        valueText.Text = Values.GetValueOrDefault(marketProduct.Code, "x5");
        bannerImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, marketProduct.Key);
        // The old icons go before ShowItems makes new ones in the same slots; otherwise a second
        // initialisation would stack icons there.
        foreach (var view in itemViews)
            Assets.ReleaseInstance(view.SceneObject);
        itemViews.Clear();
        // ShowItems walks the slots, not the items: two items hide the last two rows, and items
        // beyond the fourth get no row. The writer receives the slot's index, which also selects
        // the label.
        itemViews.AddRange(
            PackageItemText.ShowItems(
                itemContentTransforms,
                itemTexts,
                record.SaleItems,
                PackageItemText.CreateIcon,
                (i, item) => SetPackageItemText(itemTexts[i], item)
            )
        );

        // The countdown gets functions instead of a fixed value, so each reading is taken against
        // the server's current time. DescribeRemainTime drops the larger units once they reach
        // zero: 90 minutes read as 1 hour 30 minutes, and 40 seconds as 0 minutes.
        remainTimeText.Reinitialize(
            () => marketProduct.GetRemainTime(Client.Game, DateTimeHelper.ServerNow),
            DescribeRemainTime
        );
    }

    /// <summary>The time left to buy, in days, hours and minutes.</summary>
    public static string DescribeRemainTime(TimeSpan left) =>
        left.TotalDays >= 1 ? Local.Format("남은 구매 시간 : {0}일 {1}시간 {2}분", left.Days, left.Hours, left.Minutes)
        : left.TotalHours >= 1 ? Local.Format("남은 구매 시간 : {0}시간 {1}분", left.Hours, left.Minutes)
        : Local.Format("남은 구매 시간 : {0}분", left.Minutes);
}
