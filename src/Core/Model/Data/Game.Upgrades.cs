/*
 * Improves, combines and dismantles equipment, cores, stones and scrolls, identifies items and
 * reserves potions. In the paid operations the payment is the last condition tested, so a request
 * refused by an earlier check costs nothing. Core synthesis and enchanting use up their materials
 * through the same disassembly methods that players' dismantling rewards come from, but with the
 * reward switched off. Refused requests end quietly, and only core synthesis reports the refusal
 * to its caller.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const int CoreSynthesisMaterialCount = 2;
    /// <summary>
    /// Both the least that a stack must hold and the amount taken from it.
    /// </summary>
    public const int ReservedPotionCount = 5;

    public void DisassembleEquip(Equip equip, bool includesReward)
    {
        // Ethereal equipment yields neither stones nor mission score, yet is still removed below.
        if (includesReward && !equip.IsEthereal)
        {
            AddGuideMissionScore(ScoreType.EquipDisassemble, (int)equip.Grade, 0);
            Grant(equip.GetEquipStone());
        }

        // Heroes have a record for each dungeon type, so the same equip may be worn in several;
        // all are cleared before the item itself goes.
        foreach (var hero in HeroInfos.Values)
        {
            hero.RemoveEquip(equip);
        }

        // The collected state sits on the item's entry, so it is settled and the count updated
        // before that entry is removed.
        if (equip.Info is { } entry && entry.HasState(ItemState.Collected))
        {
            entry.PutInTrash();
            UpdateEquipCollectedCount();
        }

        ItemInfos.Remove(equip.Key);
    }

    public void DisassembleCore(Core core, bool includesReward)
    {
        if (includesReward)
        {
            GrantAll(core.GetDisassembleCost().Cast<IItem>());
        }

        foreach (var hero in HeroInfos.Values)
        {
            hero.RemoveCore(core);
        }

        ItemInfos.Remove(core.Key);
    }

    /// <summary>
    /// An unknown key does nothing, and since the scroll is removed with its reward, repeating the
    /// request grants nothing more.
    /// </summary>
    public void DisassembleTormentScroll(string tormentScrollKey)
    {
        if (TormentScrolls.TryGetValue(tormentScrollKey, out var scroll))
        {
            Grant(new SoulCrystal(scroll.GetDisassemblingReward()));
            TormentScrolls.Remove(tormentScrollKey);
        }
    }

    /// <summary>Combines stones of a grade into one of the next.</summary>
    public void SynthesizeEquipStone(EquipGrade grade)
    {
        // TryPay must stay last, because it spends the stones as soon as it is reached.
        if (
            Currencies.TryGetValue(EquipStone.GetKey(grade), out var held)
            && held is EquipStone stones
            && stones.CanSynthesize()
            && TryPay(new EquipStone(grade, EquipStone.GetRequiredCountForSynthesis(grade)))
        )
        {
            Grant(new EquipStone(grade + 1, 1));
        }
    }

    /// <summary>The stones are spent whether or not the roll succeeds.</summary>
    public void LevelUpEquip(string equipId)
    {
        if (
            !TryGetItem<Equip>(equipId, out var equip)
            || equip.IsMaxLevel
            || equip.IsEthereal
            || !TryPay(equip.GetCostToLevelUp())
        )
        {
            return;
        }

        if (equip.TryLevelUpWithChance())
        {
            // Counted once per climb to the top, since equipment already at its maximum level is
            // turned away above.
            if (equip.IsMaxLevel)
            {
                AddFestivalPoint(FestivalType.Halloween, AttendanceFestivalBehavior.MaxEquipLevelDay, 1);
            }

            AddGuideMissionScore(ScoreType.EquipLevelUp, (int)equip.Grade, equip.Level);
        }

        // Sent after a failed roll as well, not only after a gain.
        TriggerEquipChangedEventToClient(equip);
    }

    public void LevelUpCore(string coreId)
    {
        if (TryGetItem<Core>(coreId, out var core) && !core.IsMaxLevel && TryPay(core.GetCostToLevelUp()))
        {
            core.TryLevelUpWithChance(this);
        }
    }

    /// <summary>Raises a fully levelled core by one grade, using up two other cores of its grade.</summary>
    public bool TrySynthesisCore(string targetCoreId, IReadOnlyList<string> materialCoreIds, CoreRandom random)
    {
        // Epic is the highest grade that can still be raised.
        if (
            IsFullCore()
            || !TryGetItem<Core>(targetCoreId, out var target)
            || !target.IsMaxLevel
            || target.Grade > EquipGrade.Epic
        )
        {
            return false;
        }

        // OfType drops ids that lead to no item or to something other than a core, and the target
        // cannot serve as its own material.
        var materials = materialCoreIds
            .Distinct()
            .Select(GetItem)
            .OfType<Core>()
            .Where(core => core != target && core.Grade == target.Grade)
            .ToList();
        // Both counts matter: the ids a, a leave one distinct core and fail the first test, while
        // a, b and an unknown id leave two cores but fail the second.
        if (materials.Count != CoreSynthesisMaterialCount || materialCoreIds.Count != CoreSynthesisMaterialCount)
        {
            return false;
        }

        materials.ForEach(core => DisassembleCore(core, includesReward: false));
        target.SynthesisCore(random);
        // Identifying the raised core again makes IdentifyItem pick the market offer by its new
        // grade.
        ItemInfos[targetCoreId].Unidentified();
        return true;
    }

    public void RebuildCore(string coreId)
    {
        if (TryGetItem<Core>(coreId, out var core) && core.IsCanRebuild && TryPay(core.RebuildCostItem))
        {
            core.RebuildCore(DefaultCaster.Random);
        }
    }

    /// <summary>Replaces an attribute of the target by one of its twin, which is used up.</summary>
    public void EnchantEquip(
        string targetEquipId,
        string targetAttributeKey,
        string sourceEquipId,
        string sourceAttributeKey
    )
    {
        if (!TryGetItem<Equip>(targetEquipId, out var target) || !TryGetItem<Equip>(sourceEquipId, out var source))
        {
            return;
        }

        var isTwin = source.Id != target.Id && source.Code == target.Code && !source.IsEthereal;
        // TryEnchantAttribute comes last because it changes the target; the source is destroyed
        // only once it has succeeded.
        if (
            !isTwin
            || !source.Attributes.TryGetValue(sourceAttributeKey, out var value)
            || !target.TryEnchantAttribute(targetAttributeKey, sourceAttributeKey, value)
        )
        {
            return;
        }

        DisassembleEquip(source, includesReward: false);
        TriggerEquipChangedEventToClient(target);
        AddFestivalPoint(FestivalType.Halloween, AttendanceFestivalBehavior.EnchantDay, 1);
        AddGuideMissionScore(ScoreType.EquipEnchant, (int)target.Grade, 0);
    }

    public void IdentifyItem(string itemKey)
    {
        if (ItemInfos.TryGetValue(itemKey, out var entry))
        {
            IdentifyItem(entry);
        }
    }

    public void IdentifyItem(ItemInfo itemInfo)
    {
        itemInfo.Identify();
        if (itemInfo.Item is Core core)
        {
            UpdateSuddenMarketProduct(GetFirstCoreOffer(core.Grade));
        }
    }

    /// <summary>Sets five time-warp potions aside for the type's next battle, once.</summary>
    public void ReservedPotionToExtraDungeon(DungeonType dungeonType)
    {
        // A single stack must hold all five: two stacks of three do not add up.
        var stack = GetItems<Potion>()
            .Find(potion => potion is { Code: TimeWarpPotionCode, Count: >= ReservedPotionCount });
        // An existing reservation for the type is checked before anything is taken, so a repeated
        // request costs no potions.
        if (stack is not null && !ReservedPotion.ContainsKey(dungeonType))
        {
            TakeFromStack(stack, ReservedPotionCount);
            ReservedPotion[dungeonType] = new Potion(TimeWarpPotionCode, ReservedPotionCount);
        }
    }

    /// <summary>
    /// A grade without an offer of its own throws, so a new grade needs a line here before its
    /// cores can be identified.
    /// </summary>
    private static MarketProductCode GetFirstCoreOffer(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.Common => MarketProductCode.chance_core_first_1,
            EquipGrade.Uncommon => MarketProductCode.chance_core_first_2,
            EquipGrade.Rare => MarketProductCode.chance_core_first_3,
            EquipGrade.Epic => MarketProductCode.chance_core_first_4,
            EquipGrade.Legendary => MarketProductCode.chance_core_first_5,
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
}
