/*
 * Sends the client's analytics events and tells the services who is playing. The LogEvent
 * overloads and their variants end in one call to Services.Analytics, and the WithProgress ones
 * read the difficulty and stage from Game on the way. Purchases are split into spending and
 * earning by LogCurrency, while LogMilestone repeats its event to the attribution and app event
 * services.
 */
using Vantrel.Framework.Services;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Connection;

partial class Client
{
    /// <summary>
    /// InitializeGameHubAsync clears its player when the hub is replaced, and Identify sets the new
    /// one.
    /// </summary>
    LogReporter logReporter = null!;

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Services.Analytics.LogEvent(name, parameters);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent(name, (parameterName, parameterValue));

    /// <summary>Adds the difficulty and the floor of the current run.</summary>
    public void LogEventWithProgress(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        LogEvent(name, [.. parameters, ("Difficult", Game.Difficult), ("Stage", Game.Stage)]);

    public void LogEventWithProgress(string name, string parameterName, string parameterValue) =>
        LogEventWithProgress(name, (parameterName, parameterValue));

    public void LogEventWithEquip(string name, Equip equip) =>
        LogEventWithProgress(
            name,
            ("EquipGrade", equip.Grade.ToString()),
            ("EquipCode", equip.Code),
            ("Quality", equip.Quality)
        );

    public void LogEventWithSpend(string itemName, ICurrencyItem? currencyItem) =>
        LogCurrency("spend_virtual_currency", itemName, currencyItem);

    public void LogEventWithEarn(string itemName, ICurrencyItem? currencyItem) =>
        LogCurrency("earn_virtual_currency", itemName, currencyItem);

    /// <summary>
    /// Logs the cost, then one earning for each currency among the sale items, all under the
    /// product's code. Sale items of other kinds leave no event.
    /// </summary>
    public void LogEventWithMarketProduct(MarketProduct marketProduct)
    {
        var name = marketProduct.Code.ToString();
        LogEventWithSpend(name, marketProduct.ProductBase.CostItem);
        foreach (var currency in marketProduct.ProductBase.SaleItems.OfType<ICurrencyItem>())
            LogEventWithEarn(name, currency);
    }

    public void LogEventWithStoreProduct(StoreProduct storeProduct)
    {
        var sold = storeProduct.SaleItem;
        LogEventWithSpend(sold is Skin skin ? skin.Code : sold.GetType().Name, storeProduct.CostItem);
        // The cast gives null for anything but a currency, and LogCurrency then logs no earning.
        LogEventWithEarn(nameof(StoreProduct), sold as ICurrencyItem);
    }

    public void LogCompletedTutorialEvent() => LogMilestone("tutorial_complete");

    public void LogUnlockAchievementEvent(string unlockedAchievement) =>
        LogMilestone("unlock_achievement", ("achievement_id", unlockedAchievement));

    public void LogLevelEndEvent(string level) => LogMilestone("level_end", ("level_name", level));

    void LogMilestone(string name, params AnalyticsParameter[] detail)
    {
        LogEvent(name, detail);
        // Only a single detail has its value passed on: the level name for level_end, but an empty
        // text for tutorial_complete, which has none.
        Services.Attribution.SetAdditionalData(name, detail is [var first] ? $"{first.Value}" : "");
        Services.AppEvents.LogAppEvent(name, detail);
    }

    void LogCurrency(string name, string itemName, ICurrencyItem? currency)
    {
        // A product without a cost item logs no spending. Counts are sent without their sign, so
        // -50 and 50 both report 50.
        if (currency is not null)
            LogEvent(
                name,
                ("virtual_currency_name", currency.GetType().Name),
                ("item_name", itemName),
                (AnalyticsParameter.ValueName, Math.Abs(currency.Count))
            );
    }

    /// <summary>
    /// Both callers wrap this in Attempt, so an exception here is logged and the login goes on, but
    /// the properties after the failing call stay unset.
    /// </summary>
    void Identify(User user)
    {
        logReporter.SetPlayer(user);
        LogEvent("login");
        Services.Analytics.SetUserId(user.GameId);
        Services.Analytics.SetUserProperty(nameof(user.Server), user.Server);
        Services.Analytics.SetUserProperty(nameof(user.Zone), user.Zone ?? "");
        Services.Analytics.SetUserProperty(nameof(user.NickName), user.NickName);
        Services.Analytics.SetUserProperty(nameof(user.ServerRegion), user.ServerRegion.ToString());
        Services.Analytics.SetUserProperty(nameof(user.IsTestZone), user.IsTestZone.ToString());
    }
}
