/*
 * Exercises how the document stores, pays with, removes and collects items. Tests mostly hand
 * items over with Give, then read currency counts, item states or Game's own answers. Several rely
 * on what a prepared player already holds, notably a single locked potion stack, and others first
 * bring a balance to a known value. The Equip helper builds gear of one fixed design, so tests
 * that need two equal pieces can call it twice.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>What the document takes in, what it refuses, and where each kind of item lands.</summary>
public sealed class InventoryTests : DocumentTestBase
{
    /// <summary>
    /// The document refuses a kind of item that does not say how it is kept, so a new kind that forgets would be lost
    /// from every reward without a word. These are kept elsewhere, or cast into an item first.
    /// </summary>
    [Fact]
    public void EveryKindOfItemSaysHowItIsKept()
    {
        // Reflection finds the concrete, non-generic item classes that lack IKeptItem, so a new
        // class is covered without being registered here.
        var unkept = typeof(IItem)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false }
                && type.IsAssignableTo(typeof(IItem))
                && !type.IsAssignableTo(typeof(IKeptItem))
            )
            .Select(type => type.Name)
            .Order();

        // The names are compared in sorted order, so an addition belongs at its alphabetical
        // place.
        Assert.Equal(
            ["Artifact", "CoreDice", "EquipDice", "LootItem", "PotionDice", "TormentScrollDice", "TraitDice"],
            unkept
        );
    }

    [Fact]
    public void APaymentNeedsWhatIsHeldExceptForOrvikCoins()
    {
        // Gives the difference to reach exactly 5 gold, whatever the player started with; the
        // amount is negative if more was held.
        Give(new Gold(5 - Game.GetCurrencyCount<Gold>()));

        Assert.False(Game.TryPay(new Gold(10)));
        Assert.False(Game.TryPay(new PrismStone(10)));
        // A price of zero is still refused for a currency the player has no entry for, whereas
        // zero gold passes because gold is held.
        Assert.False(Game.TryPay(new PrismStone(0)));
        Assert.True(Game.TryPay(new Gold(0)));
        Assert.True(Game.TryPay(new Gold(5)));
        Assert.True(Game.TryPay(new OrvikCoin(7)));
        Assert.True(Game.TryPay(null));

        // Orvik coins may go into debt: paying 7 from nothing leaves -7. The refused prism stone
        // payments must not leave an empty entry behind either.
        Assert.Equal((0, -7), (Game.GetCurrencyCount<Gold>(), Game.GetCurrencyCount<OrvikCoin>()));
        Assert.False(Game.Currencies.ContainsKey(nameof(PrismStone)));
    }

    [Fact]
    public void SoulCrystalsStopAtACapThatALanternRaises()
    {
        Give(new SoulCrystal(400 - Game.GetCurrencyCount<SoulCrystal>()));

        Give(new SoulCrystal(100));
        Give(new SoulCrystal(100));
        // 400 plus twice 100 would be 600, but the surplus above 450 is dropped and not refused.
        Assert.Equal(450, Game.GetCurrencyCount<SoulCrystal>());

        Give(new CustomItem(CustomItemCode.StellaLantern, 1));
        Give(new SoulCrystal(1000));
        // With the lantern the cap is 900, so 450 plus 1000 stops there.
        Assert.Equal((900, 14), (Game.GetCurrencyCount<SoulCrystal>(), Game.GetTormentScrollMaxCount()));
    }

    [Fact]
    public void TheUnlimitedCouponKeepsTheOthers()
    {
        Give(new AdsCoupon(2));
        Assert.False(Game.TryPay(new AdsCoupon(3)));

        Give(new CustomItem(CustomItemCode.UnlimitedAdsCoupon, 1));
        Assert.True(Game.TryPay(new AdsCoupon(3)));
        // The unlimited coupon lets a payment of 3 pass with only 2 held, and nothing is deducted.
        Assert.Equal(2, Game.GetCurrencyCount<AdsCoupon>());
    }

    [Fact]
    public void TheFirstPieceOfAnAuraUnlocksIt()
    {
        const string aura = nameof(BattleSpeedAura);
        Give(AuraAmount.Create(aura, 1)!);
        // The first piece is used up by the unlock, so the aura stands at 1 with no pieces held.
        // The next four are kept as pieces and do not raise it.
        Assert.Equal((1, 0), (Game.Defense.Auras[aura], Game.GetCurrencyCount(aura)));

        Give(AuraAmount.Create(aura, 4)!);
        Assert.Equal((1, 4), (Game.Defense.Auras[aura], Game.GetCurrencyCount(aura)));
    }

    [Fact]
    public void NewItemsArriveWithTheirMarks()
    {
        var legend = Give(Equip(EquipGrade.Legendary));
        var ethereal = Give(Equip(EquipGrade.Legendary).CloneToEthereal());
        var core = Give(
            (Core)new CoreDice(EquipGrade.Common, EquipGrade.Common, "", -1, 1).CastItems(Game.DefaultCaster).First()
        );
        // The entry and its count are taken before the gift, because the new potions must be added
        // to this same object and not to a second stack.
        var stack = Game.GetItemInfos().Single(entry => entry.Item is Potion);
        var count = ((Potion)stack.Item).Count;
        Give(new Potion(PotionBase.TimeWarpPotion, 3));

        // Both are legendary, yet only the ordinary one arrives locked. The core goes to its own
        // place instead of the bag.
        Assert.Equal(ItemState.Bag | ItemState.Unidentified | ItemState.Lock, legend.Info!.State);
        Assert.Equal(ItemState.Bag | ItemState.Unidentified, ethereal.Info!.State);
        Assert.Equal(ItemState.Core | ItemState.Unidentified, core.Info!.State);
        Assert.Equal(count + 3, ((Potion)stack.Item).Count);
        Assert.Single(Game.GetItemInfos(), entry => entry.Item is Potion);
        // An item that the document already holds is not added a second time.
        Assert.False(Game.TryAddItem(legend, ItemState.Bag));
    }

    [Fact]
    public void TheBagIsFullOnlyWhenItHoldsMoreThanItsSize()
    {
        // Fills the bag to exactly its size. The loop ends only because common gear lands in the
        // bag; if that changed, it would run forever.
        while (Game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Bag).Count() < Game.BagSize)
            Give(Equip(EquipGrade.Common));
        Assert.False(Game.IsFullBag());

        Give(Equip(EquipGrade.Common));
        Assert.True(Game.IsFullBag());
    }

    [Fact]
    public void AWornCoreAndALockedItemStay()
    {
        var core = Give(
            (Core)new CoreDice(EquipGrade.Common, EquipGrade.Common, "", -1, 1).CastItems(Game.DefaultCaster).First()
        );
        Game.GetHeroInfo(DungeonType.Stage, "Kyle")!.ReplaceCore(core, Game);
        var potion = Game.GetItemInfos().Single(entry => entry.Item is Potion).Key;

        // Ignoring the lock does not release a worn core, while the locked potion below yields to
        // the same flag.
        AssertRefused(() => Game.RemoveItem(core.Key, ignoreLock: true));
        AssertRefused(() => Game.RemoveItem(potion, ignoreLock: false));

        Game.RemoveItem(potion, ignoreLock: true);
        Assert.Null(Game.GetItem(potion));
    }

    [Fact]
    public void TheCollectionHoldsOneEquipOfEachDesign()
    {
        var (first, second) = (Give(Equip(EquipGrade.Rare)), Give(Equip(EquipGrade.Rare)));

        Game.PutItemInCollection(first.Id);
        Game.PutItemInCollection(second.Id);

        // Collecting a second piece of the same design takes the mark from the first. The stash
        // therefore grows by one slot, not two.
        Assert.Equal(
            (false, true),
            (first.Info!.HasState(ItemState.Collected), second.Info!.HasState(ItemState.Collected))
        );
        Assert.Equal(Game.DefaultStashSize + 1, Game.StashSize);
    }

    /// <summary>
    /// The base is the first one in the static data, so two calls differ in identity but share a
    /// design.
    /// </summary>
    private static Equip Equip(EquipGrade grade) =>
        new(DataBase.Instance.EquipBases.Keys.First(), 0, grade, difficult: 1, stage: 1, Fixed.One, []);
}
