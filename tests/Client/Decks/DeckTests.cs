using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.Tests.Screens.Decks;

public sealed class DeckTests : IDisposable
{
    readonly GameDriver game = new();

    static Game Game => Client.Game;

    static List<string> Order => Game.Dungeon.GetHeroPriorityList();

    static List<HeroDeckVerticalCardView> Row => [.. SceneTree.FindAll<HeroDeckVerticalCardView>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADeckIsChangedReorderedAndTakenIntoTheRun()
    {
        game.PlayInWorld(Account.New);
        Prepare(DifficultyInfo.Normal);
        var (leaving, joining) = (Order[0], Heroes(DeckState.Out).First(info => info.Hero.IsUnlock).Hero.Code);

        game.Tap(Row[0]).Tap("deckButton").WaitForText("Deck 7/8");
        game.Tap("enterButton").WaitForText("exactly 8 hero cards");
        Assert.Null(game.Find<ConfirmPopup>());

        game.Tap(Card(joining)).Tap("deckButton").WaitForText("Deck 8/8").Settle();
        List<string> expected = [.. Order[1..], Order[0]];
        game.Drag(Row[0].Object, Row[^1].Object).Settle();
        Assert.Equal(expected, game.ServerGame.Dungeon.GetHeroPriorityList());
        Assert.Equal(expected, Row.Select(card => card.HeroInfo.Hero.Code));

        game.Tap("enterButton").Tap("Cancel").Settle();
        Assert.Equal(DungeonState.Closed, Game.Dungeon.State);
        game.Tap("enterButton").Tap("OK").WaitFor<DungeonScene>();
        Assert.Equal(expected, Order);
        Assert.Equal(DeckState.Out, Game.GetHeroInfo(DungeonType.Stage, leaving)!.DeckState);
    }

    [Fact]
    public void ACardsToolsCloseWhenTheListMovesUnderThem()
    {
        game.PlayInWorld(Account.New);
        Prepare(DifficultyInfo.Normal);
        var (first, beside) = (Heroes(DeckState.Out)[0].Hero.Code, Heroes(DeckState.Out)[1].Hero.Code);

        game.Tap(Card(first)).WaitFor<HeroCardToolView>();
        game.Wheel(Card(beside).Object, -3).Settle();
        Assert.Null(game.Find<HeroCardToolView>());
    }

    [Fact]
    public void DuringARunTheDeckCanOnlyBeReordered()
    {
        game.OpenInWorld(Account.RichRun);
        Open();
        Assert.False(game.Sees("Enter Dungeon") || game.Sees("Auto Fill"));

        var second = Order[1];
        game.Drag(Row[1].Object, Row[0].Object).Settle();
        Assert.Equal(second, Order[0]);

        game.Tap(Row[0]).Settle();
        Assert.False(game.Sees("Remove"));
        game.Tap("detailButton", game.WaitFor<HeroCardToolView>()).WaitFor<HeroPanel>();
        Assert.StartsWith("Lv.", LevelOf(game.Find<HeroPanel>()!));
    }

    /// <summary>A hero has a level only in a run: before one, the hero's screen shows none rather than "Lv.0".</summary>
    [Fact]
    public void BeforeARunAHerosScreenShowsNoLevel()
    {
        game.PlayInWorld(Account.New);
        Prepare(DifficultyInfo.Normal);
        game.Tap(Row[0]).Tap("detailButton", game.WaitFor<HeroCardToolView>());
        Assert.Equal("", LevelOf(game.WaitFor<HeroPanel>()));
    }

    static string LevelOf(HeroPanel panel) =>
        panel.Object.Subtree(includeInactive: true).First(found => found.Name == "levelText").Get<Label>()!.Text;

    [Fact]
    public void AHardcoreRunNeedsItsEquipmentAndARefusedOneStaysOnThePanel()
    {
        game.PlayInWorld(Account.Rich);
        Prepare(DifficultyInfo.Hardcore);
        game.Tap("enterButton").WaitForText("12 pieces of equipment");

        game.Tap("Equipment").Tap("stashAllButton").Tap("inButton").Settle();
        var count = DeckEquipCount();
        Assert.True(count > 12);

        game.Tap("checkedButton", Cells(deck: true)[0]).Tap("outButton").Settle();
        Assert.Equal(count - 1, DeckEquipCount());
        game.Tap("checkedButton", Cells(deck: true)[0]).Tap("checkedButton", Cells(deck: false)[0]).Settle();
        Assert.False(game.Sees("Remove"));

        game.Call(hub => hub.AddItemTest(new HardcoreTicket(-Game.GetCurrencyCount<HardcoreTicket>())));
        game.Tap("enterButton").Tap("OK").Wait(2);
        Assert.Equal(DungeonState.Closed, Game.Dungeon.State);
        Assert.NotNull(game.Find<DungeonDeckPanel>());

        game.Call(hub => hub.AddItemTest(new HardcoreTicket(1)));
        game.Tap("enterButton").Tap("OK").WaitFor<DungeonScene>();
        Assert.Equal(DifficultyInfo.Hardcore, game.ServerGame.Difficult);
    }

    [Fact]
    public void AFullStashIsToldOnlyOnceTheHeroesAreRightAndAnExactlyFullOnePasses()
    {
        game.OpenInWorld(Account.New with { Edit = stored => FillStash(stored, over: 1) });
        Prepare(DifficultyInfo.Normal);

        game.Tap(Row[0]).Tap("deckButton").WaitForText("Deck 7/8");
        game.Tap("enterButton").WaitForText("exactly 8 hero cards");
        Assert.False(game.Sees("Your stash is full"));

        game.Tap("autoButton").WaitForText("Deck 8/8").Wait(5);
        game.Tap("enterButton").WaitForText("Your stash is full");
        Assert.Null(game.Find<ConfirmPopup>());

        game.EditServerGame(stored => FillStash(stored, over: 0));
        Open();
        game.Tap("enterButton").WaitFor<ConfirmPopup>();
    }

    [Fact]
    public void ATormentRunTakesThePickedScrollAndExplainsItsBans()
    {
        game.PlayInWorld(Account.Rich);
        TormentScroll? picked = null;
        var picker = game.Open(() =>
            CollectionTormentScrollListView.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                null,
                scroll => picked = scroll
            )
        );
        game.WaitForText("plain Hell").Tap("9", picker).Tap("selectionButton");
        Assert.Equal(9, picked!.Level);

        Prepare(DifficultyInfo.Hell, picked.Key);
        var weekly = Game.ServerBoard.BannedHeroes.Take(Game.Dungeon.GetDifficultyInfo().BannedHeroCount).ToList();
        Assert.NotEmpty(weekly);
        foreach (var banned in Heroes(DeckState.Banned).OrderBy(info => !weekly.Contains(info.Hero.Code)).Take(3))
        {
            game.Tap(Card(banned.Hero.Code)).Settle();
            Assert.True(game.Sees(weekly.Contains(banned.Hero.Code) ? "Weekly\nban" : "Torment\nban"));
            game.Back();
        }

        game.Tap("enterButton").Tap("OK").WaitFor<DungeonScene>();
        Assert.Equal(9, game.ServerGame.Dungeon.TormentScroll.Level);
    }

    [Fact]
    public void ABoughtHeroCanJoinAtOnceAndAutoFillRestoresTheCount()
    {
        game.OpenInWorld(Account.New).Call(hub => hub.AddItemTest(Hero.HeroUnlockPrice));
        Prepare(DifficultyInfo.Normal);
        var diamonds = Game.GetCurrencyCount<Diamond>();

        Buy(Heroes(DeckState.Out).Last());
        Assert.Equal(diamonds - Hero.HeroUnlockPrice.Count, Game.GetCurrencyCount<Diamond>());
        game.Tap("deckButton").WaitForText("Deck 9/8").Tap("autoButton").WaitForText("Deck 8/8");
        game.Back().WaitUntilGone<DungeonDeckPanel>();
    }

    [Fact]
    public void ALongItemGridKeepsOnlyTheCellsNearItsWindow()
    {
        game.OpenInHand();
        List<IStorableItem> items =
        [
            .. Enumerable.Range(0, 700).Select(_ => new Trait(DataBase.Instance.TraitBases.Keys.First())),
        ];
        var grid = game.Open(() =>
            ViewStacker.PushView<CheckableItemListView>(UICanvas.Instance.DefaultStacker.Transform)
        );
        game.Run(() => grid.UpdateItems(items)).Settle();
        game.Run(grid.Object.Find<ScrollView>()!.ScrollToEnd).Settle();

        var shown = grid.Object.FindAll<CheckableItemView>().Select(cell => cell.Item).ToList();
        Assert.InRange(shown.Count, 80, 130);
        Assert.Contains(items[^1], shown);
    }

    [Fact]
    public void TraitsAreSentOnlyWhenTheirPointsAddUp()
    {
        game.OpenInWorld(Account.Rich);
        var hero = Game.GetHeroInfos(DungeonType.ChaosOfTower).First().Hero;
        var panel = game.Open(() =>
            TraitDeckPanel.Push(hero, DungeonType.ChaosOfTower, UICanvas.Instance.OverlayPanel)
        );
        List<Trait> Listed() => [.. panel.Object.FindAll<TraitItemView>().Select(icon => (Trait)icon.BaseItem!)];
        void Move(Trait trait, string button) =>
            game.Settle()
                .Tap(panel.Object.FindAll<TraitItemView>().Single(icon => icon.BaseItem == trait))
                .Tap(button)
                .Settle();
        var before = Listed();
        var (costly, generous) = (
            before.First(trait => trait.TraitBase.Point == -2),
            before.First(trait => trait.TraitBase.Point >= 2)
        );

        Move(costly, "mountButton");
        game.Tap("confirmButton").WaitForText("Not enough trait points");
        Move(costly, "dismountButton");
        Assert.Equal(before, Listed());

        Move(costly, "mountButton");
        Move(generous, "mountButton");
        game.Tap("confirmButton").WaitUntilGone<TraitDeckPanel>();
        Assert.Equal(
            [generous.Code, costly.Code],
            game.ServerGame.GetHeroInfo(DungeonType.ChaosOfTower, hero.Code)!.Hero.TraitCodes
        );
    }

    static List<HeroInfo> Heroes(DeckState state) =>
        [.. Game.GetHeroInfos(DungeonType.Stage).Where(info => info.DeckState == state)];

    static HeroDeckCardView Card(string code) =>
        SceneTree.FindAll<HeroDeckCardView>().First(card => card.HeroInfo.Hero.Code == code);

    static List<CheckableItemView> Cells(bool deck) =>
        [.. SceneTree.FindAll<CheckableItemListView>().ElementAt(deck ? 0 : 1).Object.FindAll<CheckableItemView>()];

    /// <summary>Makes the stash hold its size and a given number more.</summary>
    static void FillStash(Game stored, int over)
    {
        var held = stored.GetInventoryItemInfos(DungeonType.Stage, ItemState.Stash).ToList();
        var missing = (int)stored.StashSize + over - held.Count;
        if (missing > 0)
            stored.AddCopies(EquipGrade.Rare, missing);
        foreach (var spare in held.Take(-missing))
            stored.ItemInfos.Remove(spare.Key);
    }

    int DeckEquipCount() => game.ServerGame.GetInventoryItemInfos(DungeonType.Stage, ItemState.Deck).Count();

    void Buy(HeroInfo locked) =>
        game.Tap(Card(locked.Hero.Code)).Tap("buyButton").Tap("okButton", game.WaitFor<CostConfirmPopup>()).Settle();

    void Prepare(int difficulty, string scrollKey = "")
    {
        game.Call(hub => hub.PrepareDungeon(difficulty, scrollKey));
        Open();
    }

    void Open() =>
        game.Run(() => ViewStacker.PushView<DungeonDeckPanel>(UICanvas.Instance.DefaultStacker.Transform)).Settle();
}
