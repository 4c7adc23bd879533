using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data.GuildRecords;

/// <summary>A guild's purse and the buffs bought from it.</summary>
public sealed class GuildData : IJsonBinder
{
    public Version? DataVersion { get; set; }

    /// <summary>Every buff ever bought, by code, whether it still runs or not.</summary>
    public Dictionary<string, Buff> Buff { get; set; } = [];
    public long Point { get; set; }
    public Dictionary<string, ICurrencyItem> Currencies { get; set; } = [];

    public ICurrencyItem? GetCurrency(string key) => Currencies.GetValueOrDefault(key);

    public List<Buff> GetValidBuffList() => [.. Buff.Values.Where(buff => buff.IsValid())];

    /// <summary>Adds a currency, or takes it away when its count is negative and the purse holds enough.</summary>
    public bool TryAddItem(IItem item)
    {
        if (item is not ICurrencyItem currency || !CanAddItem(currency))
            return false;

        Currencies[currency.Key] = GetCurrency(currency.Key) is { } held
            ? (ICurrencyItem)held.Add(currency.Count)
            : currency;
        return true;
    }

    public bool TryPayItem(ICurrencyItem price) => TryAddItem(price.Reverse());

    /// <summary>Buys a buff that is not running.</summary>
    public bool TryAddBuff(BuffBase buffBase)
    {
        var bought = Buff.GetValueOrDefault(buffBase.Code);
        if (bought?.IsValid() == true || !TryPayItem(new GuildPoint(buffBase.Cost)))
            return false;

        if (bought is null)
            Buff[buffBase.Code] = new Buff(buffBase);
        else
            bought.RefreshBuff(buffBase);
        return true;
    }

    private bool CanAddItem(ICurrencyItem currency) =>
        currency.Count > 0 || (GetCurrency(currency.Key) is { } held && held.Count + currency.Count >= 0);
}
