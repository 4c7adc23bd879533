/*
 * Checks the economy's records and reports each problem as one message, so an empty sequence means
 * that the check found nothing. The public checks take the loaded DataBase, share no mutable state
 * and can run in any order, and their work is done only while the caller enumerates the result.
 * Some compare the market with what its screens expect; others compare the guild, guild war and
 * aura tables with enums, property names and fixed keys in the code. The reward checks draw on
 * GetRewards, which gathers items from quests, rank tiers, the guild store and random choices;
 * RewardsExist adds the market's sale items to that list.
 */
using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the market, the guild's tables and the items that records hand out.</summary>
public static class EconomyChecks
{
    /// <summary>The difficulty that names the guild war's reward tiers.</summary>
    private const int GuildWarRankDifficult = 200;

    /// <summary>
    /// Goes from the enum to the table, so a code without a record is reported, while obsolete
    /// codes may lack one. The tests form one else-if chain, so a product gives at most its first
    /// problem: a tutorial offer with neither a price nor a time limit is reported for the price
    /// alone. Only defense_reward_double may have an empty sale list.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryProductCanBeBought(DataBase data)
    {
        foreach (var code in Enum.GetValues<MarketProductCode>().Where(code => !code.IsObsolete()))
        {
            if (!data.MarketProductBases.TryGetValue(code, out var product))
                yield return $"Product {code} is missing";
            else if (product.CostItem is null or OrvikCoin || product.MaxCount < 1)
                yield return $"Product {code} has no stock, or no price in a game currency";
            else if (product.IsTutorialProduct && product.LimitSeconds <= 0)
                yield return $"Offer {code} closes as soon as it opens";
            else if (product.SaleItems.Count == 0 && code != MarketProductCode.defense_reward_double)
                yield return $"Product {code} contains nothing";
        }
    }

    /// <summary>The core box products by the number of boxes that the market's screens open for each.</summary>
    private static readonly (MarketProductCode Code, int Boxes)[] CoreBoxProducts =
    [
        (MarketProductCode.core_box_1, 1),
        (MarketProductCode.core_box_2, 3),
        (MarketProductCode.core_box_3, 10),
    ];

    /// <summary>The first of each run of one-time offers, the tutorial that opens it, and the length of the run.</summary>
    private static readonly (MarketProductCode First, TutorialCode Occasion, int Count)[] SuddenOffers =
    [
        (MarketProductCode.chance_core_first_1, TutorialCode.CoreCommonIdentify, 5),
        (MarketProductCode.chance_core_grade_up_1, TutorialCode.CoreCommonGradeUp, 4),
        (MarketProductCode.chance_core_box_1, TutorialCode.CoreBox1, 3),
        (MarketProductCode.package_crimora_1, TutorialCode.CrimoraPurchase, 4),
    ];

    /// <summary>
    /// The minimum that MarketFitsItsScreens demands of skins for which IsForFree holds; exactly
    /// three pass.
    /// </summary>
    private const int WeeklyStoreSkins = 3;

    /// <summary>What the market's screens take for granted of the products that they show.</summary>
    [ContentCheck]
    public static IEnumerable<string> MarketFitsItsScreens(DataBase data)
    {
        var products = data.MarketProductBases;
        foreach (var (code, boxes) in CoreBoxProducts)
        {
            // Looks at the first sale item alone. A missing product or an empty list makes the
            // left side null, which fails the pattern just as another item does, and box.Count is
            // read only once the pattern has matched. For core_box_2 the first item must be a
            // CoreBox with a count of 3.
            if (
                products.GetValueOrDefault(code)?.SaleItems.FirstOrDefault()
                    is not CustomItem { Code: CustomItemCode.CoreBox } box
                || box.Count != boxes
            )
                yield return $"Product {code} must sell {boxes} core boxes";
        }

        // Walks the enum by value, so the three package codes must keep consecutive values in this
        // order; a member inserted between them would be checked as a step too.
        for (var code = MarketProductCode.artifact_package_1; code <= MarketProductCode.artifact_package_3; code++)
        {
            var step = products.GetValueOrDefault(code);
            // The first package must exist and not be a step-up product; each later one must be a
            // step-up product that points at the code just before it, so artifact_package_3 must
            // name artifact_package_2. Comparing with false makes a missing first package count as
            // unchained, since null == false does not hold.
            var isChained =
                code == MarketProductCode.artifact_package_1
                    ? step?.IsStepUpProduct == false
                    : step is { IsStepUpProduct: true } && step.PreviousStepCode == code - 1;
            // A negative RechargeSeconds is what passes here; zero already counts as a recharge
            // and is reported.
            if (step is null || !isChained || step.MaxCount != 1 || step.RechargeSeconds >= 0)
                yield return $"Product {code} must be one step of the artifact chain, sold once";
        }

        foreach (var (first, occasion, count) in SuddenOffers)
        {
            for (var i = 0; i < count; i++)
            {
                // The product code and the tutorial code advance together by enum value. In the
                // first run i = 2 pairs chance_core_first_1 + 2 with CoreCommonIdentify + 2, so
                // reordering either enum changes which offer is expected on which tutorial.
                var code = first + i;
                if (
                    products.GetValueOrDefault(code) is not { IsTutorialProduct: true } offer
                    || offer.TutorialCode != occasion + i
                    || offer.LimitSeconds <= 0
                    || offer.RechargeSeconds >= 0
                )
                    yield return $"Offer {code} must open once, on {occasion + i}, for a limited time";
            }
        }

        if (data.SkinBases.Values.Count(skin => skin.IsForFree()) < WeeklyStoreSkins)
            yield return $"The weekly store needs at least {WeeklyStoreSkins} skins for honor coins";
    }

    /// <summary>
    /// Adds the market's sale items to the rewards of GetRewards and tests each by the first switch
    /// arm that fits. A potion is therefore judged by its code alone, and core dice with a synergy
    /// by whether some core has that synergy; the count is looked at only for stackable items that
    /// reach the third arm. A null item matches no type pattern and ends in the default arm, so it
    /// is never reported and the select can read its type.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> RewardsExist(DataBase data) =>
        from reward in GetRewards(data)
            .Concat(
                data.MarketProductBases.Values.SelectMany(product =>
                    product.SaleItems.Select(item => (Source: product.Key, Item: (IItem?)item))
                )
            )
        where
            reward.Item switch
            {
                Potion potion => !data.PotionBases.ContainsKey(potion.Code),
                CoreDice { Synergy: { } synergy } => data.CoreBases.Values.All(core => core.SynergyType != synergy),
                IStackableItem amount => amount.Count <= 0,
                _ => false,
            }
        select $"{reward.Source} gives an unknown or empty {reward.Item!.GetType().Name}";

    /// <summary>
    /// Covers the rewards handed out outside the market, which is why it uses GetRewards without
    /// the sale items. Any AuraDice is reported, while CoreDice pass with a count of exactly 1: a
    /// quest that gives 3 core dice is reported, one that gives 1 is not.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> RewardsUnpackToOneItem(DataBase data) =>
        from reward in GetRewards(data)
        where reward.Item is AuraDice or CoreDice { Count: not 1 }
        select $"{reward.Source} gives a {reward.Item!.GetType().Name} that only the market can hand out in full";

    [ContentCheck]
    public static IEnumerable<string> GuildTablesAreComplete(DataBase data)
    {
        // The sum must be exactly 100, for example 50 + 30 + 20. An empty table sums to 0 and is
        // reported as well.
        if (data.GuildQuestBases.Values.Sum(quest => quest.Probability) != 100)
            yield return "The chances of the guild quests do not add up to 100";
        foreach (var quest in data.GuildQuestBases.Values.Where(quest => quest.Item is not GuildHonor))
            yield return $"Guild quest {quest.Key} earns no honor";

        // Index runs before Where, so the index is the zero-based place among all buffs and not
        // among the Dungeon ones. A Dungeon buff that stands third in the whole table must have
        // Order 2, and putting another buff ahead of it shifts the value it needs.
        foreach (var (index, buff) in data.BuffBases.Values.Index().Where(entry => entry.Item.Type == BuffType.Dungeon))
        {
            if (buff.Order != index || buff.Code != $"{buff.AttributeName}Buff")
                yield return $"Hall buff {buff.Code} must be named after its attribute and ordered by its place in the table";
        }

        // The required keys are the names of the public bool properties of LogisticsBuffs, read by
        // reflection. Adding or renaming such a property therefore calls for a record under the
        // same name; properties of other types are ignored, and so are extra records.
        var switches = typeof(LogisticsBuffs)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(bool))
            .Select(property => property.Name);
        foreach (var name in switches.Except(data.LogisticsBuffs.Keys))
            yield return $"Logistics buff {name} is missing";
    }

    /// <summary>
    /// The guild war's market: priced in guild honour or prism stones, with the secret box, the scroll, the stash and
    /// the four pieces under the keys the server sells them by, and each skin under its own code.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> GuildWarTablesAreComplete(DataBase data)
    {
        foreach (var (key, product) in data.GuildStoreProducts)
        {
            if (product.CostItem is not (GuildHonor or PrismStone))
                yield return $"Guild store row {key} must cost guild honour or prism stones";
            // Only skins are tied to their row key here, and that key must also exist in
            // SkinBases. Other items pass this test; the fixed rows below look for theirs by key.
            if (product.SaleItem is Skin skin && (skin.Key != key || !data.SkinBases.ContainsKey(skin.Key)))
                yield return $"Guild store row {key} must sell a known skin under its code";
        }

        (string Key, Func<IItem, bool> Sells)[] rows =
        [
            (nameof(CustomItemCode.SecretBox), item => item is CustomItem { Code: CustomItemCode.SecretBox }),
            (Game.GuildStoreScrollKey, item => item is TormentScrollDice),
            (nameof(CustomItemCode.Stash), item => item is CustomItem { Code: CustomItemCode.Stash }),
            (nameof(PieceOfBlessing), item => item is PieceOfBlessing),
            (nameof(PieceOfConquest), item => item is PieceOfConquest),
            (nameof(PieceOfNepenthes), item => item is PieceOfNepenthes),
            (nameof(PieceOfTalaria), item => item is PieceOfTalaria),
        ];
        foreach (var (key, sells) in rows)
        {
            // The lookup comes first, so the row's predicate runs only on a product that was
            // found.
            if (!data.GuildStoreProducts.TryGetValue(key, out var product) || !sells(product.SaleItem))
                yield return $"Guild store row {key} is missing or sells something else";
        }

        foreach (var (key, buff) in data.LogisticsBuffs.Where(entry => entry.Value.Key != entry.Key))
            yield return $"Logistics buff {key} is keyed {buff.Key}";
        // One tier of this difficulty is enough here; LaddersCoverEveryRanker in ProgressionChecks
        // tests the order and the end of the same ladder.
        if (!data.RankBases.Values.Any(tier => tier.Difficult == GuildWarRankDifficult))
            yield return $"The guild war has no reward tiers of difficulty {GuildWarRankDifficult}";
    }

    /// <summary>
    /// Takes the union of both key sets without their intersection, which leaves the codes found on
    /// one side only. With codes 1 and 2 in AuraAmount and 2 and 3 in the table, the union is 1, 2,
    /// 3, the intersection is 2, and 1 and 3 are reported.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> AurasMatchTheirItems(DataBase data) =>
        AuraAmount
            .Keys.Union(data.DefenseAuraBases.Keys)
            .Except(AuraAmount.Keys.Intersect(data.DefenseAuraBases.Keys))
            .Select(code => $"Aura {code} needs both a record and an item class");

    /// <summary>What is handed out outside the market, with the key of the record that does so.</summary>
    private static IEnumerable<(string Source, IItem? Item)> GetRewards(DataBase data) =>
        [
            .. data.QuestBases.Values.Select(quest => (quest.Key, (IItem?)quest.Item)),
            .. data.RankBases.Values.SelectMany(tier =>
                tier.Rewards.Select(item => ($"Rank {tier.Key}", (IItem?)item))
            ),
            .. data.GuildStoreProducts.Select(product => (product.Key, (IItem?)product.Value.SaleItem)),
            .. data
                .DecisionBases.Values.OfType<RandomItemDecisionBase>()
                .SelectMany(choice => choice.ItemChances.Select(outcome => (choice.Code, outcome.Item))),
        ];
}
