using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Requests;

/// <summary>
/// The checked forms of the run's operations; the model trusts its arguments. A stale call is ordinary
/// (a countdown can expire just after a tap) and changes nothing.
/// </summary>
internal static class RunRequests
{
    public static void ChooseDifficulty(this Game game, int difficult, string? tormentScrollId)
    {
        if (
            difficult < DifficultyInfo.Normal
            || difficult > Math.Min(DifficultyInfo.Hardcore, game.Statistics.UnlockedDifficult)
        )
        {
            return;
        }

        if (string.IsNullOrEmpty(tormentScrollId))
        {
            game.PrepareDungeon(difficult);
        }
        else if (difficult == DifficultyInfo.Hell && game.TormentScrolls.TryGetValue(tormentScrollId, out var scroll))
        {
            game.PrepareDungeon(difficult, scroll.Copy());
        }
    }

    public static void MakeDeckByGrade(this Game game)
    {
        if (game.Dungeon is { State: DungeonState.Closed, Difficult: >= DifficultyInfo.Normal })
        {
            var heroes = game.GetHeroInfos(DungeonType.Stage).Select(info => info.Hero).Where(hero => hero.IsUnlock);
            game.Dungeon.SetHeroPriorityList(heroes.OrderByDescending(hero => hero.Grade).Select(hero => hero.Code));
            game.MakeDeckBatchWithSeason();
        }
    }

    /// <summary>An open room must be played out: walking away would undo a lost fight.</summary>
    public static void Leave(this Game game, string roomKey, int nextColumn)
    {
        Room?[] inPlay = [game.Dungeon.GetCurrentRoom(), game.Dungeon.GetCurrentRecordedRoom()];
        if (inPlay.Any(room => room?.Key == roomKey && room.State != RoomState.Open))
        {
            game.Dungeon.LeaveRoom(roomKey, nextColumn);
        }
    }

    /// <summary>Opens a recorded room, unless one is in play.</summary>
    public static void Revisit(this Game game, string roomKey)
    {
        if (string.IsNullOrEmpty(game.Dungeon.CurrentRecordedRoomKey))
        {
            game.Dungeon.OpenRecordedRoom(roomKey);
        }
    }

    public static void PlayBattle(this Game game, string roomKey, string? decisionId, int tick)
    {
        if (game.FindStep(roomKey, decisionId) is ({ } room, IBattleDecision battle))
        {
            battle.PlayBattle(room, tick, null);
        }
    }

    /// <summary>Answers the room's current step. A negative index sets an event aside, or gives a recorded one up.</summary>
    public static void Decide(this Game game, string roomKey, string? decisionId, int index)
    {
        if (
            game.FindStep(roomKey, decisionId) is not ({ } room, { } step)
            || (index < 0 && !(step is ScenarioDecision && (room.IsCopy || room.IsRecordable())))
        )
        {
            return;
        }

        // The tower's other branch is the one that the client plays by itself.
        game.Answer(room, step, step is IChaosOfTowerDecision ? 0 : index);
    }

    public static void Pick(this Game game, string roomKey, string? decisionId, List<int> indexes)
    {
        if (game.FindStep(roomKey, decisionId) is ({ } room, IPickableDecision step))
        {
            indexes.ForEach(index => step.PickItem(index, room.DiceCaster));
        }
    }

    public static void PickAuto(this Game game, string roomKey, string? decisionId)
    {
        if (game.FindStep(roomKey, decisionId) is ({ } room, IPickableDecision step))
        {
            step.PickItemAuto(room.DiceCaster);
        }
    }

    /// <summary>The tower opens with Hell; test accounts have it from the start.</summary>
    public static void EnterTower(this Game game, bool isUsePotion)
    {
        if (game.User.IsTestZone || game.Statistics.UnlockedDifficult >= DifficultyInfo.Hell)
        {
            game.Dungeon.CreateChaosOfTowerRoom(isUsePotion);
        }
    }

    /// <summary>
    /// The floors are played on the client alone, so the result is its word, within what the floors fought and the
    /// bosses summoned can give.
    /// </summary>
    /// <param name="isTest">Takes any points that fit the score: test accounts set results at will.</param>
    public static void FinishTower(this Game game, string roomKey, TowerClimb climb, bool isTest = false)
    {
        if (
            climb.Stage is >= 0 and <= Game.ChaosOfTowerTopStage
            && climb.Point is >= 0 and < PlayerWorld.TowerPointsPerFloor
            && climb.Summons.All(count => count >= 0)
            && game.FindStep(roomKey, "")
                is ({ RootDecision: ChaosOfTowerDeployDecision deploy } room, ChaosOfTowerStartDecision start)
            && (isTest || climb.Point <= climb.GetPointLimit(deploy.Group, room.RedSpawners.Count))
        )
        {
            game.Answer(room, start, 0);
            game.CompleteChaosOfTower(deploy.Season, climb.Stage, climb.Point);
        }
    }

    public static void MoveRoomPriority(this Game game, RoomHiddenType type, int index)
    {
        var types = game.Dungeon.RoomPriorityTypes;
        if (types.Contains(type) && index >= 0 && index < types.Count && game.Dungeon.Rooms.Count > 0)
        {
            game.Dungeon.UpdateRoomPriority(type, index);
        }
    }

    public static void RememberChoice(this Game game, string scenarioCode, int choiceIndex)
    {
        if (
            DataBase.Instance.DecisionBases.ContainsKey(scenarioCode)
            && choiceIndex >= -1
            && choiceIndex < Math.Max(1, DataBase.GetChildrenDecisionBases(scenarioCode).Count())
        )
        {
            game.ScenarioChoices[scenarioCode] = choiceIndex;
        }
    }

    /// <summary>What a client reports of a tower run: floors cleared, points kept, summons per boss and the offers left.</summary>
    public sealed record TowerClimb(int Stage, int Point, int[] Summons, bool IsHealLeft, bool IsReviveLeft)
    {
        /// <summary>A result that asks for nothing beyond its floors: no summons, no offer taken.</summary>
        public static TowerClimb Plain(int stage, int point) => new(stage, point, [], true, true);

        public long GetPointLimit(int group, int portalCount) =>
            ChaosOfTowerConfig.GetPointLimit(group, portalCount, Stage, Summons, !IsHealLeft, !IsReviveLeft);
    }

    /// <summary>The room in play under a key with the step it waits on, when that step has the id. No id equals the empty one.</summary>
    private static (Room? Room, IDecision? Step) FindStep(this Game game, string roomKey, string? decisionId) =>
        game.Dungeon.TryGetActiveRoom(roomKey, out var room)
        && room.State == RoomState.Open
        && room.GetCurrentDecision() is { } step
        && (step.Id ?? "") == decisionId
            ? (room, step)
            : default;

    private static void Answer(this Game game, Room room, IDecision step, int index)
    {
        var fighters = room.GetBlueHeroSpawners().ConvertAll(spawner => spawner.BaseCode);
        game.Dungeon.DecideRoom(room.Key, step.Id, index, isOnline: true);
        if (room.DungeonType == DungeonType.WorldBoss && step is BattleDecision { Result: BattleResult.Victory })
        {
            game.ClearWorldBoss(game.ServerBoard.WorldBossBase, room.Row, fighters);
        }
    }
}
