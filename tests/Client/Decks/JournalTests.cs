using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.MainViews;

namespace Vantrel.Tests.Screens.Decks;

public sealed class JournalTests : IDisposable
{
    readonly GameDriver game = new();

    static Dungeon Dungeon => Client.Game.Dungeon;

    static List<JournalRecordedRoomView> Rows => [.. SceneTree.FindAll<JournalRecordedRoomView>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void RecordsAreListedNewestFirstFilteredAndShownInFull()
    {
        OpenFilledJournal();
        var events = Dungeon
            .RecordedRooms.Values.Where(room => room.RootDecision is ScenarioDecision)
            .OrderByDescending(room => room.OpenTime)
            .ToList();
        Assert.Equal(3, Rows.Count);
        Assert.All(Rows.Zip(events), pair => Assert.True(pair.First.EqualsRoom(pair.Second)));
        game.Tap("recallText", Rows[^1]).WaitFor<ScenarioResultPanel>();

        game.Back().Tap("detailSearchButton").Tap("Show finished").Back().Settle();
        Assert.True(Assert.Single(Rows).EqualsRoom(events[0]));
        game.Tap("detailSearchButton").Tap(AllButton(0)).Back().WaitForText("No entries match");
        game.Tap("detailSearchButton").Tap(AllButton(0)).Tap(AllButton(1)).Back().Settle();
        Assert.Equal(3, Rows.Count);

        game.Tap("Battle", game.WaitFor<JournalPanel>()).Settle();
        Assert.Equal(2, Rows.Count);
        game.Tap("recallText", Rows[0]).WaitFor<HonorResultPanel>();
        game.WaitForText(Client.Game.User.NickName).Back().Tap("recallText", Rows[1]);
        Assert.Equal(5, game.WaitFor<ActBossResultPanel>().Object.FindAll<DamageMeterView>().Count());
        game.Back();

        var closings = 0;
        var boss = Dungeon.RecordedRooms.Values.Single(room => room.HiddenType == RoomHiddenType.ActBoss);
        game.Run(() => ActBossResultPanel.Push(UICanvas.Instance.DefaultStacker.Transform, boss, () => closings++));
        game.Tap("OK").Settle();
        Assert.Equal(1, closings);
    }

    [Fact]
    public void AKeptEventIsRecalledAndTakesTheOptionPresetInTheBook()
    {
        OpenFilledJournal();
        var kept = Dungeon.RecordedRooms.Values.Single(room => !room.IsCleared);
        var scenario = (ScenarioDecision)kept.RootDecision!;
        var options = DataBase.GetChildrenDecisionBases(scenario.BaseCode).ToList();
        var last = options.Count - 1;

        game.Tap("Book").Settle();
        var group = SceneTree
            .FindAll<EventBookNpcToggleView>()
            .Single(npc => npc.Object.FindAll<Image>().Any(image => image.Sprite?.Name == scenario.DecisionBase.Group));
        game.Tap(group).Settle();
        var row = game.Locate(Local.Localize(scenario.DecisionBase.Title)).FindAbove<EventBookRoomView>();
        game.Tap("detailButton", row).Tap(Local.Localize(options[last].Title)).Back().WaitForText("Auto: 1 /");
        Assert.Equal(last, game.ServerGame.ScenarioChoices[scenario.BaseCode]);

        game.Tap("Discoveries").Tap("Recall").WaitUntil(() => kept.IsCleared, "the preset option", seconds: 120);
        Assert.Equal(last, scenario.ChosenIndex);
        game.WaitUntil(() => !game.Sees("Recall"), "the redrawn row");
    }

    [Fact]
    public void AKeptEventRecalledWithoutAPresetWaitsForThePlayerToCloseIt()
    {
        OpenFilledJournal();
        var kept = Dungeon.RecordedRooms.Values.Single(room => !room.IsCleared);
        Assert.False(
            Client.Game.ScenarioChoices.TryGetValue(((ScenarioDecision)kept.RootDecision!).BaseCode, out var preset)
                && preset >= 0
        );

        game.Tap("Discoveries").Tap("Recall").SkipLines().WaitForText("Close").Wait(60);
        Assert.False(kept.IsCleared);
        Assert.Equal(1, game.Find<ScenarioDecisionPanel>()!.GetProgress());

        game.Tap("Close").WaitUntil(() => kept.IsCleared, "the closed event");
        game.WaitUntil(() => !game.Sees("Recall"), "the redrawn row");
    }

    [Fact]
    public void AnEmptyBattlesPageSaysWhichBattlesItKeeps()
    {
        game.OpenInWorld(Account.RichRun).OpenScene(ScenePath.Dungeon).Run(Client.PauseBattle).Tap("Journal");
        game.Tap("Battle", game.WaitFor<JournalPanel>()).Shot("EmptyBattles");

        Assert.Empty(Rows);
        Assert.True(game.Sees("No battles have been recorded yet.") && game.Sees("Ordinary fights are not kept."));
    }

    [Fact]
    public void AgesUseTheirLargestUnitAndRewardsTheirWorth()
    {
        game.OpenInHand(Account.Rich);
        (TimeSpan Age, string Text)[] ages =
        [
            (new(0, 0, 30), "30s ago"),
            (new(0, 59, 0), "59m ago"),
            (new(23, 59, 0), "23h ago"),
            (new(1, 5, 0, 0), "1d ago"),
            (new(0, 0, -19), "0s ago"),
            (new(-6, -15, 0, -19), "0s ago"),
        ];
        Assert.All(ages, age => Assert.Equal(age.Text, JournalViewHelper.GetElapsedTimeString(Clock.UtcNow - age.Age)));

        Equip Owned(EquipGrade grade) =>
            Client.Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().First(equip => equip.Grade == grade);
        var (epic, legendary) = (Owned(EquipGrade.Epic), Owned(EquipGrade.Legendary));
        Assert.Equal<IItem>(
            [legendary, epic, new Diamond(5)],
            JournalViewHelper.SortRewardItems([new Diamond(2), epic, new Diamond(3), legendary])
        );
    }

    static Label AllButton(int index) =>
        SceneTree
            .Find<JournalSearchFilterPanel>()!
            .Object.FindAll<Label>()
            .Where(label => label.Text == "All")
            .ElementAt(index);

    void OpenFilledJournal() =>
        game.FillJournal().OpenScene(ScenePath.Dungeon).Run(Client.PauseBattle).Tap("Journal").Settle();
}
