/*
 * Runs the tower battle directly through a BattleController instead of stepping a run. A season is
 * begun and gear handed out first, then the room is made, the cards deployed and the heroes
 * placed, all before the controller is built on that room. Each floor is a new decision on the
 * same battle, so the points in the config carry over from floor to floor. The climb ends with the
 * first floor that is not won, and the list of points then tells how far the party came.
 */
using Vantrel.Common.Extension;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Xunit.Abstractions;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The tower fought on the client's side, floor after floor in one battle, by a party that has cleared a run.</summary>
public sealed class TowerClimbTests(ITestOutputHelper output) : MirrorTestBase
{
    private const int FloorSeconds = 30;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 8)]
    [InlineData(2, 5)]
    [InlineData(3, 8)]
    [InlineData(4, 3)]
    [InlineData(4, 8)]
    public void AGearedPartyFromAClearedRunScoresOnTheFirstFloorAndFallsHigherUp(int group, int portals)
    {
        BecomeVeteran();
        Do("Tower", () => BeginSeason(group, portals));
        Do("Gear", () => AddLastStageGear(EquipGrade.Epic));
        Do("Enter", () => Dungeon.CreateChaosOfTowerRoom(isUsePotion: false));
        var room = Room;
        Do("Deploy", () => DeployCards(DungeonType.ChaosOfTower));
        room.DeployHeroes();
        var battle = new BattleController(room, allowsBattleLog: false);
        var config = battle.ChaosOfTowerConfig!;
        // The battle screen counts the points of each death, as here.
        battle.EventPublisher.AddListener<EntityDeadEvent>(
            (_, args) =>
            {
                if (args is EntityDeadEvent { Taker.General.Team: TeamType.Red, Taker: var dead })
                    config.ChaosOfTowerPoint += ChaosOfTowerConfig.GetDeathPoints(
                        dead.General.Rank,
                        dead.EntityBase.Code
                    );
            }
        );

        List<int> points = [];
        for (var floor = 0; floor < Game.ChaosOfTowerTopStage; floor++)
        {
            // From the second floor on, the battle is started again and ticked before the next
            // decision is set; the first floor begins straight from the deployed room.
            if (floor > 0)
            {
                battle.Start();
                battle.Tick(int.MaxValue);
            }
            room.RootDecision = new ChaosOfTowerBattleDecision(FloorSeconds, battle, group, floor, null, null);
            room.RootDecision.Start(room);
            battle.Tick(int.MaxValue);
            // A running total, added before the victory check so that the lost floor is counted
            // too. A fall on the fourth floor leaves four entries.
            points.Add(config.ChaosOfTowerPoint);
            if (!battle.IsVictory())
                break;
        }
        output.WriteLine($"Group {group}, {portals} portals: points after each floor {string.Join(", ", points)}");

        // The first entry is what the first floor alone earned. A second entry exists only if that
        // floor was won, and fewer entries than floors mean that the party was beaten on the way.
        Assert.True(points[0] > 0, "The party earned nothing on the first floor");
        Assert.True(points.Count > 1, "The party fell on the first floor");
        Assert.True(points[^1] >= ChaosOfTowerConfig.HeroHealPoint, "The party fell before it could pay for a heal");
        Assert.True(points.Count < Game.ChaosOfTowerTopStage, "The party climbed the whole tower unharmed");
    }

    private void AddLastStageGear(EquipGrade grade)
    {
        var random = new CoreRandom(1);
        // One piece is cast from each design that is not unique. The result of adding is not
        // looked at, so a piece that finds no room is simply passed over.
        foreach (var design in DataBase.Instance.EquipBases.Values.Where(design => !design.Grade.IsUnique()))
        {
            var dice = EquipDice.OfDesign(design, DifficultyInfo.Normal, Dungeon.LastStage, grade);
            Game.TryAddItem(dice.Cast(random), ItemState.Bag);
        }
    }

    private void BeginSeason(int group, int portals)
    {
        // The board is dated a minute before the present, so it already applies when it is handed
        // over. The guild war season must be set on it before the game takes it in.
        var board = new ServerBoard(
            2,
            ["Tanya", "Doom"],
            ["Kyle", "Shine", "Lunella", "Iris", "Groll"],
            group,
            portals,
            "Forest",
            Clock.UtcNow.AddMinutes(-1)
        );
        board.UpdateGuildWarSeason(2, 3, 0, 2);
        Game.UpdateServerBoard(board);
    }
}
