/*
 * Tries purchases, upgrades, box openings and timed results against one game document, first under
 * conditions where they must be turned down and then where they must go through. AssertRefused
 * wraps the calls that may not succeed. Most tests give exactly the price, or one less, so that
 * the balance left afterwards shows both what was charged and that the refused tries took nothing.
 * Time is moved by hand where an offer, a day or a battle's length decides the outcome.
 */
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Operations that take something and give something: both happen, or neither.</summary>
public sealed class TradeTests : DocumentTestBase
{
    [Fact]
    public void AHeroIsUnlockedEverywhereAndOnlyWhenPaid()
    {
        // Refused for want of Diamond. With 600 given and 0 left, the price is exactly 600, and
        // the unlock made through one dungeon type shows in all four entries of the hero.
        AssertRefused(() => Game.UnlockHero(DungeonType.Stage, "Crimora"));

        Give(new Diamond(600));
        Game.UnlockHero(DungeonType.Stage, "Crimora");

        Assert.Equal(4, Game.HeroInfos.Values.Count(info => info.Hero is { Code: "Crimora", IsUnlock: true }));
        Assert.Equal(0, Game.GetCurrencyCount<Diamond>());
        Assert.Contains(TutorialCode.CrimoraPurchase, Game.Statistics.Tutorials.Keys);
    }

    [Fact]
    public void SynthesisNeedsTwoOtherCoresOfTheGrade()
    {
        var (target, a, b, rare) = (
            GiveCore(EquipGrade.Common),
            GiveCore(EquipGrade.Common),
            GiveCore(EquipGrade.Common),
            GiveCore(EquipGrade.Rare)
        );
        // Starting from the top level makes the reset visible: after the synthesis the grade is
        // one higher and the level is 0.
        target.ForceLevelMax();
        // The refused sets in turn: none, one only, the same core twice, the target itself, a core
        // of another grade, and two good ones with one repeated. A check of the count alone would
        // let three of these through.
        foreach (
            var materials in (Core[][])
                [
                    [],
                    [a],
                    [a, a],
                    [a, target],
                    [a, rare],
                    [a, b, b],
                ]
        )
        {
            AssertRefused(() => Synthesize(materials));
        }

        Assert.True(Synthesize([a, b]));
        Assert.Equal((EquipGrade.Uncommon, 0), (target.Grade, target.Level));
        // The two materials are used up, while the target and the rare core remain in their order.
        Assert.Equal([target, rare], Game.GetItemInfos().Select(entry => entry.Item).OfType<Core>());

        bool Synthesize(Core[] materials) =>
            Game.TrySynthesisCore(target.Key, [.. materials.Select(core => core.Key)], new CoreRandom(1));
    }

    [Fact]
    public void OnlyBoxesAreOpened()
    {
        Give(new CustomItem(CustomItemCode.Bag, 10));

        // The first is owned but is no box; the second is a box but is not owned.
        AssertRefused(() => Game.UseCustomItem(CustomItemCode.Bag));
        AssertRefused(() => Game.UseCustomItem(CustomItemCode.CoreBox));
    }

    [Theory]
    [InlineData(CustomItemCode.ArmorEquipBox, 7)]
    [InlineData(CustomItemCode.UncommonEquipBox, 30)]
    [InlineData(CustomItemCode.CoreBox, 9)]
    public void ABoxHoldsItsTopPrizeAtThePityLimit(CustomItemCode box, int limit)
    {
        Give(new CustomItem(box, 1));
        // The counter is stored under the box's name. Setting it to the limit beforehand stands
        // for that many openings without a top prize, so this one must give it, and the counter is
        // then removed rather than set to 0.
        Game.DiceFailedCounts[box.ToString()] = limit;

        Game.UseCustomItem(box);

        Assert.Contains(Game.GetItemInfos(), entry => entry.Item is Core or Equip { Grade: >= EquipGrade.Legendary });
        Assert.Empty(Game.DiceFailedCounts);
    }

    [Fact]
    public void TheArtifactBoxTakesOnlyEquipmentAndMeltsItForTimeStones()
    {
        Game.Statistics.UnlockedDifficult = DifficultyInfo.Hell;
        // The starting items as a whole are refused, although the unlocked difficulty would allow
        // the box.
        AssertRefused(() => Game.PutArtifactBoxEquip([.. Game.ItemInfos.Keys]));
        var equip = Give(
            new EquipDice(3, 90, Fixed.Zero, EquipGrade.Legendary, EquipGrade.Legendary, EquipType.All, "", "").Cast(
                new CoreRandom(1)
            )
        );
        // Worked out while the piece still exists, since melting removes it.
        long need = ArtifactHelper.GetNeedTimeStoneAmount([equip]);
        Game.PutArtifactBoxEquip([equip.Key]);
        Give(new EgoDigest(2));
        // One TimeStone short is refused; the single one added below makes the sum exact, so
        // nothing is left over.
        Give(new TimeStone(need - 1));
        AssertRefused(() => Game.DisassembleArtifactBox(2));

        Give(new TimeStone(1));
        Game.DisassembleArtifactBox(2);

        Assert.Null(Game.GetItem(equip.Key));
        // The division drops the remainder: a need of 5400 gives 5 + 200 = 205 Orichalcum.
        Assert.Equal(
            (0, (need / 1000) + 200),
            (Game.GetCurrencyCount<TimeStone>(), Game.GetCurrencyCount<Orichalcum>())
        );
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(25, 3)]
    public void ArtifactSlotsOpenWithTheTormentClearedAndTakeTheFirstTypes(int tormentLevel, int slots)
    {
        ArtifactType[] wanted = [ArtifactType.EquipFind, ArtifactType.AttackRate, ArtifactType.GoldFind];
        Game.Statistics.TopClearTormentLevel = tormentLevel;
        // The cleared torment level is not enough by itself: without Hell unlocked the call is
        // refused.
        AssertRefused(() => Game.EquipArtifact(wanted));

        Game.Statistics.UnlockedDifficult = DifficultyInfo.Hell;
        // An artifact outside the wanted list is put on first, to show that the call replaces the
        // whole set and does not add to it.
        Game.Artifacts.First(artifact => artifact.Type == ArtifactType.LifeRate).Equip();
        Game.EquipArtifact(wanted);

        // At level 20 only EquipFind and AttackRate are put on. Both sides are sorted because the
        // game keeps artifacts in an order of its own.
        Assert.Equal(
            wanted.Take(slots).Order(),
            Game.Artifacts.Where(artifact => artifact.Equipped).Select(artifact => artifact.Type).Order()
        );
    }

    [Fact]
    public void AnArtifactStopsAtItsTopLevelAndIsPaidOnlyForWhatItGains()
    {
        Game.Statistics.UnlockedDifficult = DifficultyInfo.Hell;
        var artifact = Game.Artifacts[0];
        artifact.LevelUp(Artifact.MaxLevel - 10);
        // The price is taken for the 10 levels still open, and 1000 is added on top to reveal any
        // charge beyond that.
        var price = artifact.GetNextLevelPrice(10);
        Give(new Orichalcum(price.Count + 1000));

        // 50 levels are asked for, 10 are gained and 10 are paid. The next try is refused by the
        // level, as 1000 Orichalcum are still there.
        Game.EnchantArtifact(artifact.Type, 50);
        Assert.Equal((Artifact.MaxLevel, 1000), (artifact.Level, Game.GetCurrencyCount<Orichalcum>()));
        AssertRefused(() => Game.EnchantArtifact(artifact.Type, 1));
    }

    [Fact]
    public void AProductThatCannotBeHandedOverCostsNothing()
    {
        const MarketProductCode code = MarketProductCode.armor_equip_box;
        Game.Statistics.UnlockedDifficult = DifficultyInfo.Hardcore;
        // The price is given just once, so if either refused purchase took it, the last one could
        // not succeed.
        Give(Game.MarketProducts[code].ProductBase.CostItem!);
        var stocked = Game.MarketProducts[code];

        Game.MarketProducts[code] = new MarketProduct(code, Fixed.Zero, 0, false);
        AssertRefused(() => Game.BuyProductWithCost(code));
        // The stocked product is put back, so that the next refusal comes from the prepared
        // difficulty and not from the stock.
        Game.MarketProducts[code] = stocked;
        Game.PrepareDungeon(DifficultyInfo.Hardcore);
        AssertRefused(() => Game.BuyProductWithCost(code));

        Game.PrepareDungeon(DifficultyInfo.Normal);
        Game.BuyProductWithCost(code);
        Assert.True(Game.HasCustomItem(CustomItemCode.ArmorEquipBox));
    }

    [Fact]
    public void ASkinIsSoldOnceAndOnlyWhileOnSale()
    {
        // Sorted by the end of sale, so that the last offer is still on sale when the first is
        // bought. The price of both is given at the start.
        var offers = Game
            .SkinStoreProducts.OrderBy(offer => ((Skin)offer.Value.SaleItem).SkinBase.PaidEndTime)
            .ToList();
        var (first, last) = (offers[0], offers[^1]);
        Give(new PrismStone(first.Value.CostItem!.Count + last.Value.CostItem!.Count));

        Game.BuyStoreProduct(first.Key);
        Assert.Contains(((Skin)first.Value.SaleItem).Code, Game.SkinCodes);
        AssertRefused(() => Game.BuyStoreProduct(first.Key));
        Game.RefreshSkinStore();
        Assert.Single(Game.SkinStoreProducts.Values, offer => offer.IsSoldOut);

        // Looked up again by the skin's code, because the refresh above may have put the offer
        // under another key.
        var late = Game.SkinStoreProducts.Single(offer =>
            ((Skin)offer.Value.SaleItem).Code == ((Skin)last.Value.SaleItem).Code
        );
        // Set to the very end of the sale, which shows that the end itself no longer counts as on
        // sale.
        Time.SetUtcNow(((Skin)late.Value.SaleItem).SkinBase.PaidEndTime);
        AssertRefused(() => Game.BuyStoreProduct(late.Key));
    }

    [Fact]
    public void AKeyThatNoStoreHoldsCatchesUpWithTheDayInstead()
    {
        var tickets = Game.GetCurrencyCount<HardcoreTicket>();
        Time.Advance(TimeSpan.FromDays(1));

        // The day has passed but nothing has told the game so. The unknown key raises no error; it
        // makes the game catch up, seen in the one ticket more.
        Game.BuyStoreProduct("gone");

        Assert.Equal(tickets + 1, Game.GetCurrencyCount<HardcoreTicket>());
    }

    [Fact]
    public void RenewingTheUnlimitedCouponEndsTheOldOne()
    {
        // Enough for both purchases, so the second cannot fail on its price. Both count towards
        // the product's total, yet only one coupon is held at the end.
        Give(new Diamond(10_000));
        Game.BuyProductWithCost(MarketProductCode.unlimited_ads_coupon);
        Time.Advance(TimeSpan.FromDays(8));
        Game.BuyProductWithCost(MarketProductCode.unlimited_ads_coupon);

        Assert.Equal(2, Game.MarketProducts[MarketProductCode.unlimited_ads_coupon].Total);
        Assert.Equal(1, Game.GetCustomItemCount(CustomItemCode.UnlimitedAdsCoupon));
    }

    [Fact]
    public void ARunOpensOnceAndTakesItsScrollOnlyThen()
    {
        // Nothing has been prepared yet, so there is no run to open.
        AssertRefused(Game.OpenDungeon);
        var scroll = Give(new TormentScrollDice(1, 1).Cast(new CoreRandom(1)));
        var hell = DataBase.GetDifficultyInfo(DifficultyInfo.Hell);
        hell.BannedHeroCount = 10; // Asks for more unlocked heroes than a new player has.
        Game.PrepareDungeon(DifficultyInfo.Hell, DataBase.Copy(scroll));
        // The run stays closed and the scroll is kept. Taking the scroll before checking the
        // heroes would lose it here.
        Game.OpenDungeon();
        Assert.Equal((DungeonState.Closed, 1), (Game.Dungeon.State, Game.TormentScrolls.Count));

        hell.BannedHeroCount = 0;
        // Of the 120 Gold given 50 remain, and the owned scroll is gone although a copy was passed
        // in the preparation. The second opening is refused because the run is already open.
        Give(new Gold(120));
        Game.OpenDungeon();
        Assert.Equal(
            (DungeonState.Open, 0, 50),
            (Game.Dungeon.State, Game.TormentScrolls.Count, Game.GetCurrencyCount<Gold>())
        );
        AssertRefused(Game.OpenDungeon);
    }

    /// <summary>
    /// With 198 seconds the result is accepted as 0; with 194 it comes back as -4, the seconds that
    /// are missing.
    /// </summary>
    [Theory]
    [InlineData(194, -4)]
    [InlineData(198, 0)]
    public void ADefenseResultMustHaveTakenItsTime(int seconds, int expected)
    {
        DataBase.Instance.DefenseWaveBases = new()
        {
            ["last"] = new() { Stage = 1, Wave = 10 },
        };
        // The table holds only stage 1, so stage 2 cannot be entered. The clock starts with the
        // entry, which is why time is moved only after it.
        Assert.False(Game.EnterDefenseStage(2));
        Assert.True(Game.EnterDefenseStage(1));
        Time.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(expected, Game.CompleteDefenseStage(1, 10, 0, allowTest: false));
        Assert.Equal(expected == 0, Game.Defense.Stages[0].Clear);
    }

    /// <summary>
    /// The same grade as both bounds fixes the grade of the core; the cast gives a sequence, of
    /// which the first is kept.
    /// </summary>
    private Core GiveCore(EquipGrade grade) =>
        Give((Core)new CoreDice(grade, grade, "", -1, 1).CastItems(Game.DefaultCaster).First());
}
