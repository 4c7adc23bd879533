/*
 * Fills the packages page with product banners in three sections: new offers, daily and weekly
 * packs, and limited packs. OnInitializeView chooses the products and queues one banner builder
 * for each with BuildLater, then has the first few built at once with BuildNow. BuildKey puts the
 * same choices into a string, so a condition added to one of the two methods belongs in the other
 * as well. Most banners go through CreateMarketProductBanner, which passes over codes that have no
 * product.
 */
using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.MarketViews;

/// <summary>The packages: the new offers, the daily and weekly packs, and the packs that sell once.</summary>
public sealed partial class MarketPackagePanel : MarketTabPanel
{
    /// <summary>
    /// Compared with a strict greater-than: an unlocked difficulty of 2 shows no core packages, and
    /// 3 does.
    /// </summary>
    const int CorePackageDifficulty = 2;

    /// <summary>The banners that fill the page's first screen, and a little of the next.</summary>
    const int FirstScreenBanners = 4;

    /// <summary>
    /// Used both as the gate and as the content of the step-up banner, which is queued only when
    /// IsUnlockProduct accepts the three codes together.
    /// </summary>
    static readonly MarketProductCode[] ArtifactSteps =
    [
        MarketProductCode.artifact_package_1,
        MarketProductCode.artifact_package_2,
        MarketProductCode.artifact_package_3,
    ];

    static readonly MarketProductCode[] LimitedPackages =
    [
        MarketProductCode.beginner_package,
        MarketProductCode.large_backpack_package,
        MarketProductCode.large_stash_package,
        MarketProductCode.legendary_collector_package,
        MarketProductCode.set_collector_package,
        MarketProductCode.forge_package,
        MarketProductCode.prism_stone_package,
    ];

    /// <summary>
    /// The order here is the order of the banners in the new section and of the codes in the key.
    /// </summary>
    readonly List<MarketProductCode> suddenMarketCodes =
    [
        MarketProductCode.chance_core_box_1,
        MarketProductCode.chance_core_box_2,
        MarketProductCode.chance_core_box_3,
        MarketProductCode.chance_core_grade_up_1,
        MarketProductCode.chance_core_grade_up_2,
        MarketProductCode.chance_core_grade_up_3,
        MarketProductCode.chance_core_grade_up_4,
        MarketProductCode.chance_core_first_1,
        MarketProductCode.chance_core_first_2,
        MarketProductCode.chance_core_first_3,
        MarketProductCode.chance_core_first_4,
        MarketProductCode.chance_core_first_5,
        MarketProductCode.package_crimora_1,
        MarketProductCode.package_crimora_2,
        MarketProductCode.package_lumina_1,
        MarketProductCode.package_lumina_2,
    ];

    MarketVerticalView newVerticalView = null!;
    MarketVerticalView periodVerticalView = null!;
    MarketVerticalView packageVerticalView = null!;
    SceneObject newSection = null!;

    /// <summary>
    /// True when none of the products of these codes that the player has asks for a higher difficulty than the one
    /// unlocked.
    /// </summary>
    public static bool IsUnlockProduct(MarketProductCode[] codes) =>
        !Game
            .MarketProducts.Where(entry => codes.Contains(entry.Key))
            .Any(entry => entry.Value.ProductBase.Difficulty > Game.Statistics.UnlockedDifficult);

    /// <summary>
    /// The product is looked up when the banner is built, not when it is queued, so callers can
    /// queue a code without checking it first.
    /// </summary>
    public static void CreateMarketProductBanner(MarketProductCode code, SceneObject content)
    {
        if (TryGetProduct(code, out var product))
            MarketBannerView.CreateView(content, product);
    }

    /// <summary>
    /// With package_lumina_1 as the one offer that can be bought, difficulty 3 unlocked, and an
    /// artifact step 3 that asks for 4, the key reads "package_lumina_1|True|True|False".
    /// </summary>
    protected override string BuildKey() =>
        string.Join(
            ",",
            suddenMarketCodes.Where(code =>
                TryGetProduct(code, out var product) && product.EnableBuyProduct(Game, DateTimeHelper.ServerNow)
            )
        )
        + $"|{Game.Statistics.UnlockedDifficult > CorePackageDifficulty}"
        + $"|{IsUnlockProduct([MarketProductCode.artifact_package_1])}|{IsUnlockProduct(ArtifactSteps)}";

    /// <summary>
    /// Builds the banners that the first screen shows at once, and leaves the others to the frames that follow, so
    /// that opening the page costs no more than a frame.
    /// </summary>
    protected override void OnInitializeView()
    {
        newVerticalView.InitializeView(Local.Format("신규 패키지"));
        var content = newVerticalView.ContentTransform;
        var offers = 0;
        // Both code and product are new variables on each pass, so each queued lambda keeps its
        // own pair.
        foreach (var code in suddenMarketCodes)
            if (TryGetProduct(code, out var product) && product.EnableBuyProduct(Game, DateTimeHelper.ServerNow))
            {
                BuildLater(() => MarketSuddenBannerView.Create(content, product));
                offers++;
            }

        var hasCorePackages = Game.Statistics.UnlockedDifficult > CorePackageDifficulty;
        if (hasCorePackages)
            foreach (var code in Range(MarketProductCode.core_package1, MarketProductCode.core_package3))
                BuildLater(() => CreateMarketProductBanner(code, content));
        // Offers are counted as they are queued, because their banners may not exist yet. With no
        // offer and difficulty 2 the heading would stand over an empty list, so the section is
        // hidden.
        newSection.SetActive(hasCorePackages || offers > 0);

        periodVerticalView.InitializeView(Local.Format("일일/주간 패키지"));
        var period = periodVerticalView.ContentTransform;
        BuildLater(() => CreateMarketProductBanner(MarketProductCode.daily_equip_box_package, period));
        BuildLater(() => CreateMarketProductBanner(MarketProductCode.weekly_equip_box_package, period));

        packageVerticalView.InitializeView(Local.Format("한정 패키지"));
        var limited = packageVerticalView.ContentTransform;
        foreach (var code in LimitedPackages)
            BuildLater(() => CreateMarketProductBanner(code, limited));
        // IsUnlockProduct is also true when the player has no product for the codes, as there is
        // then nothing that asks for more.
        if (IsUnlockProduct([MarketProductCode.artifact_package_1]))
            BuildLater(() => CreateMarketProductBanner(MarketProductCode.stella_package, limited));
        if (IsUnlockProduct(ArtifactSteps))
            BuildLater(() => MarketBannerStepUpView.Create(limited, ArtifactSteps));
        // Stays last, so that the queue is already full in page order. Without offers and core
        // packages, the four are the daily and weekly packs and the first two limited ones.
        BuildNow(FirstScreenBanners);
    }
}
