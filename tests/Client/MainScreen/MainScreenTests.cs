/*
 * Plays the main screen through the game driver: the currency bar, the menus, the guide mission,
 * the battle lists and meters, the path strip and the reward marks. Each test opens an account in
 * the state it needs, often at a given floor or room, and HoldDeployment keeps the fight from
 * starting where the field must stand still. Views are then tapped, compared by screen box and
 * draw order, or checked against the server's game. Much of this is timed, so the waits between
 * steps matter as much as their order.
 */
using SkiaSharp;
using Vantrel.Battle.Hud;
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Helper;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.MapViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.RebirthViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Styling;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Screens.MainScreen;

public sealed class MainScreenTests : IDisposable
{
    readonly GameDriver game = new();

    static CurrencyBar Bar => UICanvas.Instance.CurrencyBar;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCurrencyBarFollowsItsStackAndCountsGainsUp()
    {
        game.OpenInWorld(Account.New).Wait(0.1);
        var slots = Bar.Object.FindAll<CurrencyBarItemView>().ToList();
        // Lazy, so each call reads the currencies the slots hold at that moment.
        IEnumerable<string> Shown() => slots.Select(slot => slot.DefaultCurrency!.Key);

        // The types form a stack and the last one pushed is shown, so Stella hides GuildWar until
        // it is popped.
        game.Run(() => Bar.PushBarType(BarType.GuildWar)).Run(() => Bar.PushBarType(BarType.Stella));
        Assert.Equal(["Gold", "SoulCrystal", "Diamond"], Shown());
        // Fails for a currency that the bar is not showing at the moment.
        Assert.False(Bar.TryGetPocketPosition(new TimeStone(1), out _));
        game.Run(Bar.PopBarType);
        Assert.Equal(["SymbolOfConquest", "SymbolOfProtection", "Diamond"], Shown());
        // This makes three pops for two pushes, so the last one acts on what lay beneath the
        // test's own entries.
        game.Run(Bar.PopBarType).Run(Bar.PopBarType);
        Assert.True(Bar.TryGetPocketPosition(new TimeStone(1), out var pocket));
        Assert.Equal(slots[1].IconPosition, pocket);

        var gold = slots[0].Object.Find<Label>()!;
        game.Call(hub => hub.AddItemTest(new Gold(1000)));
        game.Wait(0.12);
        // Shortly after the gain the label must be on its way, neither at the old 0 nor at the
        // full 1000.
        Assert.InRange(int.Parse(gold.Text), 100, 900);
        game.Call(hub => hub.AddItemTest(new Gold(-950)));
        game.Wait(0.5);
        // 1000 gained less 950 leaves 50, which relies on a new account starting without gold.
        Assert.Equal("50", gold.Text);
    }

    [Fact]
    public void LockedMenusNameTheirGoalAndOpenWithProgress()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { Edit = ShelfPlay.LockMenus }).HoldDeployment();
        (string Control, string Hint)[] locks =
        [
            ("Rebirth", "Clear Floor 19"),
            ("Guild", "Conquer Nightmare"),
            ("marketButton", "Clear Floor 2"),
            ("Quests", "Clear Floor 1 "),
            ("Journal", "hidden place"),
        ];
        // Each locked control answers with a hint. The space after Clear Floor 1 sets the Quests
        // hint apart from Clear Floor 19.
        foreach (var (control, hint) in locks)
            game.TapAt(game.Locate(control).ScreenBox.Center).WaitForText(hint);
        // The hints alone appeared; no tap on a locked menu pushed a panel.
        Assert.Equal(0, UICanvas.Instance.DefaultStacker.GetStackCount());

        // Floor 3 lies past the goals of the market and the quests, so both open from here on.
        game.Call(hub => hub.JumpStageTest(3));
        game.Wait(2).Tap("marketButton").WaitFor<MarketPanel>();
        game.Back().WaitUntilGone<MarketPanel>();
        game.Tap("Quests").WaitFor<Vantrel.UI.QuestViews.QuestPanel>();
        // Opening the quests is also recorded in the server's statistics, not just on the client.
        Assert.True(game.ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.QuestButton));
    }

    [Fact]
    public void MenusOpenAndCloseAndLeaveTheFieldFree()
    {
        game.PlayInWorld(Account.RichRun).HoldDeployment();
        // Spreads 24 points over 3 columns and 8 rows, two units apart: cell 7 gives x = 1 + 1 * 2
        // = 3 and y = 1 + 2 * 2 = 5, and the last one is (5, 15).
        var cells = Enumerable.Range(0, 24).Select(cell => new Vector2(1 + cell % 3 * 2, 1 + cell / 3 * 2));
        // Tests each point and the one two units above it, where a figure standing there would be
        // tapped. Null means that no part of the interface catches the tap.
        foreach (var point in cells.SelectMany(feet => new[] { feet, feet + 2 * Vector2.UnitY }))
            Assert.Null(Input.HitTop(Camera.WorldToScreen(point)));

        game.Tap("Bag").WaitFor<InventoryPanel>();
        // Opening one menu from the tabs closes the one before it.
        game.Tap("Map").WaitUntilGone<InventoryPanel>().WaitFor<MapPanel>();
        // Tapping the tab of the open menu closes it and selects home. The search is limited to
        // the toggle group in the bar's last child, so that nothing else named Map is tapped.
        game.Tap(game.Locate("Map", game.Find<MainTabBar>()!.Object.Children[^1].Get<ToggleGroup>()))
            .WaitUntilGone<MapPanel>();
        Assert.True(game.Locate("homeTab").Get<Toggle>()!.IsOn);

        // The control bears the name of the setting it changes, so nameof keeps the two together.
        game.Tap("Auto").Tap(nameof(Settings.HardcoreOfflinePlay));
        Assert.False(game.ServerGame.Settings.HardcoreOfflinePlay);
        Assert.False(game.Sees("PvP battles") || game.Sees("Guild War: my battles") || game.Sees("Notifications"));
        game.TapAt(new Vector2(20, 1200)).WaitUntilGone<AutoSettingPanel>();

        game.Tap("Auto").Back().WaitUntilGone<AutoSettingPanel>();
        game.Tap("Bag").Back().WaitUntilGone<InventoryPanel>();
        // Going back with a menu open must only close that menu and not ask for a confirmation.
        Assert.Null(game.Find<ConfirmPopup>());

        // A second tap on the button must not stack a second settings panel; Single fails if it
        // does.
        game.Tap("settingButton").Tap("settingButton");
        Assert.IsType<SettingPanel>(Assert.Single(UICanvas.Instance.DefaultStacker.GetViews()));
        game.Back().Tap("Rebirth").WaitFor<RebirthPanel>();
    }

    [Fact]
    public void AFinishedGuideMissionIsMarkedAndClaimed()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { Edit = FulfilMission }).HoldDeployment();
        // Read before the claim, because claiming moves the mission on to the next step.
        var step = Client.Game.GuideMission.CurrentStep;
        // The result is dropped because the lookup itself is the check: the dot must be there
        // among the toggles.
        game.Wait(0.1).Locate(nameof(Kit.Dot), game.Find<BattleInfoToggleGroupView>());

        game.Tap("guideMissionToggle").Tap("Tap to claim").WaitFor<RewardEffect>();

        Assert.Equal(step + 1, game.ServerGame.GuideMission.CurrentStep);
        game.OpenScene(ScenePath.Dungeon).WaitFor<MainGuideMissionView>();
    }

    [Fact]
    public void TheInfoListsOpenOverAChoiceButUnderTheTabs()
    {
        game.PlayInHand(Account.NewRun).WaitFor<HeroCardDecisionView>();
        game.Tap("statusToggle").Tap("synergyToggle").Settle();
        var lists = new Component[] { game.Find<BattleStatusView>()!, game.Find<BattleSynergyView>()! };
        var choice = game.Find<HeroCardDecisionView>()!;
        // The boxes have to overlap, or the draw order compared next would say nothing about what
        // the player sees.
        Assert.All(lists, list => Assert.True(list.Object.ScreenBox.Overlaps(choice.Object.ScreenBox)));
        Assert.All(lists, list => Assert.True(DrawOrder(list) > DrawOrder(choice)));

        var toggle = game.Locate("statusToggle").ScreenBox.Center;
        // The toggles stay within reach above a choice, but an opened menu covers them, as the
        // last assertion shows.
        Assert.NotNull(Input.HitTop(toggle)?.FindAbove<BattleInfoToggleGroupView>());
        game.Tap("Bag");
        var bag = game.WaitFor<InventoryPanel>();
        Assert.All(lists, list => Assert.True(DrawOrder(list) < DrawOrder(bag)));
        Assert.Null(Input.HitTop(toggle)?.FindAbove<BattleInfoToggleGroupView>());
    }

    [Fact]
    public void AnOpenListLetsTapsThroughToTheFieldButNotToAChoiceItHides()
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).WaitFor<DeployDecisionView>();
        game.Tap("statusToggle").Wait(0.5);
        var status = game.Find<BattleStatusView>()!.Object;
        // Finding nothing at all under the point also counts as letting the tap through.
        Assert.False(Input.HitTop(status.ScreenBox.Center)?.IsWithin(status) ?? false);

        game.Tap(Local.Format("전투")).WaitFor<LevelCardDecisionView>(RoomPlay.LongestFight);
        game.Wait(1);
        // Takes the first part that catches hits, so the box is that of the choice's window and
        // not of the view around it.
        var window = game.Find<LevelCardDecisionView>()!.Object.Subtree().First(part => part.CatchesHits).ScreenBox;
        // The area both boxes cover: the larger of the lower corners and the smaller of the upper
        // ones. Spans 0 to 10 and 6 to 14 share 6 to 10.
        var hidden = Box.FromCorners(
            Vector2.Max(window.Min, status.ScreenBox.Min),
            Vector2.Min(window.Max, status.ScreenBox.Max)
        );
        // Without a real overlap, the hit below would not test a hidden choice.
        Assert.True(hidden.Width > 0 && hidden.Height > 0);
        // The same list that let taps through to the field now catches them, so the player cannot
        // pick a card that is out of sight.
        Assert.Same(status, Input.HitTop(hidden.Center));
    }

    [Fact]
    public void AMeetingShadesTheInfoToggleAndItsOpenLists()
    {
        game.PlayInHand(Account.RichRun with { Room = RoomHiddenType.Merchant }).Wait(1);
        // Switched on from code because the meeting lies over the toggle and a tap would not reach
        // it, as the last assertion confirms.
        game.Run(() => game.Locate("statusToggle").Get<Toggle>()!.IsOn = true).Settle();
        var status = game.WaitFor<BattleStatusView>();
        var meeting = game.WaitFor<EncounterPanel>();

        Assert.True(status.Object.IsActiveInTree);
        Assert.True(DrawOrder(status) < DrawOrder(meeting));
        var toggle = game.Locate("statusToggle").ScreenBox.Center;
        Assert.Null(Input.HitTop(toggle)?.FindAbove<BattleInfoToggleGroupView>());
    }

    [Fact]
    public void ThePromptToPlaceTheHeroesStandsClearOfTheDialBelowItAsItPulses()
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).HoldDeployment();
        var view = game.Find<DeployDecisionView>()!.Object;
        // Skips labels without text, which would give an empty or unrelated box.
        var prompt = view.FindAll<Label>().First(label => label.Text.Length > 0).Object.ScreenBox;
        var dial = view.Find<GearTimer>()!.Object.ScreenBox;

        // The pulse swells the prompt by a twenty-fifth, half of it downwards; its letters' outline needs a gap more.
        var swollenBottom = prompt.Bottom - prompt.Height * 0.02f;
        // Y grows upwards, so the prompt's lowest edge less the dial's top is the free space
        // between them.
        Assert.True(swollenBottom - dial.Top >= Sizes.Gap, $"the prompt reaches {swollenBottom}, the dial {dial.Top}");
    }

    /// <summary>The guide mission's card stays open over the farthest rows of the field: it fades while a monster there
    /// stands under it with its bars, and comes back once it has gone.</summary>
    [Fact]
    public void TheGuideMissionCardFadesWhileAMonsterOfTheFarthestRowsStandsUnderIt()
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).HoldDeployment();
        // The toggle is tapped only if the card is closed, since another tap would close an open
        // one.
        if (game.Find<MainGuideMissionView>() is null)
            game.Tap("guideMissionToggle");
        var card = game.WaitFor<MainGuideMissionView>().Object;
        game.Wait(0.5);
        Assert.Equal(1, card.Opacity);
        var under = Camera.ScreenToWorld(card.ScreenBox.Center);
        var monster = RoomPlay.Battle.GetAliveCombatEntities(TeamType.Red).First();
        var home = monster.General.Position;
        // Set 1.5 units below the card's centre, so that the figure and its bars, which rise above
        // its position, come to lie under the card.
        game.Run(() => monster.General.Position = new Vector(under.X, under.Y - 1.5));
        // Any value below half shows the fade without fixing its final strength, whereas the
        // return must reach exactly 1.
        game.WaitUntil(() => card.Opacity < 0.5f, "the card to fade over the monster", 5);

        game.Run(() => monster.General.Position = home);
        game.WaitUntil(() => card.Opacity == 1, "the card to come back", 5);
    }

    [Fact]
    public void ThePromptToPlaceTheHeroesDrawsOverTheBadgesBehindIt()
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).HoldDeployment();
        var prompt = game.Find<DeployDecisionView>()!.Object.FindAll<Label>().First(label => label.Text.Length > 0);
        var behind = Camera.ScreenToWorld(prompt.Object.ScreenBox.Center);
        var monsters = RoomPlay.Battle.GetAliveCombatEntities(TeamType.Red).ToList();
        game.Run(() =>
        {
            // Staggers the monsters so that their badges spread across the prompt: the first
            // stands 1 left and 1.2 down from its centre, the fourth 0.8 right and 1.8 down.
            foreach (var (index, monster) in monsters.Index())
                monster.General.Position = new Vector(behind.X - 1 + 0.6 * index, behind.Y - 1.2 - 0.2 * index);
        });

        var badges = game.Find<BattleCanvas>()!.RedTransform;
        // The four pictures build on each other: all shown, badges hidden, prompt hidden too, then
        // badges back. Changing the order changes what each one shows.
        using var both = Capture();
        using var promptOnly = Capture(() => badges.SetActive(false));
        using var neither = Capture(() => prompt.Object.SetActive(false));
        using var badgesOnly = Capture(() => badges.SetActive(true));
        var box = prompt.Object.ScreenBox;
        // Scales from screen to bitmap and turns the vertical axis over, since rows count down
        // from the top: a box that touches the top of the screen starts at row 0.
        var (left, top) = (
            (int)(box.Left / Screen.Width * both.Width),
            (int)((1 - box.Top / Screen.Height) * both.Height)
        );
        bool Differ(SKBitmap one, SKBitmap other, (int X, int Y) at) =>
            one.GetPixel(at.X, at.Y) != other.GetPixel(at.X, at.Y);

        // Where the letters and the badges meet, the letters show; their anti-aliased rims blend with what lies behind.
        var overlap = Enumerable
            .Range(left, (int)(box.Width / Screen.Width * both.Width))
            .SelectMany(x => Enumerable.Range(top, (int)(box.Height / Screen.Height * both.Height)).Select(y => (x, y)))
            .Where(at => Differ(promptOnly, neither, at) && Differ(badgesOnly, neither, at))
            .ToList();
        // Counts the shared pixels where adding the badges changes what the prompt alone would
        // show.
        var covered = overlap.Count(at => Differ(both, promptOnly, at));
        // More than 50 shared pixels make sure that the two really meet. Less than three quarters
        // of them may change: of 100, at most 74.
        Assert.True(overlap.Count > 50 && covered < overlap.Count * 3 / 4, $"{covered} of {overlap.Count}");

        // Applies the change on the host first, then takes the picture. The caller owns the bitmap
        // and disposes it.
        SKBitmap Capture(Action? change = null)
        {
            if (change is not null)
                game.Host.Run(change);
            using var picture = game.Host.Capture();
            return SKBitmap.FromImage(picture);
        }
    }

    /// <summary>One canvas draws and hits its objects in the order of its tree.</summary>
    static int DrawOrder(Component view) => UICanvas.Instance.Object.Subtree().ToList().IndexOf(view.Object);

    [Fact]
    public void TheMetersOfAFightStayUntilTheNextOneBegins()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal)).WaitFor<BattleDecisionView>(seconds: 40);
        // Kept now, while this fight's party is in the room, because the totals are read after the
        // next room has been entered.
        var fighters = RoomPlay.Battle.GetPartyInSlotOrder();
        var first = RoomPlay.Room;
        game.WaitUntil(() => RoomPlay.Room != first, "the next room", RoomPlay.LongestFight).Wait(1);

        // Pausing keeps the figures from moving between reading the heroes and reading the meters.
        game.Run(Client.PauseBattle).Tap("statusToggle").Wait(0.1);

        var totals = fighters.Select(hero => hero.Statistics.DamageDone + hero.Statistics.DamageTaken).ToList();
        // Rules out a pass in which each meter and each total is simply zero.
        Assert.True(totals.Sum() > 0);
        // Compared in order, so the meters must also follow the slots of the party.
        Assert.Equal(
            totals.Select(total => total.ToShortString()),
            SceneTree.FindAll<DamageMeterView>().Select(meter => game.Locate("damageText", meter).Get<Label>()!.Text)
        );
    }

    [Fact]
    public void ThePathStripGivesWayToABossUntilItsFightEnds()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Boss)).Wait(1);
        var path = game.WaitFor<StagePathView>();
        var fades = path.Object.FindAll<HudFade>().ToList();
        // Of the strip's two fading parts, only the second is hidden during the boss fight; both
        // are back once it has ended.
        Assert.Equal([1, 0], fades.Select(fade => fade.Object.Opacity));
        Assert.Equal(Client.Game.Dungeon.RoomPathColumns.Count, path.Object.FindAll<StagePathRoomView>().Count());

        game.WaitUntil(
            () => RoomPlay.Battle.State == BattleController.BattleState.End,
            "the end",
            2 * RoomPlay.LongestFight
        );

        // The parts fade in over time, so they are read only after a pause.
        game.Wait(0.6);
        Assert.Equal([1, 1], fades.Select(fade => fade.Object.Opacity));
    }

    [Fact]
    public void ARivalsBannerTakesThePlaceOfThePathAndTheScrollButNotOfTheToggles()
    {
        game.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Honor, Difficulty = DifficultyInfo.Hell });
        game.HoldDeployment().Settle();
        var fades = SceneTree.FindAll<HudFade>().ToList();
        // With a rival in the room, both parts of the path and the scroll are hidden.
        Assert.Equal([0, 0, 0], fades.Select(fade => fade.Object.Opacity));
        var banner = game.Find<HonorRankerPanel>()!.Object.Find<Button>()!.Object.ScreenBox;
        // The banner may cover what has faded out, but the toggles stay in use and must remain
        // clear of it.
        Assert.False(banner.Overlaps(game.Locate("guideMissionToggle").ScreenBox));

        // The end is set by hand, so the test does not depend on how the fight would go.
        game.Run(() => RoomPlay.Battle.State = BattleController.BattleState.End).Wait(0.6);

        Assert.Equal([1, 1, 1], fades.Select(fade => fade.Object.Opacity));
    }

    [Fact]
    public void ThePathStripSpringsBackFromADragAndExplainsItsRooms()
    {
        game.PlayInWorld(Account.RichRun with { Floor = 90 }).HoldDeployment();
        var strip = game.Find<StagePathView>()!.Object.Find<ScrollView>()!;
        var (resting, grip) = (strip.Offset, strip.Object.ScreenBox.Center);

        // Drags by hand, one move per frame, so that the strip sees a movement and not a jump: 20
        // units further left each time, 200 after ten frames.
        game.Host.Input.PointerDown(grip);
        for (var frame = 1; frame <= 10; frame++)
            game.Step().Host.Input.PointerMove(grip - 20 * frame * Vector2.UnitX);
        // Checked while the pointer is still down; otherwise an unmoved strip would pass the
        // comparison below.
        Assert.True(game.Step().Find<UIFixedScrollComponent>()!.IsScrolling);
        game.PutBack().Wait(0.5);
        Assert.Equal(resting, strip.Offset);

        // The room views are in path order, so the row of the current room picks its view.
        game.Tap(SceneTree.FindAll<StagePathRoomView>().ElementAt(RoomPlay.Room.Row));
        game.WaitForText(RoomPlay.Room.ActivatedType.LocalizeTitle());
    }

    [Fact]
    public void MarksTellOnlyOfWhatThePlayerCanCollect()
    {
        // The marks are worked out from the server's game, which is edited directly here, so the
        // interface plays no part.
        var stored = game.OpenInWorld(Account.NewRun).ServerGame;
        (bool Quests, bool Pass) MarksAfterReaching(QuestType type, int shortfall = 0)
        {
            // Any quest of the type will do. Clearing the scores first leaves this one alone to
            // decide the marks, and a shortfall of 1 puts it just below its target.
            var quest = DataBase.Instance.QuestBases.Values.First(found => found.QuestType == type);
            stored.QuestScores.Clear();
            stored.QuestScores[quest.Key] = quest.TargetScore - shortfall;
            return (HudAlerts.HasQuestReward(stored), HudAlerts.HasPassReward(stored));
        }

        Assert.Equal((true, false), MarksAfterReaching(QuestType.Daily));
        Assert.Equal((false, false), MarksAfterReaching(QuestType.Daily, shortfall: 1));
        // A FirstTime quest counts towards the pass mark without any item. The gold pass quest
        // next reaches its target too, but gives no mark until the pass is in the bag.
        Assert.Equal((false, true), MarksAfterReaching(QuestType.FirstTime));
        Assert.Equal((false, false), MarksAfterReaching(QuestType.NormalGoldPass));
        stored.TryAddItem(new CustomItem(CustomItemCode.NormalGoldPass, 1), ItemState.Bag);
        Assert.Equal((false, true), MarksAfterReaching(QuestType.NormalGoldPass));
    }

    /// <summary>
    /// Brings the current step's score up to its target, so the mission is finished but not yet
    /// claimed. Passed as the account's Edit.
    /// </summary>
    static void FulfilMission(Game stored)
    {
        var missions = stored.GuideMission;
        missions.SlotScores[missions.CurrentStep] = missions.GetQuestBase(missions.CurrentStep).TargetScore;
    }
}
