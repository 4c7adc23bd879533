/*
 * Carries a player's way through dungeons: preparing and opening one, fighting, deciding and
 * picking in its rooms, and leaving them, beside quests, tutorials and the special dungeon rooms.
 * Each call becomes one operation on the player's game, and the order of calls is not tracked
 * here. Calls on a room name it by key, and those on a decision add its id, so the game can tell
 * which one the client means. The tower climb differs in that its result comes from the client as
 * numbers.
 */
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Network.Hubs;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IRoomHub
{
    /// <summary>
    /// Static because SignalR creates a hub object for each call: an allowance held by the instance
    /// would start afresh every time and limit nothing across calls.
    /// </summary>
    private static readonly LogAllowance ClimbLines = new();

    public Task<PayloadBundle> Rebirth(bool isSunStone) => Run(game => game.TryRebirth(isSunStone, null));

    public Task<PayloadBundle> PrepareDungeon(int difficult, string? tormentScrollId) =>
        Run(game => game.ChooseDifficulty(difficult, tormentScrollId));

    public Task<PayloadBundle> MakeDeckAuto() => Run(game => game.MakeDeckByGrade());

    public Task<PayloadBundle> OpenDungeon() => Run(game => game.OpenDungeon());

    public Task<PayloadBundle> LeaveRoom(string roomKey, int nextColumn) =>
        Run(game => game.Leave(roomKey, nextColumn));

    /// <summary>
    /// The game is given the room, the decision and the tick; the client's logs are not passed on,
    /// so they have no bearing on the result.
    /// </summary>
    public Task<PayloadBundle> PlayBattle(string roomKey, string? decisionId, int tick, string? logs) =>
        Run(game => game.PlayBattle(roomKey, decisionId, tick));

    public Task<PayloadBundle> DecideInRoom(string roomKey, string? decisionId, int index) =>
        Run(game => game.Decide(roomKey, decisionId, index));

    /// <summary>
    /// A single index is wrapped in a list, so that 2 becomes [2] and one pick follows the same
    /// path as several.
    /// </summary>
    public Task<PayloadBundle> PickDecisionItem(string roomKey, string? decisionId, int itemIndex) =>
        Run(game => game.Pick(roomKey, decisionId, [itemIndex]));

    public Task<PayloadBundle> PickDecisionItems(string roomKey, string? decisionId, string itemIndexes) =>
        Run(game => game.Pick(roomKey, decisionId, CommaList.Numbers(itemIndexes)));

    public Task<PayloadBundle> PickDecisionItemAuto(string roomKey, string? decisionId) =>
        Run(game => game.PickAuto(roomKey, decisionId));

    public Task<PayloadBundle> OpenRecordedRoom(string roomKey) => Run(game => game.Revisit(roomKey));

    public Task<PayloadBundle> CreateArenaDungeonRoom(bool isUsePotion) =>
        Run(game => game.Dungeon.CreateArenaDungeonRoom(isUsePotion));

    /// <summary>
    /// isTest is fixed to false, so a client cannot ask for a test room.
    /// </summary>
    public Task<PayloadBundle> CreateWorldBossDungeonRoom(int row, bool isUsePotion) =>
        Run(game => game.Dungeon.CreateWorldBossDungeonRoom(row, isUsePotion, isTest: false));

    public Task<PayloadBundle> CreateChaosOfTowerDungeonRoom(bool isUsePotion) =>
        Run(game => game.EnterTower(isUsePotion));

    public Task<PayloadBundle> UpdateRoomPriority(RoomHiddenType type, int index) =>
        Run(game => game.MoveRoomPriority(type, index));

    public Task<PayloadBundle> SetScenarioChoice(string scenarioCode, int choiceIndex) =>
        Run(game => game.RememberChoice(scenarioCode, choiceIndex));

    public Task<PayloadBundle> CompleteQuest(string questKey) => Run(game => game.ClaimQuest(questKey));

    public Task<PayloadBundle> CompleteTutorial(TutorialCode tutorialCode) =>
        Run(game => game.MarkTutorial(tutorialCode));

    /// <summary>
    /// The climb is fought on the client and cannot be replayed here, so what the client told of it is logged: the
    /// only account, beside the bounded standing, of the summons and offers that a disputed result rests on.
    /// </summary>
    public Task<PayloadBundle> CompleteChaosOfTowerRoom(
        string roomKey,
        string? decisionId,
        int stage,
        int point,
        int boss1,
        int boss2,
        int boss3,
        int boss4,
        int revive,
        int heal
    )
    {
        // Any number but 0 counts as true, and true means still left: a heal of 0 is logged as
        // "taken", 1 as "left". Heal comes before revive here but after it in the parameters, and
        // the compiler would not notice two swapped flags.
        var climb = new RunRequests.TowerClimb(stage, point, [boss1, boss2, boss3, boss4], heal != 0, revive != 0);
        return Run(game =>
        {
            // Comes before the logging, so a climb that throws here leaves no line and uses up
            // none of the allowance.
            game.FinishTower(roomKey, climb);
            // Only the log line depends on the allowance; the climb is finished either way.
            // Summons of 1, 0, 2 and 0 are written as 1/0/2/0, in boss order.
            if (ClimbLines.TryTake(log, "tower climbs"))
                log.LogInformation(
                    "Tower climb of {GameId}: floor {Floor}, {Points} points, bosses summoned {Summons}, heal {Heal}, revival {Revival}",
                    game.User.GameId,
                    climb.Stage,
                    climb.Point,
                    string.Join('/', climb.Summons),
                    climb.IsHealLeft ? "left" : "taken",
                    climb.IsReviveLeft ? "left" : "taken"
                );
        });
    }
}
