/*
 * Drags icons from the shelf onto hero cards, the discard strip and empty space, and checks both
 * what the client shows and what the server's game has stored. Most tests call Begin to enter a
 * room with an edited account whose deployment is held, pick an item with First, and carry or drop
 * it at a point. StoredHero then leads from a card on the screen to the server's record of that
 * hero. The test class is built anew for each test case, so the GameDriver and the game it runs
 * are not shared between them. The page theory near the end is pure arithmetic and plays nothing.
 */
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MainViews;
using Vantrel.UI.PotionCountViews;
using Vantrel.UI.Tutorials;
using static Vantrel.Tests.Support.Driving.ShelfPlay;

namespace Vantrel.Tests.Screens.MainScreen;

public sealed class ShelfTests : IDisposable
{
    /// <summary>
    /// Serves both to build the potion and as the key into a hero's Potions, so the two uses must
    /// stay the same string.
    /// </summary>
    const string Speed = "SpeedPotion";

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The steps build on each other: the hero that the first drop puts into slot 4 wears the
    /// armour of the second and takes a share of the potions at the end.
    /// </summary>
    [Fact]
    public void ACardAnItemAndPotionsReachTheirHeroesByDragging()
    {
        Begin(stored =>
        {
            AddHeroCard(stored);
            AddArmor(stored);
            stored.TryAddItem(new Potion(Speed, 20), ItemState.Bag);
        });

        var card = First<HeroCard>();
        game.Drop(card, CardPoint(4));
        // Card(4) is the client's view and StoredHero the server's, so the drop must have reached
        // both. Slots count from zero while the deck states count from one, hence Battle5 for slot
        // 4.
        Assert.Equal(card.HeroCode, Card(4).HeroInfo?.Hero.Code);
        Assert.Equal(DeckState.Battle5, StoredHero(4).DeckState);

        var armor = First<Equip>();
        game.Drop(armor, CardPoint(4));
        Assert.Equal(armor.Key, StoredHero(4).GetUsingEquipId(EquipPart.BodyArmor));
        // What was put to use leaves the shelf: neither the worn armour nor the placed card may
        // still have an icon.
        Assert.DoesNotContain(Icons.Values, icon => icon.BaseItem is Equip || icon.BaseItem == card);

        // A potion dropped on a card is drunk one at a time, so 19 of the 20 remain for the strip.
        game.Drop(First<Potion>(), CardPoint(0));
        Assert.Equal(1, StoredHero(0).Hero.Potions[Speed]);

        var panel = game.Drop(First<Potion>(), DropStrip).WaitFor<PotionCountPanel>();
        Assert.Equal([true, true, false, false], panel.Object.FindAll<Toggle>().Select(choice => choice.Interactable));
        // A tap beside the panel closes it without spending anything, which the unchanged count of
        // 19 shows.
        game.TapAt(Nowhere).WaitUntilGone<PotionCountPanel>();
        Assert.Equal(19, First<Potion>().Count);

        panel = game.Drop(First<Potion>(), DropStrip).WaitFor<PotionCountPanel>();
        // Five for each of the heroes in slots 0, 1 and 4 makes the 15 looked for in the panel.
        game.Tap("5", panel).Locate("15", panel);
        game.Tap("Use", panel).WaitUntilGone<PotionCountPanel>();
        // Hero 0 already had one from the direct drop, so 1 + 5 = 6, while the others have 5. On
        // the shelf 19 - 15 leaves 4.
        Assert.Equal([6, 5, 5], new[] { 0, 1, 4 }.Select(slot => StoredHero(slot).Hero.Potions[Speed]));
        Assert.Equal(4, First<Potion>().Count);
    }

    [Fact]
    public void ADropThatMeansNothingSendsNothingAndPutsTheIconBack()
    {
        Begin(stored =>
        {
            AddArmor(stored);
            AddHeroCard(stored);
        });
        var armor = First<Equip>();
        game.Call(hub => hub.IdentifyItem(armor.Key));
        // Both are read after the identify call, so that a change seen later can come only from
        // the drops.
        var (home, bundle) = (PointOf(armor), Client.Game.PayloadId);

        // The points take in empty space, hero slot 3, another icon on the shelf and, with x =
        // -50, a place beyond the left edge of the screen.
        Vector2[] places = [Nowhere, CardPoint(3), PointOf(First<HeroCard>()), new(-50, 1200), new(150, 60)];
        foreach (var place in places)
        {
            game.Drop(armor, place);
            // Checked after each drop, since one misplaced icon would make the next drag start
            // from a wrong point.
            Assert.Equal(home, PointOf(armor));
        }

        // An unchanged PayloadId shows that no drop led to an exchange with the server. The detail
        // view must be missing too, as a drag that ends at home is not a tap; the real tap below
        // then proves that the icon still answers.
        Assert.Equal(bundle, Client.Game.PayloadId);
        Assert.Null(game.Find<EquipItemDetailView>());
        Assert.False(game.Sees("Discard"));
        game.TapAt(home).WaitFor<EquipItemDetailView>();
    }

    [Fact]
    public void DraggingComparesWithWhatTheHeroWears()
    {
        Begin(stored => AddArmor(stored, count: 2));
        var compare = game.WaitFor<ItemCompareView>();
        // The second First runs after the drop has finished, when the worn piece has left the
        // shelf, so it finds the other armour. Hero 0 now wears something to compare it with.
        game.Drop(First<Equip>(), CardPoint(0)).Carry(First<Equip>(), CardPoint(0));
        // The left side holds the carried item and the right side what the hero under the pointer
        // wears. The mounting info is looked for on card 1, which shows that it is not limited to
        // the card under the pointer.
        Assert.NotNull(compare.RightItemDetailView);
        Assert.NotNull(Card(1).Object.Find<EquipMountingInfoView>());

        // The pointer moves without being released, so the drag goes on. Hero 1 has nothing to
        // compare with, and the right side must empty while the left stays until the item is put
        // back.
        game.Host.Input.PointerMove(CardPoint(1));
        game.Step();
        Assert.Null(compare.RightItemDetailView);
        game.PutBack();
        Assert.Null(compare.LeftItemDetailView);
        Assert.Null(Card(1).Object.Find<EquipMountingInfoView>());
    }

    [Fact]
    public void NoHeroIsReplacedDuringAFight()
    {
        // Begin is not used here because it holds the deployment, and this test has to get into a
        // battle.
        game.PlayInWorld(Account.RichRun with { Edit = AddHeroCard }).WaitFor<DeployDecisionView>();
        game.Tap("Battle").WaitFor<BattleDecisionView>();
        var (fighter, card) = (Card(4).HeroInfo, First<HeroCard>());

        // With the battle paused, the fight cannot run to its end while the card is in the air.
        game.Run(Client.PauseBattle).Carry(card, Nowhere);
        Assert.Equal(5, game.Texts.Count(text => text == "In battle"));
        // PutBack ends the first carry, which served just to bring up the labels; the drop that
        // must be refused is a drag of its own.
        game.PutBack().Drop(card, CardPoint(4));

        // The slot must still show the very same hero object, and the card must still be among the
        // server's items, so a refused drop does not use it up.
        Assert.Same(fighter, Card(4).HeroInfo);
        Assert.True(game.ServerGame.ItemInfos.ContainsKey(card.Key));
    }

    [Fact]
    public void TheTrashPaysStonesOnlyForWhatItTook()
    {
        Begin(stored => AddArmor(stored, count: 2));
        var locked = First<Equip>();
        var spare = First<Equip>(equip => equip != locked);
        game.Call(hub => hub.LockItem(locked.Key, true));
        var home = PointOf(locked);

        // The server knows the item as locked, so the strip must refuse it: no stones pop up and
        // the icon returns to its place.
        game.Drop(locked, DropStrip);
        Assert.Null(game.Find<StackableItemUpView>());
        Assert.Equal(home, PointOf(locked));

        // Read before the drop, because the payment is worked out from an item that is gone
        // afterwards.
        var stones = spare.GetEquipStone();
        game.Drop(spare, DropStrip);
        Assert.NotNull(game.Find<StackableItemUpView>());
        // The complete list of stored gear is compared, so the account must bring no gear besides
        // the two pieces added above.
        Assert.Equal(
            [locked.Key],
            game.ServerGame.GetItemInfos().Where(info => info.Item is Equip).Select(info => info.Key)
        );
        // The stored amount is compared with the payment itself and not with a difference, so the
        // account must start with none of these stones.
        Assert.Equal(stones.Count, game.ServerGame.GetCurrencyCount(stones.Key));
    }

    [Fact]
    public void AnItemCannotBePickedUpAgainBeforeItsAnswer()
    {
        Begin(stored => AddArmor(stored));
        var armor = First<Equip>();
        // The home point is taken before the first drag, since the icon lies elsewhere from then
        // on.
        var (home, first, second) = (PointOf(armor), CardPoint(0), CardPoint(1));

        DragInNoTime(home, first);
        // Until the answer comes the icon waits where it was dropped, so the second drag has to
        // start at that point to touch it at all.
        Assert.Equal(first.X, PointOf(armor).X, tolerance: 1f);
        DragInNoTime(first, second);
        game.WaitUntil(
            () => StoredHero(0).GetMountedEquipId(EquipPart.BodyArmor) == armor.Key,
            "the first drop's answer"
        );
        // A second request, had one been sent, would need time to take effect; without this wait
        // the check below could pass too early.
        game.Wait(0.1);

        Assert.NotEqual(armor.Key, StoredHero(1).GetMountedEquipId(EquipPart.BodyArmor));
    }

    [Fact]
    public void AFullBagHoldsTheRunUntilSomethingIsDiscardedFromAnyPage()
    {
        game.PlayInWorld(RoomAccounts.FullBag).WaitFor<DeployDecisionView>();
        // Ten seconds go by and the deployment view must still be there, so the full bag is what
        // holds the run.
        game.Wait(10).Locate("Full", game.Find<MainTabBar>());
        Assert.NotNull(game.Find<DeployDecisionView>());
        // Copied into a list, because Icons shows another page after the tap.
        var firstPage = Icons.Values.Select(icon => icon.BaseItem).ToList();

        game.Tap("nextButton").Wait(0.1);
        Assert.Equal(ShelfPage.SlotCount, Icons.Count);
        Assert.Empty(Icons.Values.Select(icon => icon.BaseItem).Intersect(firstPage));

        // The discarded piece comes from the second page, so the first page must later show the
        // same items in the same order.
        game.Drop(First<Equip>(), DropStrip);
        Assert.DoesNotContain("Full", game.Texts);
        game.Tap("firstPreviousButton").Wait(0.1);
        Assert.Equal(firstPage, Icons.Values.Select(icon => icon.BaseItem));
        // Nothing taps the battle button, so the deployment has to run out by itself, and the wait
        // must be long enough for that.
        game.WaitFor<BattleDecisionView>(seconds: 40);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LootThatLandsDuringADragLeavesTheCarriedItemInHand(bool isMounted)
    {
        // Four places are left out for the potions, as in the first rows of the page theory below,
        // where 18 - 4 = 14 entries fill page 0. New loot goes to the first slot, so the oldest
        // piece is the one nearest to being pushed off the page while it is carried.
        Begin(stored => AddArmor(stored, count: ShelfPage.SlotCount - 4));
        var oldest = Icons.Values.Select(icon => icon.BaseItem).OfType<Equip>().MinBy(armor => armor.Info!.Created)!;
        var target = isMounted ? CardPoint(0) : Nowhere;
        game.Carry(oldest, target);

        var loot = Rewards
            .GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Common)
            .UnpackSaleItem(Client.Game.DefaultCaster)
            .First(item => item is Equip);
        // The loot is added through the server while the pointer is still down; the short wait
        // lets it reach the shelf. A filled left side then shows that the item is still in hand.
        game.Call(hub => hub.AddItemTest(loot));
        game.Wait(0.2);
        Assert.NotNull(game.Find<ItemCompareView>()!.LeftItemDetailView);

        // Carry left the pointer down at the target, so raising it finishes that same drag, where
        // Drop would begin another.
        game.Host.Input.PointerUp(target);
        game.Wait(0.5);
        // One check serves both rows: released over hero 0 the item must be worn, released over
        // empty space it must not.
        Assert.Equal(isMounted, StoredHero(0).GetUsingEquipId(EquipPart.BodyArmor) == oldest.Key);
        var newest = Client.Game.GetItemInfos().Where(entry => entry.Item is Equip).MaxBy(entry => entry.Created)!;
        Assert.Same(newest.Item, Icons[new Point(0, 0)].BaseItem);
    }

    [Fact]
    public void TheFirstEquipmentIsTaughtAndOpensTheDefenceButton()
    {
        // The account is no tester, since a tester's defence button is open from the start. Both
        // tutorial marks are removed so that the lessons appear, and DragEquip is also the mark
        // that opens the button.
        game.PlayInWorld(
                Account.InRoom(RoomHiddenType.Normal) with
                {
                    IsTestZone = false,
                    Edit = stored =>
                    {
                        AddArmor(stored);
                        stored.Statistics.Tutorials.Remove(TutorialCode.EquipDetail);
                        stored.Statistics.Tutorials.Remove(TutorialCode.DragEquip);
                    },
                }
            )
            .HoldDeployment();
        var defence = game.WaitFor<DefenseButton>();
        Assert.False(defence.IsOpen);

        game.WaitFor<TutorialView>();
        // The waits give each step of the lesson time to appear before the next tap; the last tap,
        // on the item itself, opens its details.
        game.Wait(1).TapAt(Nowhere).Wait(1).TapAt(PointOf(First<Equip>())).WaitFor<EquipItemDetailView>();
        game.TapAt(new Vector2(1430, 2000)).Wait(0.5);
        Assert.NotNull(game.Locate("dragTutorial"));
        game.Drop(First<Equip>(), CardPoint(0));

        // The drop stores the mark on the server, ends the lesson and opens the button. The button
        // object found at the start is asked again, so it must change in place.
        Assert.True(game.ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.DragEquip));
        Assert.Null(game.Find<EquipTutorialInitializerView>());
        Assert.True(defence.IsOpen);
    }

    /// <summary>A test account passes the ranking hub's door to the mode, and the run's button opens to it too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDefenceButtonOpensWhereverTheModeIsOpenAndOtherwiseSaysWhatOpensIt(bool isTester)
    {
        // DragEquip is missing in both rows, so IsTestZone alone decides whether the button is
        // open.
        game.PlayInHand(
            Account.NewRun with
            {
                IsTestZone = isTester,
                Edit = stored => stored.Statistics.Tutorials.Remove(TutorialCode.DragEquip),
            }
        );
        var defence = game.WaitFor<DefenseButton>();
        Assert.Equal(isTester, defence.IsOpen);
        // The tester's row ends here, as an open button has no condition to explain.
        if (isTester)
            return;
        game.Tap(defence).WaitForText("Opens once a hero wears an item from the shelf.");
        Assert.NotNull(game.Wait(1).Find<DefenseButton>());
    }

    [Fact]
    public void TheDefendersShelfOffersItsPiecesAndNoTrash()
    {
        // The pieces are added to the client's own game, not through a call to the server.
        game.EnterGuildWarDefense(inWorld: true)
            .Run(() => Client.Game.TryAddItem(new PieceOfNepenthes(3), ItemState.Bag));
        game.Tap("nextButton").Wait(0.1);
        // Slots lists the places in the order they are filled, so the element at Icons.Count - 1
        // is the last occupied one, where the pieces are expected.
        var pieces = Assert.IsType<PieceOfNepenthes>(Icons[ShelfPage.Slots.ElementAt(Icons.Count - 1)].BaseItem);
        var home = PointOf(pieces);

        game.Carry(pieces, Nowhere);
        Assert.NotNull(game.Find<ItemCompareView>()!.LeftItemDetailView);
        game.PutBack().Carry(First<HeroCard>(), Nowhere);

        Assert.False(game.Sees("Discard"));
        Assert.Equal(home, PointOf(pieces));
    }

    /// <summary>
    /// A page has 18 places and the potions take theirs from page 0 alone. With 4 potions page 0
    /// holds 14 entries; of 33 entries 19 remain, so page 1 shows 18 and has a next page. With 32
    /// entries pages 0 and 1 are exactly full, so asking for page 3 gives page 1. Without potions
    /// 18 entries fit on page 0, and asking for page 1 gives page 0.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 4, 0, 0, 14, false)]
    [InlineData(0, 15, 4, 0, 0, 14, true)]
    [InlineData(1, 15, 4, 1, 14, 1, false)]
    [InlineData(1, 33, 4, 1, 14, 18, true)]
    [InlineData(3, 32, 4, 1, 14, 18, false)]
    [InlineData(1, 18, 0, 0, 0, 18, false)]
    public void APageHoldsItsShareOfTheEntries(
        int asked,
        int entries,
        int potions,
        int shown,
        int first,
        int count,
        bool hasNext
    )
    {
        var page = new ShelfPage(asked, entries, potions, HasPiece: false).Clamped;

        Assert.Equal((shown, hasNext), (page.Index, page.HasNext));
        // The entries are simply their own positions, so the selection shows directly where the
        // page starts and how many it takes.
        Assert.Equal(Enumerable.Range(first, count), page.Select(Enumerable.Range(0, entries)));
    }

    /// <summary>
    /// Holding the deployment keeps the run from moving on to a battle while a test drags items
    /// about.
    /// </summary>
    void Begin(Action<Game> edit) =>
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { Edit = edit }).HoldDeployment();

    /// <summary>With the clock all but stopped no request leaves, as on a slow line.</summary>
    void DragInNoTime(Vector2 from, Vector2 to)
    {
        const float instant = 1e-6f;
        var input = game.Host.Input;
        // Each input gets a step of its own, so the game sees press, move and release in separate
        // frames although almost no time passes.
        foreach (
            var move in new Action[]
            {
                () => input.PointerDown(from),
                () => input.PointerMove(to),
                () => input.PointerUp(to),
            }
        )
        {
            move();
            game.Host.Step(instant);
        }
    }

    /// <summary>
    /// The key comes from the card the client shows and the record from the server. The slot must
    /// hold a hero, or the lookup throws.
    /// </summary>
    HeroInfo StoredHero(int slot) => game.ServerGame.HeroInfos[Card(slot).HeroInfo!.Key];
}
