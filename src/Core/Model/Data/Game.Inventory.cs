using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const string TimeWarpPotionCode = PotionBase.TimeWarpPotion;

    private const int EquipsInLegendaryLine = 3;

    /// <summary>Whether the item can be gained or, with a negative count, paid. A kind that is not kept is refused.</summary>
    public bool CanAddItem(IItem? item, ItemState itemState) =>
        item switch
        {
            null => true,
            IKeptItem kept => kept.CanKeep(this, itemState),
            _ => false,
        };

    /// <summary>The one road for every gain and payment. False, with nothing changed, when it is refused.</summary>
    public bool TryAddItem(IItem? item, ItemState itemState)
    {
        if (!CanAddItem(item, itemState))
        {
            return false;
        }

        (item as IKeptItem)?.Keep(this, itemState);
        return true;
    }

    /// <summary>Takes the price when the player holds it. No price is always paid.</summary>
    public bool TryPay(ICurrencyItem? price) => TryAddItem(price?.Reverse(), ItemState.Bag);

    public bool TryConsumeCustomItem(CustomItemCode code, long count) =>
        TryAddItem(new CustomItem(code, -count), ItemState.Bag);

    public void AddStorableItem(IStorableItem item, ItemState itemState)
    {
        if (!item.TryJoinStack(this, itemState))
        {
            ItemInfos.Add(item.Key, new ItemInfo(item, item.StateWhenStored(itemState)));
        }
    }

    public void RemoveItem(string itemKey, bool ignoreLock)
    {
        if (GetItem(itemKey) is { } item)
        {
            RemoveItem(item, ignoreLock);
        }
    }

    /// <summary>Equipment and cores are broken down for their stones; a locked or worn core always stays.</summary>
    public void RemoveItem(IStorableItem item, bool ignoreLock)
    {
        if (ItemInfos.TryGetValue(item.Key, out var info) && (ignoreLock || !info.HasState(ItemState.Lock)))
        {
            item.Discard(this);
        }
    }

    public void PutItemInStash(string itemKey)
    {
        if (TryGetItem<Equip>(itemKey, out var equip))
        {
            PutItemInStash(equip);
        }
    }

    public void PutItemInStash(Equip equip)
    {
        if (!equip.IsEthereal && equip.Info is { } info && info.HasState(ItemState.Bag))
        {
            info.PutInStash();
        }
    }

    public void PutItemInBag(string itemKey)
    {
        if (TryGetItem<Equip>(itemKey, out var equip))
        {
            PutItemInBag(equip);
        }
    }

    public void PutItemInBag(Equip equip)
    {
        if (IsRunning && !IsHardcore && equip.Info is { } info && info.HasState(ItemState.Stash))
        {
            info.PutInBag();
        }
    }

    public void LockItem(string itemKey, bool isLock)
    {
        if (!ItemInfos.TryGetValue(itemKey, out var info))
        {
            return;
        }

        if (isLock)
        {
            info.Lock();
        }
        else
        {
            info.Unlock();
        }
    }

    /// <summary>The collection holds one equip of each record, so the new one takes the place of its twin.</summary>
    public void PutItemInCollection(string equipId)
    {
        if (!TryGetItem<Equip>(equipId, out var target) || target.IsEthereal)
        {
            return;
        }

        foreach (var twin in GetItems<Equip>(ItemState.Collected).Where(equip => equip.Code == target.Code))
        {
            ItemInfos[twin.Key].RemoveCollection();
        }

        ItemInfos[equipId].AddCollection();
        UpdateEquipCollectedCount();
    }

    public void UpdateEquipCollectedCount()
    {
        var collected = GetItems<Equip>(ItemState.Collected);
        LegendaryCollectedCount = collected
            .Where(equip => equip.Grade == EquipGrade.Legendary)
            .GroupBy(equip => equip.EquipBase.Line)
            .Count(line => line.Count() >= EquipsInLegendaryLine);
        SetCollectedCount = collected
            .Where(equip => equip.Grade == EquipGrade.Set)
            .GroupBy(equip => equip.EquipBase.Set)
            .Count(set => set.Count() >= DataBase.Instance.EquipBaseSets[set.Key].Count());
        UpdateStashSize();
        SetHighScore(ScoreType.EquipCollectedHigh, 0, LegendaryCollectedCount);
        SetHighScore(ScoreType.EquipSetCollectedHigh, 0, SetCollectedCount);
    }

    /// <summary>
    /// Rewrites the equip's place on each hero that wears it. The write changes nothing, but it is
    /// recorded, and that makes the client redraw those heroes.
    /// </summary>
    public void TriggerEquipChangedEventToClient(Equip equip)
    {
        var part = equip.EquipBase.Part;
        foreach (var hero in HeroInfos.Values)
        {
            if (!hero.ReadCurrentEquipPreset().TryGetValue(part, out var presetId) || presetId != equip.Id)
            {
                continue;
            }

            hero.UpdateCurrentPreset(this);
            if (hero.UsingEquipSet.TryGetValue(part, out var usingId) && usingId == equip.Id)
            {
                hero.UsingEquipSet[part] = usingId;
            }
        }
    }

    /// <summary>Puts a hero card's hero straight into a free slot of the battle that is deploying; false when it must wait.</summary>
    internal bool TryDeployAtOnce(HeroCard card, DungeonType type)
    {
        var canJoinAtOnce = !type.IsGuildWarDungeon() && GetHeroInfo(type, card.HeroCode)?.IsInBattle() == false;
        if (!canJoinAtOnce || GetFreeBattleSlots(type) is not [var slot, ..] || !IsDeployTime(type))
        {
            return false;
        }

        DeployHeroInBattle(type, slot, card);
        return true;
    }

    internal bool HoldsEnoughToPay(ICurrencyItem price) =>
        Currencies.TryGetValue(price.Key, out var held) && held.Count + price.Count >= 0;

    internal void AddToBalance(ICurrencyItem amount) =>
        Currencies[amount.Key] = Currencies.TryGetValue(amount.Key, out var held)
            ? (ICurrencyItem)held.Add(amount.Count)
            : amount;

    internal void AddSoulCrystals(long amount)
    {
        var held = GetCurrencyCount<SoulCrystal>();
        var total = Math.Min(held + amount, GetSoulCrystalMaxCount());
        if (total != held)
        {
            Currencies[nameof(SoulCrystal)] = new SoulCrystal(total);
            DungeonStatistics.AddItem(nameof(SoulCrystal), total - held);
        }
    }

    /// <summary>The first piece of an aura is used up to unlock it.</summary>
    internal void AddAura(ICurrencyItem pieces)
    {
        if (!Defense.Auras.ContainsKey(pieces.Key))
        {
            Defense.Auras[pieces.Key] = 1;
            pieces = (ICurrencyItem)pieces.Add(-1);
        }

        AddToBalance(pieces);
        Defense.TotalAuraCount[pieces.Key] = Defense.TotalAuraCount.GetValueOrDefault(pieces.Key) + pieces.Count;
    }

    private void Grant(IItem? item) => TryAddItem(item, ItemState.Bag);

    private void GrantAll(IEnumerable<IItem> items)
    {
        foreach (var item in items)
        {
            Grant(item);
        }
    }
}
