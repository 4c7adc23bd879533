using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const string TimeWarpPotionCode = PotionBase.TimeWarpPotion;

    private const int EquipsInLegendaryLine = 3;

    /// <summary>Whether the item can be gained or, with a negative count, paid.</summary>
    public bool CanAddItem(IItem? item, ItemState itemState) =>
        item switch
        {
            null => true,
            ICurrencyItem currency => CanAddCurrency(currency),
            LevelCard card => GetHeroInfo(itemState.GetDungeonType(), card.HeroCode)
                is { DeckState: > DeckState.Pile, Hero.IsMaxLevel: false },
            HeroCard card => GetHeroInfo(itemState.GetDungeonType(), card.HeroCode) is { DeckState: > DeckState.Out },
            IStorableItem storable => !ItemInfos.ContainsKey(storable.Key),
            CustomItem custom => custom.Count > 0
                || (custom.Count < 0 && GetCustomItemCount(custom.Code) + custom.Count >= 0),
            ProfileIcon icon => !ProfileIconCodes.Contains(icon.Code),
            Skin skin => !SkinCodes.Contains(skin.Code),
            TormentScroll scroll => scroll.IsValid() && TormentScrolls.Count < GetTormentScrollMaxCount(),
            _ => false,
        };

    /// <summary>The one road for every gain and payment. False, with nothing changed, when it is refused.</summary>
    public bool TryAddItem(IItem? item, ItemState itemState)
    {
        if (!CanAddItem(item, itemState))
        {
            return false;
        }

        switch (item)
        {
            case ICurrencyItem currency:
                AddCurrency(currency);
                break;
            case LevelCard card:
                AddLevelCard(card);
                break;
            case HeroCard card:
                AddHeroCard(card, itemState);
                break;
            case IStorableItem storable:
                AddStorableItem(storable, itemState);
                CountInRunStatistics(storable);
                break;
            case CustomItem custom:
                AddCustomItem(custom);
                break;
            case ProfileIcon icon:
                ProfileIconCodes.Add(icon.Code);
                break;
            case Skin skin:
                SkinCodes.Add(skin.Code);
                Grant(new ProfileIcon(skin.Code));
                break;
            case TormentScroll scroll when !TormentScrolls.ContainsKey(scroll.Id):
                TormentScrolls.Add(scroll.Id, scroll);
                break;
        }

        return true;
    }

    /// <summary>Takes the price when the player holds it. No price is always paid.</summary>
    public bool TryPay(ICurrencyItem? price) => TryAddItem(price?.Reverse(), ItemState.Bag);

    public bool TryConsumeCustomItem(CustomItemCode code, long count) =>
        TryAddItem(new CustomItem(code, -count), ItemState.Bag);

    public void AddStorableItem(IStorableItem item, ItemState itemState)
    {
        if (item is Potion potion && FindPotionStack(potion, itemState) is { } stack)
        {
            stack.Count += potion.Count;
            return;
        }

        var state = item switch
        {
            Potion => itemState | ItemState.Lock,
            Equip equip when equip.Grade.IsUnique() && !equip.IsEthereal => itemState
                | ItemState.Unidentified
                | ItemState.Lock,
            Equip => itemState | ItemState.Unidentified,
            Core => (itemState & ~ItemState.Bag) | ItemState.Core | ItemState.Unidentified,
            _ => itemState,
        };
        ItemInfos.Add(item.Key, new ItemInfo(item, state));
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
        if (
            !ItemInfos.TryGetValue(item.Key, out var info)
            || (info.HasState(ItemState.Lock) && (!ignoreLock || item is Core))
        )
        {
            return;
        }

        switch (item)
        {
            case Equip equip:
                DisassembleEquip(equip, includesReward: true);
                break;
            case Core core when HeroInfos.Values.Any(hero => hero.UsingCore == core.Id):
                break;
            case Core core:
                DisassembleCore(core, includesReward: true);
                break;
            default:
                ItemInfos.Remove(item.Key);
                break;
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
            if (!hero.GetCurrentEquipPreset().TryGetValue(part, out var presetId) || presetId != equip.Id)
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

    private void Grant(IItem? item) => TryAddItem(item, ItemState.Bag);

    private void GrantAll(IEnumerable<IItem> items)
    {
        foreach (var item in items)
        {
            Grant(item);
        }
    }

    private bool CanAddCurrency(ICurrencyItem currency) =>
        currency switch
        {
            GuildHonor or GuildPoint or { Count: > 0 } or OrvikCoin { Count: < 0 } => true,
            _ when IsFreeAdsCoupon(currency) => true,
            _ => Currencies.TryGetValue(currency.Key, out var held) && held.Count + currency.Count >= 0,
        };

    private bool IsFreeAdsCoupon(ICurrencyItem currency) =>
        currency is AdsCoupon { Count: < 0 } && HasCustomItem(CustomItemCode.UnlimitedAdsCoupon);

    private void AddCurrency(ICurrencyItem currency)
    {
        switch (currency)
        {
            case SoulCrystal:
                AddSoulCrystals(currency.Count);
                break;
            case IDefenseAura aura:
                AddAura(aura);
                break;
            case not (GuildHonor or GuildPoint) when !IsFreeAdsCoupon(currency):
                AddToBalance(currency);
                DungeonStatistics.AddItem(currency.Key, currency.Count);
                break;
        }
    }

    private void AddToBalance(ICurrencyItem amount) =>
        Currencies[amount.Key] = Currencies.TryGetValue(amount.Key, out var held)
            ? (ICurrencyItem)held.Add(amount.Count)
            : amount;

    private void AddSoulCrystals(long amount)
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
    private void AddAura(ICurrencyItem pieces)
    {
        if (!Defense.Auras.ContainsKey(pieces.Key))
        {
            Defense.Auras[pieces.Key] = 1;
            pieces = (ICurrencyItem)pieces.Add(-1);
        }

        AddToBalance(pieces);
        Defense.TotalAuraCount[pieces.Key] = Defense.TotalAuraCount.GetValueOrDefault(pieces.Key) + pieces.Count;
    }

    private void AddLevelCard(LevelCard card)
    {
        if (TryGetHeroInfo(DungeonType.Stage, card.HeroCode, out var info))
        {
            info.Hero.LevelUp((int)card.Count);
            Dungeon.AddHeroLevelCard((int)card.Count);
        }
    }

    private void AddHeroCard(HeroCard card, ItemState itemState)
    {
        var type = itemState.GetDungeonType();
        var canJoinAtOnce = !type.IsGuildWarDungeon() && GetHeroInfo(type, card.HeroCode)?.IsInBattle() == false;
        if (canJoinAtOnce && GetFreeBattleSlots(type) is [var slot, ..] && IsDeployTime(type))
        {
            DeployHeroInBattle(type, slot, card);
        }
        else
        {
            AddStorableItem(card, itemState);
        }
    }

    private void AddCustomItem(CustomItem item)
    {
        CustomItems[item.Code] = new CustomItem(item.Code, GetCustomItemCount(item.Code) + item.Count);
        DungeonStatistics.AddItem(item.Key, item.Count);
        if (item.Code == CustomItemCode.Stash)
        {
            UpdateStashSize();
        }
        else if (item.Code == CustomItemCode.Bag)
        {
            UpdateBagSize();
        }
    }

    private void CountInRunStatistics(IStorableItem item)
    {
        if (item is Equip equip)
        {
            DungeonStatistics.AddItem(equip.Grade.ToString(), 1);
        }
        else if (item is Potion potion)
        {
            DungeonStatistics.AddItem(potion.Code, 1);
        }
    }

    private Potion? FindPotionStack(Potion potion, ItemState state) =>
        GetItems<Potion>(state).Find(stack => stack.Code == potion.Code && stack.Key != potion.Key);
}
