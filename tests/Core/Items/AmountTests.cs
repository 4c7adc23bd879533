/*
 * Tests what items are worth, how they add up and whether they survive being stored. The first
 * part covers currency: conversion, rounding, caps, the JSON form and the sharing of equal
 * amounts. The rest covers other items, bag entries, old card formats, unpacking and artifact
 * prices. RoundTrip, Sword and Caster come from the base class; a test typically builds an item,
 * sends it through one operation or through JSON, and compares counts, references or the written
 * text.
 */
using Vantrel.Model.Decisions;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Items;

public class AmountTests : ItemTestBase
{
    [Fact]
    public void ConversionsTruncateAndGoldRoundsToEven()
    {
        // By the rates, 30 gold make a diamond, so 29 give none; a diamond makes 5 coins, and a
        // rare stone costs 1.5 diamonds, so 3 give 2.
        Assert.Equal(
            [0, 1, 15, 2],
            new ICurrencyItem[]
            {
                new Diamond(new Gold(29)),
                new Diamond(new Gold(30)),
                new OrvikCoin(new Diamond(3)),
                new EquipStone(EquipGrade.Rare, new Diamond(3)),
            }.Select(item => item.Count)
        );
        // The halves tell the rounding apart: 2.5 gives 2 and 3.5 gives 4, where cutting would
        // give 2 and 3, and rounding up 3 and 4.
        Assert.Equal(
            [100, 102, 105, 2, 4, 30],
            new Gold[]
            {
                new(100, 1),
                new(100, 2),
                new(100, 3),
                new(2.5, 0),
                new(3.5, 0),
                new(new Diamond(1), 1),
            }.Select(gold => gold.Count)
        );
        // Floor keeps three significant digits and goes to the nearest, not down: 12345 gives
        // 12300 but 12350 gives 12400. A count of three digits stays as it is.
        Assert.Equal(
            [12300, 12400, 999, 1230000, 0],
            new[] { 12345.0, 12350, 999, 1234567, 0 }.Select(count => TimeStone.Floor(new Fixed(count)))
        );
    }

    /// <summary>
    /// The cap of 3 applies to the sum and not to the amount held: 5 less 1 is 4, cut to 3, where
    /// capping the 5 first would have given 2. A debt of -2 stays.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3)]
    [InlineData(5, -1, 3)]
    [InlineData(0, -2, -2)]
    public void TicketsAreCappedFromAboveOnly(long held, long added, long expected) =>
        Assert.Equal(new ArenaTicket(expected), new ArenaTicket(held).Add(added));

    [Fact]
    public void EveryCurrencyKeepsItsKindThroughSumsAndJson()
    {
        // The kinds are found by reflection, so a new currency is tested without a change here,
        // provided it can be made from a long, or from a grade and a long for a stone.
        var kinds = typeof(Gold)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CurrencyAmount)) && !type.IsAbstract);
        Assert.All(
            kinds,
            type =>
            {
                object[] arguments = type.IsSubclassOf(typeof(GradeStone)) ? [EquipGrade.Epic, 1L] : [1L];
                var one = (ICurrencyItem)Activator.CreateInstance(type, arguments)!;

                // One plus one, reversed, is -2. It is written as an IItem, so the text must name
                // the class for the reader to restore it.
                var debt = Assert.IsAssignableFrom<ICurrencyItem>(RoundTrip<IItem>(one.Add(1).Reverse()));

                // The last count is that of the first amount, still 1: Add and Reverse must return
                // new amounts and leave their source alone.
                Assert.Equal((type, one.Key, -2, 1), (debt.GetType(), debt.Key, debt.Count, one.Count));
            }
        );
    }

    /// <summary>
    /// An amount takes its title and rate from its currency, a stone's from its grade, and writes them as it always
    /// has; amounts of one currency compare by their counts alone.
    /// </summary>
    [Fact]
    public void AnAmountWritesItsCurrencysTitleAndRate()
    {
        ICurrencyItem[] amounts =
        [
            new Gold(7),
            new EquipStone(EquipGrade.Rare, 3),
            new EquipStone(EquipGrade.Epic, 3),
            (ICurrencyItem)new ArenaTicket(2).Add(1),
            (ICurrencyItem)new Diamond(4).Reverse(),
        ];

        // Whole texts are compared, so the order of the members is fixed too: Key stands last for
        // gold but first for a stone.
        Assert.Equal(
            [
                """{"$type": "Gold","ExchangeRate": 0.03333333333333333,"Title": "골드","Count": 7,"Key": "Gold"}""",
                """{"$type": "EquipStone","Key": "RareStone","Grade": "Rare","ExchangeRate": 1.5,"Title": "희귀 강화석","Count": 3}""",
                """{"$type": "EquipStone","Key": "EpicStone","Grade": "Epic","ExchangeRate": 15.0,"Title": "영웅 강화석","Count": 3}""",
                """{"$type": "ArenaTicket","ExchangeRate": 20.0,"Title": "투기장 입장권","Count": 3,"Key": "ArenaTicket"}""",
                """{"$type": "Diamond","ExchangeRate": 1.0,"Title": "다이아몬드","Count": -4,"Key": "Diamond"}""",
            ],
            amounts.Select(amount => Compact(DataBase.SerializeToJson(amount, typeof(IItem))))
        );
        Assert.Equal(new Gold(7), new Gold(3).Add(4));
        Assert.NotEqual<ICurrencyItem>(new EquipStone(EquipGrade.Rare, 3), new EquipStone(EquipGrade.Epic, 3));

        // Joins the trimmed lines, so the indentation of the output plays no part, while spaces
        // within a line still count.
        static string Compact(string text) => string.Concat(text.Split('\n').Select(line => line.Trim()));
    }

    /// <summary>
    /// Loot and offers share their gold amounts with every document; counts that meet in one place of the shared
    /// table each keep their own count, and a shared amount never changes for a holder that takes another.
    /// </summary>
    [Fact]
    public void GoldOfLootAndOffersAndSingleCardsAreShared()
    {
        // 3 and 1027 lie 1024 apart, and so do -1 and 1023; each pair is mixed and repeated so
        // that one count pushes the other out.
        var counts = new long[] { 3, 1027, 3, -1, 1023, 1027, 0, 3 };
        var loot = counts.Select(count => new LootItem(Vector.UnitX, new Gold(count))).ToList();
        var offers = counts.Select(count => new StoreProduct(new Potion("Tonic", 1), new Gold(count), false)).ToList();
        // The counts are read after the whole list is built, when any overwriting of an earlier
        // holder's amount would show.
        Assert.Equal(counts, loot.Select(piece => ((Gold)piece.Item).Count));
        Assert.Equal(counts, offers.Select(offer => offer.CostItem!.Count));

        // A count that nothing else in the game meets, so that tests running beside this one leave its place alone.
        var (first, second) = (
            new LootItem(Vector.UnitX, new Gold(987_654_321)),
            new LootItem(Vector.UnitY, new Gold(987_654_321))
        );
        var offer = new StoreProduct(new Potion("Tonic", 1), new Gold(987_654_321), false);
        Assert.Same(first.Item, second.Item);
        Assert.Same(first.Item, offer.CostItem);
        var shared = (Gold)first.Item;
        // Adding to the shared amount must give a new one, 987,654,328, and leave the count that
        // the other holders see.
        Assert.Equal((new Gold(987_654_328), 987_654_321L), ((Gold)shared.Add(7), shared.Count));
        Assert.Equal(
            DataBase.SerializeToJson(new LootItem(Vector.UnitX, new Gold(3))),
            DataBase.SerializeToJson(RoundTrip(loot[7]))
        );

        var cards = new[] { 1L, 1, 2, 1 }
            .Select(levels => new StoreProduct(new LevelCard("Archer", levels), null, false))
            .ToList();
        Assert.Equal([1L, 1, 2, 1], cards.Select(card => ((LevelCard)card.SaleItem).Count));
        // Single level cards of one hero are one object, even with a card of two levels made in
        // between.
        Assert.Same(cards[0].SaleItem, cards[3].SaleItem);
        Assert.NotSame(cards[0].SaleItem, cards[2].SaleItem);
        Assert.Equal("Archer", ((LevelCard)cards[1].SaleItem).HeroCode);
    }

    [Fact]
    public void OtherItemsReadBackAsWritten()
    {
        IItem[] items =
        [
            new CustomItem(CustomItemCode.Bag, 5),
            new LevelCard("Archer", 2),
            new Skin("ArcherRed"),
            new ProfileIcon("Rat"),
            new Potion("Tonic", 3),
            new Trait("Swift"),
            new HeroCard("Archer", ["Swift"]),
            new LootItem(Vector.UnitX, new Gold(4)),
            new PotionDice(2, PotionType.Room),
            new TraitDice(4, 1),
            new TormentScrollDice(3, 9),
            new CoreDice(EquipGrade.Rare, EquipGrade.Epic, "Elf", 7, 2),
            new EquipDice(2, 40, new(0.5), EquipGrade.Rare, EquipGrade.Epic, EquipType.Armor, "Blades", null),
            new TormentScrollDice(39, 39).Cast(new(1)),
            Sword(attributes: ("LifeRate", 0.25)),
            new Artifact(ArtifactType.GoldFind),
        ];

        // Both sides are compared as text, so the items need no equality of their own; a member
        // that is not written would go unnoticed here.
        Assert.All(
            items,
            item => Assert.Equal(DataBase.SerializeToJson(item), DataBase.SerializeToJson(RoundTrip(item)))
        );
    }

    [Fact]
    public void EntriesMoveBetweenPlacesAndKeepTheirMarks()
    {
        var entry = new ItemInfo(Sword(), ItemState.Bag | ItemState.Lock | ItemState.Deck | ItemState.Unidentified);

        entry.PutInStash();
        // HasState asks for all the flags given: Lock is still set, yet Bag with Lock is false
        // once the entry has left the bag.
        Assert.Equal(
            (true, false),
            (entry.HasState(ItemState.Stash | ItemState.Lock), entry.HasState(ItemState.Bag | ItemState.Lock))
        );

        entry.PutInTrash();
        var loaded = RoundTrip(entry);
        // Bag, Stash and Deck are gone by now, while Lock and Unidentified outlast both moves and
        // the storing.
        Assert.Equal(
            (ItemState.Lock | ItemState.Unidentified, entry.Key, entry.Created),
            (loaded.State, loaded.Key, loaded.Created)
        );
        // The link from the item back to its entry has to be restored on reading.
        Assert.Same(loaded, loaded.Item.Info);
    }

    /// <summary>
    /// A filled TraitCode wins over the list, and an empty one gives way to it. A list with an
    /// empty code in it yields no code at all, not even its A.
    /// </summary>
    [Theory]
    [InlineData("""{"TraitCodes": ["A", ""]}""", "")]
    [InlineData("""{"TraitCode": "A", "TraitCodes": ["B"]}""", "A")]
    [InlineData("""{"TraitCode": "", "TraitCodes": ["A", "B"]}""", "AB")]
    public void OldHeroCardsAreMigrated(string json, string traits) =>
        Assert.Equal(
            traits,
            string.Concat(DataBase.DeserializeFromJson<HeroCard>(json).GetTraits().Select(trait => trait.Code))
        );

    [Fact]
    public void UnpackingScalesGoldByItsPurposeAndCopiesStoredItems()
    {
        var caster = Caster(stage: 2, find: 0.5);
        var card = new HeroCard("Archer", null);

        // The stage and the find must be applied before rounding: the stage alone gives 102, and
        // half as much again on that would be 153, not 154.
        Assert.Equal(new Gold(154), new Gold(100).UnpackRewardItem(caster).Single());
        Assert.Equal(new Gold(100), new Gold(100).UnpackSaleItem(caster).Single());
        Assert.Equal(new Gold(102), new Gold(100).UnpackCostItem(caster.Provider).Single());
        // A rewarded card gets an id of its own, so the stored one can be given out again without
        // two cards sharing an id.
        Assert.NotEqual(card.Id, Assert.IsType<HeroCard>(card.UnpackRewardItem(caster).Single()).Id);
        // The three gold amounts merge into 16, and the card comes out ahead of the sums although
        // gold came first.
        Assert.Equal(
            [card, new Gold(16), new Diamond(1)],
            new IItem[] { new Gold(10), card, new Gold(5), new Diamond(1), new Gold(1) }.Stack()
        );
    }

    /// <summary>
    /// Level 1000 is the top: from 999 one level is left, so a wish for 50 is priced as one, and at
    /// the top the price is zero. A negative wish costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 200)]
    [InlineData(0, 10, 2017)]
    [InlineData(0, -5, 0)]
    [InlineData(999, 50, 37812)]
    [InlineData(1000, 3, 0)]
    public void ArtifactLevelsArePricedUpToTheMaximum(int level, int wanted, long price) =>
        Assert.Equal(price, ArtifactAt(level).GetNextLevelPrice(wanted).Count);

    /// <summary>
    /// The bonus follows the sum of the levels and rises at full thousands: 1001 and 1999 both give
    /// 2, and 2000 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1000, 1, 2)]
    [InlineData(1000, 999, 2)]
    [InlineData(1000, 1000, 3)]
    public void TotalArtifactLevelRaisesEveryStat(int first, int second, double bonus)
    {
        var buffs = ArtifactHelper.GetTotalLevelBuff([ArtifactAt(first), ArtifactAt(second)]);
        // Without any levels the list has to be empty, not four buffs of zero.
        Assert.Equal(Enumerable.Repeat(bonus, bonus == 0 ? 0 : 4), buffs.Select(buff => (double)buff.AttributeValue));
    }

    [Fact]
    public void DissolvingCostsMoreForQualityAndLevels()
    {
        // The full main value without any of six attributes rates 99 * 32 / 80 = 40, a factor of 1.585.
        var piece = Sword(grade: EquipGrade.Epic, level: 2);

        // The factor 1.585 on 175,000 gives 277,375, found twice in the sum; the third part is one
        // and a half times that, 416,062.5, brought to a whole number.
        Assert.Equal(277_375 + 277_375 + 416_062, ArtifactHelper.GetNeedTimeStone(piece));
        Assert.Equal(4, ArtifactHelper.GetEnableUseEgoDigest([piece, Sword(level: 9)]));
    }

    /// <summary>
    /// Raises a new artifact in a single call, so LevelUp must accept both 0 and the full 1000.
    /// </summary>
    private static Artifact ArtifactAt(int level)
    {
        var artifact = new Artifact(ArtifactType.AttackRate);
        artifact.LevelUp(level);
        return artifact;
    }
}
