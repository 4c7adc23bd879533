/*
 * Covers the inventory panel: which cells exist while scrolling, tidying up the stash and the
 * cores, and collecting a Legendary piece. One theory checks the index arithmetic alone; the other
 * tests give the player items, push the panel and act by taps. Cells searches the scene anew at
 * each use, so it reflects the cells present at that moment, and an index into it should not be
 * carried across a scroll.
 */
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.Tests.Screens.Items;

public sealed class InventoryTests : InventoryScreenTest
{
    static List<CheckableItemContainer> Cells => All<CheckableItemContainer>();

    /// <summary>
    /// Indices move in rows of 7. At offset 0 the end 63 is nine rows, three of them below the
    /// window; from 787 to 788 the first row drops out and the start goes from 0 to 7. The start
    /// stops at 0 and the end at the count, so the last case gives 1000 although 143 full rows
    /// would make 1001.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 63)]
    [InlineData(196, 0, 70)]
    [InlineData(787, 0, 91)]
    [InlineData(788, 7, 91)]
    [InlineData(27_000, 938, 1000)]
    public void CellsReachThreeRowsBeyondTheWindow(float offset, int start, int end) =>
        Assert.Equal((start, end), GridMetrics.Items.IndicesNear(offset, windowHeight: 1000, count: 1000));

    [Fact]
    public void AnOverfullBagKeepsFewCellsAndItsTicksWhileScrolling()
    {
        Driver.OpenInHand(Account.New with { Edit = game => game.AddCopies(EquipGrade.Rare, 400, ItemState.Bag) });
        Push(parent => InventoryPanel.Push(parent, activeDestructionView: true));
        // The 400 added pieces join one the account already holds, hence 401 against 70 places.
        Assert.True(Driver.Sees("401/70") && Driver.Sees("Full"));
        Driver.Tap("coreDisableButton").WaitForText("Conquer floor 39").Wait(2);

        var first = Cells[0].Item;
        var scroll = Driver.Locate("scrollRect").Get<ScrollView>()!;
        Driver.Tap("Tidy up").Settle().Tap(Cells[0]).Run(scroll.ScrollToEnd).Settle();
        // 28 to 84 cells are 4 to 12 rows of 7, far fewer than the 401 pieces. The first item has
        // no cell at this point, so its tick has to be kept apart from the cells.
        Assert.InRange(Cells.Count, 28, 84);
        Assert.DoesNotContain(Cells, cell => cell.Item == first);

        Driver.Run(scroll.ScrollToStart).Settle();
        Assert.Same(first, Assert.Single(Cells, cell => cell.IsChecked).Item);
        Driver.Tap("destructionView").WaitUntilGone<InventoryPanel>();
    }

    [Fact]
    public void TheStashIsIdentifiedSortedFilteredAndTidiedButForLockedPieces()
    {
        Driver.OpenInWorld(
            Account.New with
            {
                Edit = game =>
                {
                    game.AddCopies(EquipGrade.Epic, 1, ItemState.Stash | ItemState.Unidentified);
                    game.AddCopies(EquipGrade.Rare, 3)[0].Info!.Lock();
                },
            }
        );
        Push(parent => InventoryPanel.Push(parent, true));
        Driver.Tap("Stash").Tap("Identify all").Tap("sortingButton").Settle();
        Assert.DoesNotContain(Driver.ServerGame.GetItemInfos(), entry => entry.HasState(ItemState.Unidentified));
        // The four pieces fit in one row of 7, so the smallest X alone finds the first cell.
        Assert.Equal(EquipGrade.Epic, ((Equip)Cells.MinBy(cell => cell.Object.Position.X)!.Item).Grade);

        Driver.Tap("Tidy up").Tap("disassemblyButton").WaitForText("Select the items").Settle();
        Driver.Tap(Cells.Single(cell => cell.IsDimmed));
        Assert.DoesNotContain(Cells, cell => cell.IsChecked);

        Driver.Tap("allButton").Tap("RareToggle").Settle();
        // The filter leaves the three Rare pieces and the locked one stays unticked, so two are
        // broken down and the stash keeps 2 of its 4.
        Assert.Equal((3, 2), (Cells.Count, Cells.Count(cell => cell.IsChecked)));
        Driver.Tap("disassemblyButton").Tap("okButton").WaitForText("Tidy up");

        var stored = Driver.ServerGame;
        Assert.True(Assert.Single(stored.Owned<Equip>(EquipGrade.Rare)).Info!.HasState(ItemState.Lock));
        Assert.Single(stored.Owned<Equip>(EquipGrade.Epic));
        Assert.True(Driver.Sees($" 2/{Game.StashSize}"));
    }

    [Fact]
    public void TidyingTheCoresSparesTheWornOne()
    {
        SignInRich(game =>
        {
            // A lock would spare a core as well, so the locks go first and being worn is left as
            // the reason for the survivor.
            foreach (var entry in game.GetItemInfos())
                entry.Unlock();
            game.HeroInfos.Values.First().UsingCore = game.Owned<Core>(EquipGrade.Rare)[0].Id;
        });
        Push(parent => InventoryPanel.Push(parent, true));
        Driver.Tap("Cores").Settle().Tap("Tidy up").Tap("allButton").Settle().Tap("disassemblyButton").Tap("okButton");

        Driver.WaitForText($"1 / {Game.CoreSize}");
        var kept = Assert.Single(Driver.ServerGame.GetItemInfos().Select(entry => entry.Item).OfType<Core>());
        Assert.Equal(Game.HeroInfos.Values.First().UsingCore, kept.Id);
    }

    [Fact]
    public void TheChosenCopyIsCollectedAndTheChooserFollowsLosses()
    {
        Driver.OpenInWorld(Account.New with { Edit = game => game.AddCopies(EquipGrade.Legendary, 3) });
        var copies = Game.Owned<Equip>(EquipGrade.Legendary);
        Push(parent => InventoryPanel.Push(parent, true));
        var badge = Driver.Locate("Legendary").FindAbove<Toggle>()!.Object.FindChild("Dot")!;
        Assert.True(badge.IsActive);

        Driver.Tap("Legendary").Tap(SceneTree.Find<CollectionItemView>()!);
        var chooser = Driver.WaitFor<CollectionEquipListView>();
        Driver.Tap(chooser.Object.FindAll<EquipItemView>().Last(cell => cell.Equip == copies[2]));
        // The chosen copy vanishes before it is collected; copies[0] and copies[1] remain, and the
        // choice moves to copies[1].
        Driver.Call(hub => hub.RemoveItems(copies[2].Key));
        Driver.Settle().Tap("Collect").WaitUntilGone<CollectionEquipListView>().Settle();

        Assert.Equal(
            copies[1].Key,
            Assert.Single(Driver.ServerGame.GetItemInfos(), entry => entry.HasState(ItemState.Collected)).Key
        );
        Assert.False(badge.IsActive);
    }
}
