/*
 * Presents a guide mission package in the market, for sale only while its stage is the current
 * one. The product's code gives the stage, which picks the colour and decides which face of the
 * banner shows. Only the open face gets its price button, items, value and title filled in.
 * Initialization can run again on the same view, so it releases the old item views first.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>The market package of a stage above its board; a stage other than the current one shows only that it is over.</summary>
public sealed partial class GuideMissionMarketBannerView : ComponentView
{
    /// <summary>
    /// Also the limit of what is shown: sale items past the fourth get no slot.
    /// </summary>
    const int SlotCount = 4;

    /// <summary>
    /// Indexed by the result of GetStage, so a further stage needs a colour here too.
    /// </summary>
    static readonly Color[] BannerColors = [Theme.Green, Theme.Blue, Theme.Purple, Theme.Amber];

    readonly SceneObject[] itemContentTransforms = new SceneObject[SlotCount];
    readonly List<IItemView> itemViews = [];

    MarketProduct marketProduct;
    Switcher bannerSwitcher = null!;
    Image bannerImage = null!;
    Label completeText = null!;
    Label descriptionText = null!;
    Label valueWordText = null!;
    Label valueText = null!;
    Label bannerTitleText = null!;
    SceneObject purchaseButtonObject = null!;
    IPurchaseButtonView? purchaseButtonView;

    public static GuideMissionMarketBannerView Create(SceneObject parent, MarketProduct marketProduct) =>
        CreateView<GuideMissionMarketBannerView>(TemplatePath.UI, parent, view => view.marketProduct = marketProduct);

    /// <summary>The stage whose package a product is.</summary>
    public static int GetStage(MarketProductCode code) =>
        code is > MarketProductCode.guide_mission_level_1_package and <= MarketProductCode.guide_mission_level_4_package
            ? code - MarketProductCode.guide_mission_level_1_package
            : 0;

    protected override void OnCreateView()
    {
        descriptionText.Text = Local.Format("다음 단계의 가이드 미션이 열리면 더 이상 해당 상품을 구매할 수 없습니다.");
        valueWordText.Text = Local.Format("가치");
    }

    protected override void OnInitializeView()
    {
        var code = marketProduct.Code;
        // The first package's code and codes outside the guide mission range both give 0.
        var stage = GetStage(code);
        bannerImage.Sprite = Skins.Slab(BannerColors[stage]);
        bannerSwitcher.IsOn = stage == Client.Game.GuideMission.CurrentTab;
        if (!bannerSwitcher.IsOn)
        {
            // Returns early because the remaining widgets belong to the open face, which is
            // switched off.
            completeText.Text = GuideMissionHelper.GetCompleteWord();
            return;
        }

        // Looked up once and then kept. Inactive objects are included so that the button is found
        // even if it is hidden at that moment.
        purchaseButtonView ??= purchaseButtonObject.Find<IPurchaseButtonView>(includeInactive: true);
        purchaseButtonView?.Reinitialize(marketProduct, () => { });
        foreach (var view in itemViews)
            Assets.ReleaseInstance(view.SceneObject);
        // Emptied so that the next initialization does not release the same views again.
        itemViews.Clear();
        var saleItems = marketProduct.ProductBase.SaleItems;
        foreach (var (index, slot) in itemContentTransforms.Index())
        {
            // With two sale items, slots 0 and 1 are filled and slots 2 and 3 are hidden.
            slot.SetActive(index < saleItems.Count);
            if (index < saleItems.Count)
                itemViews.Add(
                    ItemViewFactory.Create(saleItems[index], slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink)
                );
        }
        // The value is fixed by product code, not calculated from the items or price. The first
        // package falls to the default, as does any code not listed, so a new package needs its
        // own case.
        valueText.Text = code switch
        {
            MarketProductCode.guide_mission_level_2_package => "x7",
            MarketProductCode.guide_mission_level_3_package => "x3",
            MarketProductCode.guide_mission_level_4_package => "x5",
            _ => "x9",
        };
        bannerTitleText.Text = Local.Localize(marketProduct.ProductBase.Title);
    }
}
