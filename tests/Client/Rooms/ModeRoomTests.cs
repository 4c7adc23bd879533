/*
 * Plays the modes beside the normal run: the tower, the arena, the world boss and the guild war
 * defence. Each test enters its mode through the driver, answers the deploy view where it needs a
 * fight, and then checks the result view or the payload count. Tower fights are decided by setting
 * entities to dead, whereas ranked fights run their course and are compared with the server's by
 * WatchFight of the base class. The defence test never starts a fight and looks at which
 * confirmations reach the server.
 */
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Rooms;

public sealed class ModeRoomTests : RoomTest
{
    /// <summary>
    /// One case wins the whole tower and the other loses on the third floor. With 2 floors to win
    /// the loop runs to Min(2 + 1, top): red dies on floors 1 and 2, blue on floor 3.
    /// </summary>
    [Theory]
    [InlineData(Game.ChaosOfTowerTopStage)]
    [InlineData(2)]
    public void ATowerRunIsReportedOnceWithTheFloorsWon(int floorsToWin)
    {
        Driver.EnterTower(inWorld: true).Tap("closeButton", Driver.WaitFor<ChaosOfTowerDeployDecisionView>());
        Driver.WaitFor<ChaosOfTowerWaitingDecisionView>();
        // The same controller serves the run from floor to floor, so it can be fetched once.
        var battle = RoomPlay.Battle;
        // The end decision hangs behind the start decision from the beginning. Holding it here
        // lets the loop check that its result stays None until the run is over.
        var start = (ChaosOfTowerStartDecision)Room.RootDecision!.GetChosenNextDecision()!;
        var end = (ChaosOfTowerEndDecision)start.NextDecision!;

        for (var floor = 1; floor <= Math.Min(floorsToWin + 1, Game.ChaosOfTowerTopStage); floor++)
        {
            Driver.WaitUntil(battle.IsBattle, $"floor {floor}", LongestRoom).Wait(0.5);
            Assert.Equal((floor, BattleResult.None), (battle.ChaosOfTowerConfig!.ChaosOfTowerStage, end.Result));
            var losers = floor <= floorsToWin ? General.TeamType.Red : General.TeamType.Blue;
            Driver.Run(() =>
                battle
                    .GetAliveCombatEntities(losers)
                    .ToList()
                    .ForEach(entity => entity.General.State = General.StateType.Dead)
            );
            // Without this wait the next turn of the loop could take the finished floor's battle
            // for the new one.
            Driver.WaitUntilGone<ChaosOfTowerBattleDecisionView>();
        }

        var result = Driver.WaitFor<ChaosOfTowerEndDecisionView>().ResultPanel;
        Assert.Equal(floorsToWin, end.Stage);
        Assert.Equal((floorsToWin == Game.ChaosOfTowerTopStage, 0), result.Artwork);
        var party = battle.GetPartyInSlotOrder().Count;
        // Rows are switched on from the top, one for each party member: a party of three shows the
        // first three meters and hides the rest.
        Assert.Equal(
            Enumerable.Range(0, ChaosOfTowerResultPanel.MeterRows).Select(row => row < party),
            result.Meters.Select(meter => meter.Object.IsActive)
        );
        Driver.Tap("Tap to close").WaitUntil(() => SceneTree.SceneName == "DungeonScene", "the way back");
    }

    /// <summary>The stat lesson explains a run's heroes, and the tower's cards, with points of their own, ask for none.</summary>
    [Fact]
    public void TheTowersHeroesWithPointsOpenNoStatLesson()
    {
        Driver.EnterTower(
            stored =>
            {
                // The lesson is marked as not yet taken and the heroes get points to spend, so
                // that what would call for it in a run is present and the mode alone holds it
                // back.
                stored.Statistics.Tutorials.Remove(TutorialCode.HeroStat);
                foreach (var info in stored.GetHeroInfos(DungeonType.ChaosOfTower))
                    info.Hero.RemainStat = 3;
            },
            inWorld: true
        );
        Driver.WaitFor<HeroBattleCardView>();
        // A lesson would open with some delay, so its absence means something only after a while.
        Driver.Wait(1.5);
        Assert.Null(Driver.Find<TutorialView>());
        Assert.False(TutorialGroup.IsCompleted(TutorialCode.HeroStat));
    }

    [Theory]
    [InlineData(DungeonType.Arena)]
    [InlineData(DungeonType.WorldBoss)]
    public void ARankedFightEndsAsOnTheServerAndLeadsBackToTheRun(DungeonType mode)
    {
        Driver.SignInForRankedModes(inWorld: true);
        // The room has to exist on the server before the scene is opened, as the scene shows the
        // room it finds.
        Driver.Call(hub =>
            mode == DungeonType.Arena ? hub.CreateArenaDungeonRoom(false) : hub.CreateWorldBossDungeonRoomTest(1)
        );
        Driver.OpenScene(mode == DungeonType.Arena ? ScenePath.Arena : ScenePath.WorldBoss);
        var deploy = Driver.WaitFor<DeployDecisionView>();
        Driver.Deploy(mode).Tap("closeButton", deploy);

        WatchFight();

        // The result lies on the default stacker and its class depends on the mode, so the test
        // waits for any view there and taps OK on the topmost.
        var results = UICanvas.Instance.DefaultStacker;
        Driver.WaitUntil(() => results.GetStackCount() > 0, "the result", LongestRoom);
        Driver.Tap("OK", results.GetTopView()).WaitFor<DungeonScene>();
    }

    [Fact]
    public void ADefenceOfPiecesAloneIsRefused()
    {
        Driver.EnterGuildWarDefense(inWorld: true);
        var view = Driver.WaitFor<GuildWarDeployDecisionView>();
        var piece = SpawnerFactory.CreateMonsterSpawner(
            "Nepenthes",
            Room,
            EntityRank.Normal,
            General.TeamType.Blue,
            new Vector(1, 1),
            Vector.Zero,
            null,
            null,
            null
        );
        // With the heroes sent to the pile, the monster piece is the sole defender left. The
        // reserved events are triggered in the same call, so that the open view hears of the
        // change before the button is tapped.
        Driver.Run(() =>
        {
            Game.GetBattleHeroInfos(DungeonType.GuildWarDefense)
                .ToList()
                .ForEach(info => info.SetDeckState(DeckState.Pile));
            Game.GuildWarMonsterInfos.Add(new MonsterInfo(piece));
            PayloadEventPublisherSettings.TriggerReservedEvents();
        });
        // Taken after the local changes: neither the refused confirmation nor the cancelled reset
        // may send a payload, and the pieces must still stand on the field.
        var before = Game.PayloadId;

        Driver.Tap("confirmButton", view).WaitForText("cannot defend alone");
        Driver.Tap("resetButton", view).Tap("Cancel").Settle();
        Assert.Equal(before, Game.PayloadId);
        Assert.NotEmpty(RoomPlay.Battle.GetEntities());

        Driver.Tap("resetButton", view).Tap("okButton", Driver.WaitFor<CostConfirmPopup>());
        Driver.WaitUntil(() => RoomPlay.Battle.GetEntities().Count == 0, "an empty field");

        // The piece was put into this list by hand and is taken out by hand. The defence is then
        // wholly empty, and that is accepted with a single payload.
        Driver.Run(Game.GuildWarMonsterInfos.Clear);
        before = Game.PayloadId;
        Driver.Tap("confirmButton", view).WaitUntil(() => view.IsDestroyed, "the answer");
        Assert.Equal(before + 1, Game.PayloadId);
    }
}
