/*
 * Brings up the battle screen in several situations: a beginner's, a rich run with its menus,
 * items being dragged, a boss, a merchant and the tower. Menus and Dragging take named pictures as
 * they go, while the other entries stop once their scene stands.
 */
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using static Vantrel.Tests.Support.Driving.ShelfPlay;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>What stands around the battle field.</summary>
static class HudGallery
{
    [GalleryEntry]
    static void Beginner(GameDriver game) =>
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { IsTestZone = false, Edit = LockMenus }).Wait(2);

    [GalleryEntry]
    static void Menus(GameDriver game)
    {
        // The scroll with the highest level is set on the dungeon; MaxBy gives null if there are
        // none, so the account must own one.
        game.PlayInWorld(
                Account.RichRun with
                {
                    Difficulty = DifficultyInfo.Hell,
                    Edit = stored =>
                        stored.Dungeon.SetTormentScrollTest(
                            stored.TormentScrolls.Values.MaxBy(scroll => scroll.Level)!
                        ),
                }
            )
            .Wait(1);
        // The battle runs for ten seconds to gather something to show, and is then paused so that
        // the pictures come from a still field.
        game.Tap("guideMissionToggle").Tap("statusToggle").Wait(10).Run(Client.PauseBattle).Shot("Status");
        game.Tap("synergyToggle").Shot("Synergies");
        // The three toggles are tapped a second time to undo the first taps before the automation
        // is opened.
        game.Tap("guideMissionToggle").Tap("statusToggle").Tap("synergyToggle").Tap("battleButton").Shot("Automation");
        game.Tap("bagTab").Shot("Bag");
    }

    [GalleryEntry]
    static void Dragging(GameDriver game)
    {
        var account = Account.RichRun with
        {
            Edit = stored =>
            {
                AddHeroCard(stored);
                // Two pieces, because one is dropped on a card before another is carried.
                AddArmor(stored, count: 2);
                stored.TryAddItem(new Potion("SpeedPotion", 40), ItemState.Bag);
            },
        };
        game.PlayInWorld(account).HoldDeployment();
        game.Drop(First<Equip>(), CardPoint(0)).Drop(First<Potion>(), CardPoint(0));
        // The picture is taken while the item is still held, and PutBack ends the drag so that the
        // next can start.
        game.Carry(First<Equip>(), CardPoint(0)).Shot("Equip").PutBack();
        game.Carry(First<HeroCard>(), CardPoint(1)).Shot("HeroCard").PutBack();
        game.Carry(First<Trait>(), DropStrip).Shot("Trait").PutBack();
        game.Drop(First<Potion>(), DropStrip).Shot("Potions");
    }

    [GalleryEntry]
    static void Boss(GameDriver game) => game.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Boss }).Wait(4);

    [GalleryEntry]
    static void Merchant(GameDriver game) =>
        game.PlayInHand(Account.RichRun with { Room = RoomHiddenType.Merchant }).SkipLines();

    [GalleryEntry]
    static void Tower(GameDriver game) => game.EnterTower(inWorld: true).Wait(1);
}
