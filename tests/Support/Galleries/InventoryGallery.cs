/*
 * Pictures the inventory's tabs, the equipment and core forges and the artifact box. Each larger
 * entry has its own Edit method, Collect, Prepare or FillBox, which stocks the game before it
 * opens, and the entry then picks from that stock through Game. Open swaps one panel for the next,
 * so a single entry can go through several of them.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Artifacts;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews.CoreForge;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The inventory, the two forges and the artifact box.</summary>
static class InventoryGallery
{
    static Game Game => Client.Game;

    static UIViewStacker Stacker => UICanvas.Instance.DefaultStacker;

    [GalleryEntry]
    static void Tabs(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Edit = Collect }).Tap("bagTab").Shot("Bag");
        // Tabs without a fixed object name are tapped by their label, passed through Local.Format
        // to match the text on screen.
        game.Tap(Local.Format("장비 보관함")).Tap(Local.Format("정리")).Tap("allButton").Shot("Stash");
        game.Tap(Local.Format("Core.Inventory")).Shot("Cores");
        game.Tap(Local.Format("Inventory.SetCollection")).Shot("Sets");
        game.Tap(Local.Format("Inventory.LegendaryCollection")).Shot("Legendary");
        game.Tap(SceneTree.Find<CollectionItemView>()!).Shot("Chooser");
    }

    /// <summary>A new player's bag, where the cores are still locked.</summary>
    [GalleryEntry]
    static void LockedCores(GameDriver game) => game.PlayInHand(Account.NewRun).Tap("bagTab").Shot("Bag");

    [GalleryEntry]
    static void Forges(GameDriver game)
    {
        game.OpenInWorld(Account.Rich with { Edit = Prepare });
        // The item is looked up inside the lambda, when the game is open. The index [^1] takes the
        // last legendary piece and throws if there is none, which the copies from Prepare prevent.
        Open(game, parent => EquipEnhancementPanel.Push(parent, Game.Owned<Equip>(EquipGrade.Legendary)[^1]))
            .Shot("Strengthen");
        // The result is shot without settling, so it is caught while still moving; the wait
        // afterwards lets it finish before the next tap.
        game.Hold(game.Locate("levelUpButton"), 2).Shot("Result", settles: false).Wait(1);
        game.Tap("enchantToggle").Tap("materialButton").Shot("Material").Tap("confirmButton").Shot("Enchant");

        // Index 0 is the very core that Prepare has raised to its highest level, so both places
        // must pick the same one.
        Open(game, parent => CoreForgePanel.Push(parent, Game.Owned<Core>(EquipGrade.Uncommon)[0], 0)).Shot("Core");
        game.Tap("synthesisToggle").Tap(game.Find<CoreMaterialView>()!).Shot("Synthesis");
        Open(game, parent => CoreForgePanel.Push(parent, Game.Owned<Core>(EquipGrade.Legendary)[0], 2)).Shot("Rebuild");
    }

    [GalleryEntry]
    static void Artifacts(GameDriver game)
    {
        game.OpenInWorld(Account.Rich with { Edit = FillBox });
        Open(game, parent => ArtifactBoxPanel.Push(parent)).Shot("Box");
        // Tap order matters: an artifact is checked and confirmed here before the digest step that
        // follows.
        game.Tap("egoItemPanelButton")
            .Tap(game.Find<ArtifactBoxEquipCheckableView>()!)
            .Shot("Selection")
            .Tap("confirmButton");
        game.Tap("digestButton").Tap("plusButton").Shot("Digests").Tap("confirmButton");
        game.Tap(SceneTree.Find<ArtifactLockView>()!).Shot("Choice").Tap("equipButton");
        game.Tap("totalLevelAttributeButton").Shot("Total");
        Open(game, parent => InventoryPanel.Push(parent, activeDestructionView: true)).Shot("Backpack");
    }

    /// <summary>
    /// Pops the standing view and pushes the new one in the same Run, so panels do not pile up and
    /// no picture falls between the two.
    /// </summary>
    static GameDriver Open(GameDriver game, Action<SceneObject> push) =>
        game.Run(() =>
        {
            Stacker.PopView(null);
            push(Stacker.Transform);
        });

    static void Collect(Game game)
    {
        // The first copy only decides which line is collected; the loop then casts one piece for
        // each legendary design of that line.
        var line = game.AddCopies(EquipGrade.Legendary, 4)[0].EquipBase.Line;
        foreach (
            var design in DataBase.Instance.EquipBases.Values.Where(record =>
                record.Line == line && record.Grade == EquipGrade.Legendary
            )
        )
        {
            // A new random source with seed 1 for each piece makes its rolls the same on each run.
            var piece = EquipDice.CastEquip(
                design,
                design.Grade,
                DifficultyInfo.Normal,
                design.DropEnd,
                new CoreRandom(1)
            );
            game.AddStorableItem(piece, ItemState.Stash);
            // The collection is given only the id, so the piece has to be in the stash first.
            game.PutItemInCollection(piece.Id);
        }
    }

    static void Prepare(Game game)
    {
        game.AddCopies(EquipGrade.Legendary, 4);
        // Unlocks what the game holds, so that no lock keeps an item from serving as forge
        // material.
        foreach (var entry in game.GetItemInfos())
            entry.Unlock();
        game.Owned<Core>(EquipGrade.Uncommon)[0].ForceLevelMax();
    }

    static void FillBox(Game game)
    {
        // The two states are joined as flags, so the seven epic copies carry both the stash and
        // the artifact box.
        game.AddCopies(EquipGrade.Epic, 7, ItemState.Stash | ItemState.ArtifactBox);
        game.EquipArtifact([ArtifactType.AttackSpeed]);
    }
}
