/*
 * Fills the gem tab with monthly banners, rebirth stones and diamond packs. OnInitializeView
 * titles each section, then adds its products through the static helpers, which look up a code and
 * create the matching view in the given parent. MarketItemPanel uses the plain product helper as
 * well.
 */
using Vantrel.Framework;
using Vantrel.Model.Base;

namespace Vantrel.UI.MarketViews;

/// <summary>The gems: the monthly supplies, the rebirth stones and the diamond packs.</summary>
public sealed partial class MarketGemPanel : MarketTabPanel
{
    MarketVerticalView monthlyVerticalView = null!;
    MarketGridView rebirthGridView = null!;
    MarketGridView diamondGridView = null!;

    public static void CreateMarketProductMonthlyBanner(MarketProductCode code, SceneObject content)
    {
        // A code that TryGetProduct does not find adds nothing, so the section simply has one
        // banner fewer. The two helpers below follow the same rule.
        if (TryGetProduct(code, out var product))
            MarketMonthlyBannerView.CreateView(content, product);
    }

    public static void CreateMarketProductButton(MarketProductCode code, SceneObject content)
    {
        if (TryGetProduct(code, out var product))
            MarketSquareView.CreateView(content, product);
    }

    public static void CreateMarketDiamondProductButton(MarketProductCode code, SceneObject content)
    {
        if (TryGetProduct(code, out var product))
            MarketDiamondSquareView.CreateView(content, product);
    }

    protected override void OnInitializeView()
    {
        monthlyVerticalView.InitializeView(Local.Format("월정액"));
        CreateMarketProductMonthlyBanner(MarketProductCode.monthly_package, monthlyVerticalView.ContentTransform);
        CreateMarketProductMonthlyBanner(MarketProductCode.monthly_package2, monthlyVerticalView.ContentTransform);

        // The empty help text and the null action make the section hide its help line and its help
        // button.
        rebirthGridView.InitializeView(Local.Format("환생석"), "", null);
        // Only the end codes are named. The codes between them come from Range, and the tiles are
        // created in the order it yields.
        foreach (var code in Range(MarketProductCode.moon_stone1, MarketProductCode.sun_stone3))
            CreateMarketProductButton(code, rebirthGridView.ContentTransform);

        diamondGridView.InitializeView(Local.Format("다이아몬드"), "", null);
        // These need the diamond helper, since the plain one creates a MarketSquareView, without
        // the split into amount and bonus.
        foreach (var code in Range(MarketProductCode.diamond1, MarketProductCode.diamond6))
            CreateMarketDiamondProductButton(code, diamondGridView.ContentTransform);
    }
}
