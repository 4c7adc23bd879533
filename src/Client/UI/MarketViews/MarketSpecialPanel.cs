/*
 * Runs the special tab, whose content falls into two kinds. Prism stones, skins for sale and
 * renewal texts are made once in OnInitializeView, and BuildKey names the day and the skins they
 * depend on. Daily and weekly goods can change while the page is shown, so OnActiveView listens to
 * them and to the currencies, and OnUpdateView remakes their cells when IsSame finds a difference
 * from the lists last shown. AskToRefresh buys a new daily store after a confirmation.
 */
using System.Globalization;
using Vantrel.Battle.Adjusters;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// The special tab: prism stones, hero skins, and the daily and weekly stores, which renew at the account region's
/// daily boundary. The daily store can be renewed once a day for diamonds.
/// </summary>
public sealed partial class MarketSpecialPanel : MarketTabPanel
{
    const int DailyBoundaryHour = 3;

    Label dailyTitleText = null!;
    Label weeklyTitleText = null!;
    Label prismStoneTitleText = null!;
    Label heroSkinText = null!;
    Label legendarySkinText = null!;
    SceneObject dailyContent = null!;
    SceneObject weeklyStoneContent = null!;
    SceneObject prismStoneContent = null!;
    SceneObject heroSkinContent = null!;
    SceneObject legendarySkinContent = null!;
    SceneObject refreshView = null!;
    Label dailyTimerText = null!;
    Label weeklyTimerText = null!;
    Label refreshCostText = null!;
    Button dailyRefreshButton = null!;
    /// <summary>
    /// The game that the listeners were last set on, kept so that they are removed from that same
    /// game.
    /// </summary>
    Game? heardGame;
    /// <summary>
    /// What the daily grid holds now. It starts empty, so the first update that finds goods builds
    /// their cells.
    /// </summary>
    List<KeyValuePair<string, StoreProduct>> shownDaily = [];
    List<KeyValuePair<string, StoreProduct>> shownWeekly = [];

    protected override BarType BarType => BarType.SpecialMarket;

    /// <summary>The instant of today's daily renewal: 03:00 in the account region, as UTC.</summary>
    public static DateTime GetDailyRenewal(Region region, DateTime utcNow) =>
        region.ConvertToUtcTime(utcNow.Date.AddHours(DailyBoundaryHour));

    /// <summary>The weekly renewal, Monday at the daily boundary in the account region, as UTC.</summary>
    public static DateTime GetWeeklyRenewal(Region region, DateTime utcNow) =>
        region.ConvertToUtcTime(utcNow.Date.StartOfWeekDate(DayOfWeek.Monday).AddHours(DailyBoundaryHour));

    /// <summary>The renewal texts, in the device's time zone and the language's names of the weekdays.</summary>
    public static (string Daily, string Weekly) DescribeRenewals(Region region, DateTime utcNow, TimeZoneInfo zone)
    {
        // For a region at UTC+9, 03:00 is 18:00 UTC on the day before, and a device at UTC+1 is
        // told 19. The weekly text then names Sunday, not Monday.
        var daily = TimeZoneInfo.ConvertTimeFromUtc(GetDailyRenewal(region, utcNow), zone);
        // Weekday and hour come from one instant, so that a device west of the region names the right day.
        var weekly = TimeZoneInfo.ConvertTimeFromUtc(GetWeeklyRenewal(region, utcNow), zone);
        // The weekday follows the game's language, not the culture set on the device.
        var culture = CultureInfo.GetCultureInfo(Local.LocalCode);
        return (
            Local.Format("매일 {0}시에 상품이 갱신됩니다.", $"{daily:HH}"),
            Local.Format(
                "매주 {0} {1}시에 상품이 갱신됩니다.",
                culture.DateTimeFormat.GetDayName(weekly.DayOfWeek),
                $"{weekly:HH}"
            )
        );
    }

    protected override void OnCreateView()
    {
        dailyTitleText.Text = Local.Format("일일 상점");
        weeklyTitleText.Text = Local.Format("주간 상점");
        prismStoneTitleText.Text = Local.Format("프리즘스톤");
        // The heroSkin fields hold the Epic grade, here and in OnInitializeView.
        heroSkinText.Text = SkinGrade.Epic.LocalizeFullTitle();
        legendarySkinText.Text = SkinGrade.Legendary.LocalizeFullTitle();
        refreshCostText.Text = Progress.PaidRefreshDailyStoreCost.GetCountTextWithIcon();
    }

    /// <summary>The skins on sale, and the day, whose renewal times the page tells.</summary>
    protected override string BuildKey() =>
        $"{Clock.UtcNow.Date:yyyyMMdd}|{string.Join(",", Game.SkinStoreProducts.Select(entry => $"{entry.Key}{entry.Value.IsSoldOut}"))}";

    /// <summary>
    /// Leaves the daily and weekly grids alone, as OnUpdateView fills them.
    /// </summary>
    protected override void OnInitializeView()
    {
        foreach (var code in Range(MarketProductCode.prism_stone1, MarketProductCode.prism_stone3))
            if (TryGetProduct(code, out var product))
                MarketPrismStoneView.Create(prismStoneContent, product);

        foreach (var (key, product) in SkinsOf(SkinGrade.Epic))
            MarketSkinView.Create(heroSkinContent, product, key);
        foreach (var (key, product) in SkinsOf(SkinGrade.Legendary))
            MarketSkinView.Create(legendarySkinContent, product, key);

        (dailyTimerText.Text, weeklyTimerText.Text) = DescribeRenewals(
            Game.User.ServerRegion,
            Clock.UtcNow,
            TimeZoneInfo.Local
        );
        dailyRefreshButton.Clicked.SetListener(AskToRefresh);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // On hiding, the remembered game is kept instead of the current one, which may be another
        // by then.
        heardGame = active ? Game : heardGame;
        // Null only when the page is hidden before it was ever shown, with no listener to remove.
        if (heardGame is null)
            return;
        heardGame.DailyStoreProducts.SetListener(this, active, _ => UpdateView());
        heardGame.WeeklyStoreProducts.SetListener(this, active, _ => UpdateView());
        // Currencies decide whether the refresh can be paid. Most such changes end at the early
        // return in OnUpdateView without touching the cells.
        heardGame.Currencies.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // The button and its row are set before the early return, because they can change while
        // the goods stay the same.
        dailyRefreshButton.Interactable = Game.IsEnoughCurrency(Progress.PaidRefreshDailyStoreCost);
        refreshView.SetActive(Game.Progress.CanPaidRefreshDailyStore());

        var daily = Game.DailyStoreProducts.ToList();
        // Goods for honor coins come first, then those for prism stones, each group in its stored
        // order; goods with another price are not shown. Prices of prism, honor, prism thus become
        // honor, prism, prism.
        List<KeyValuePair<string, StoreProduct>> dailyGoods =
        [
            .. daily.Where(entry => entry.Value.CostItem is HonorCoin),
            .. daily.Where(entry => entry.Value.CostItem is PrismStone),
        ];
        List<KeyValuePair<string, StoreProduct>> weeklyGoods =
        [
            .. Game.WeeklyStoreProducts.OrderBy(entry => SkinOrder(entry.Value)),
        ];
        // The cells follow the currencies themselves; they are made anew only when the goods themselves changed.
        if (IsSame(dailyGoods, shownDaily) && IsSame(weeklyGoods, shownWeekly))
            return;

        // Both grids are emptied and refilled even if only one list changed, and the shown lists
        // are replaced together afterwards.
        Assets.ReleaseChildren(dailyContent);
        foreach (var (key, product) in dailyGoods)
            MarketDailyView.Create(dailyContent, product, key);
        Assets.ReleaseChildren(weeklyStoneContent);
        foreach (var (key, product) in weeklyGoods)
            MarketSkinView.Create(weeklyStoneContent, product, key);
        (shownDaily, shownWeekly) = (dailyGoods, weeklyGoods);
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter list: three goods against two
    /// shown would otherwise pass on the first two. Order counts too, and a new object under the
    /// same key is a change.
    /// </summary>
    static bool IsSame(
        List<KeyValuePair<string, StoreProduct>> goods,
        List<KeyValuePair<string, StoreProduct>> shown
    ) =>
        goods.Count == shown.Count
        && goods
            .Zip(shown)
            .All(pair => pair.First.Key == pair.Second.Key && ReferenceEquals(pair.First.Value, pair.Second.Value));

    /// <summary>
    /// Entries that sell something other than a skin are left out.
    /// </summary>
    static IEnumerable<KeyValuePair<string, StoreProduct>> SkinsOf(SkinGrade grade) =>
        Game
            .SkinStoreProducts.Where(entry => entry.Value.SaleItem is Skin skin && skin.SkinBase.Grade == grade)
            .OrderBy(entry => SkinOrder(entry.Value));

    /// <summary>
    /// The weekly store may hold goods that are not skins; -1 puts them ahead of skins whose order
    /// is zero or more.
    /// </summary>
    static int SkinOrder(StoreProduct product) => product.SaleItem is Skin skin ? skin.SkinBase.Order : -1;

    void AskToRefresh() =>
        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format("일일 상점을 갱신하시겠습니까?"),
            Progress.PaidRefreshDailyStoreCost,
            isConfirmed =>
            {
                // Nothing is sent when the player declines. The reply updates the view itself
                // because the refresh row depends on Game.Progress, which OnActiveView sets no
                // listener on.
                if (isConfirmed)
                    this.Run(Client.GameHub.BuyPaidRefreshDailyStore(), _ => UpdateView());
            }
        );
}
