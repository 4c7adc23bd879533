using System.Diagnostics.CodeAnalysis;
using Vantrel.Model.Item;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private const int SoulCrystalLimit = 450;
    private const int TormentScrollLimit = 7;

    /// <summary>The lantern doubles how many soul crystals and torment scrolls can be held.</summary>
    private int LanternFactor => HasCustomItem(CustomItemCode.StellaLantern) ? 2 : 1;

    /// <summary>Each collected equip widens the stash by one.</summary>
    public void UpdateStashSize() =>
        StashSize = DefaultStashSize + GetCustomItemCount(CustomItemCode.Stash) + CountItems(ItemState.Collected);

    public void UpdateBagSize() => BagSize = DefaultBagSize + GetCustomItemCount(CustomItemCode.Bag);

    public void UpdateCoreSize() => CoreSize = DefaultCoreSize;

    /// <summary>A holding is full only once it has more items than its size.</summary>
    public bool IsFullStash() => GetInventoryItemInfos(DungeonType.Stage, ItemState.Stash).Count() > StashSize;

    public bool IsFullBag() => GetInventoryItemInfos(DungeonType.Stage, ItemState.Bag).Count() > BagSize;

    public bool IsFullCore() => CountItems(ItemState.Core) > CoreSize;

    public int GetSoulCrystalMaxCount() => SoulCrystalLimit * LanternFactor;

    public int GetTormentScrollMaxCount() => TormentScrollLimit * LanternFactor;

    public long GetCustomItemCount(CustomItemCode code) => CustomItems.TryGetValue(code, out var item) ? item.Count : 0;

    public bool HasCustomItem(CustomItemCode code) => GetCustomItemCount(code) > 0;

    /// <summary>The held amount of a currency; one of count 0 when none is held.</summary>
    public T GetCurrency<T>()
        where T : ICurrencyItem =>
        (T)(Currencies.TryGetValue(typeof(T).Name, out var held) ? held : Activator.CreateInstance(typeof(T), 0L)!);

    public long GetCurrencyCount<T>()
        where T : ICurrencyItem => GetCurrencyCount(typeof(T).Name);

    public long GetCurrencyCount(string code) => Currencies.TryGetValue(code, out var held) ? held.Count : 0;

    public bool IsEnoughCurrency(ICurrencyItem? price) => CanAddItem(price?.Reverse(), ItemState.Bag);

    public IStorableItem? GetItem(string key) => ItemInfos.TryGetValue(key, out var info) ? info.Item : null;

    public bool TryGetItem<T>(string key, [NotNullWhen(true)] out T? item)
        where T : class, IStorableItem
    {
        item = GetItem(key) as T;
        return item is not null;
    }

    public IEnumerable<ItemInfo> GetItemInfos() => ItemInfos.Values;

    /// <summary>The entries with all the given states that no hero of the type wears into battle.</summary>
    public IEnumerable<ItemInfo> GetInventoryItemInfos(DungeonType dungeonType, ItemState itemStates)
    {
        var heroes = GetHeroInfos(dungeonType);
        if (dungeonType.IsGuildWarDungeon())
        {
            heroes = heroes.Concat(GetHeroInfos(OtherGuildWarSide(dungeonType)));
        }

        var inUse = heroes
            .Where(hero => hero.IsInBattle())
            .SelectMany(hero => hero.ReadCurrentEquipPreset().Select(pair => pair.Value))
            .ToHashSet();
        return ItemInfos.Values.Where(info => info.HasState(itemStates) && !inUse.Contains(info.Key));
    }

    private int CountItems(ItemState state) => ItemInfos.Values.Count(info => info.HasState(state));

    /// <summary>A snapshot, so that the caller may add and remove items while it walks them.</summary>
    internal List<T> GetItems<T>(ItemState state = ItemState.None) =>
        [.. ItemInfos.Values.Where(info => info.HasState(state)).Select(info => info.Item).OfType<T>()];
}
