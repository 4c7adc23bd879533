/*
 * Builds the store's offers by chance, with most slots falling through a chain of tickets, then
 * equip stones, then an equip dice. DrawOffers draws both rows, prices each item through GetValue
 * and wraps that value in the row's currency. No state is kept between calls, so the offers come
 * from the random source and the ego digest flag alone.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

/// <summary>Draws the daily store: a row of four offers for prism stones and a row of four for honor coins.</summary>
internal static class DailyStore
{
    private const double HardcoreTicketChance = 0.15;
    private const double ArenaTicketChance = 0.3;
    private const double StoneChance = 0.7;
    private const int EgoDigestCount = 50;

    /// <summary>What an offer without an exchange rate of its own is worth.</summary>
    private static readonly Diamond FlatValue = new(200);

    public static IEnumerable<StoreProduct> DrawOffers(CoreRandom random, bool offersEgoDigest) =>
        [
            .. DrawRow(random, offersEgoDigest)
                .Select(item => new StoreProduct(item, new PrismStone(GetValue(item)), false)),
            .. DrawRow(random, offersEgoDigest: false)
                .Select(item => new StoreProduct(item, new HonorCoin(GetValue(item)), false)),
        ];

    /// <summary>
    /// The slots enter the chain at different points. The first gives a hardcore ticket at 0.15, an
    /// arena ticket at 0.85 * 0.3 = 0.255, stones at 0.85 * 0.7 * 0.7 = 0.4165 and equipment at the
    /// remaining 0.1785.
    /// </summary>
    private static IItem[] DrawRow(CoreRandom random, bool offersEgoDigest) =>
        [
            random.NextChance(HardcoreTicketChance) ? new HardcoreTicket(1) : DrawArenaTicketOrLess(random),
            DrawArenaTicketOrLess(random),
            DrawStonesOrEquip(random),
            offersEgoDigest ? new EgoDigest(EgoDigestCount) : DrawEquip(random),
        ];

    private static IItem DrawArenaTicketOrLess(CoreRandom random) =>
        random.NextChance(ArenaTicketChance) ? new ArenaTicket(1) : DrawStonesOrEquip(random);

    private static IItem DrawStonesOrEquip(CoreRandom random) =>
        random.NextChance(StoneChance) ? DrawStones(random) : DrawEquip(random);

    /// <summary>
    /// The three grades weigh the same, and an index other than 0 or 1 lands on Set. Epic counts
    /// are doubled, so they are even.
    /// </summary>
    private static EquipStone DrawStones(CoreRandom random) =>
        random.ChooseChances([0.33, 0.33, 0.33]) switch
        {
            0 => new EquipStone(EquipGrade.Epic, 2 * random.NextRange(2, 7)),
            1 => new EquipStone(EquipGrade.Legendary, random.NextRange(1, 3)),
            _ => new EquipStone(EquipGrade.Set, random.NextRange(1, 2)),
        };

    private static EquipDice DrawEquip(CoreRandom random) =>
        new(
            DifficultyInfo.Hell,
            0,
            Fixed.One,
            EquipGrade.Epic,
            EquipGrade.Set,
            EquipType.All.GetHasTypes().GetRandomItem(random),
            "",
            ""
        );

    /// <summary>
    /// EgoDigest is shut out by type before the conversion, so its 50 pieces cost the flat value
    /// together.
    /// </summary>
    private static Diamond GetValue(IItem item) =>
        item is ICurrencyItem currency and not EgoDigest ? new Diamond(currency) : FlatValue;
}
