/*
 * Declares the hub calls that drive a run: preparing and opening a dungeon, playing and deciding
 * in its rooms, leaving them, and recording quests, tutorials and scenario choices. Calls about an
 * existing room name it by key, and those about a decision add a nullable decision id. Each answer
 * is a PayloadBundle wrapped in a task, so callers handle one result type throughout.
 */
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Network.Hubs;

/// <summary>Runs and their rooms.</summary>
public interface IRoomHub
{
    Task<PayloadBundle> Rebirth(bool isSunStone);
    Task<PayloadBundle> PrepareDungeon(int difficult, string? tormentScrollId);
    Task<PayloadBundle> MakeDeckAuto();
    Task<PayloadBundle> OpenDungeon();

    /// <summary>A column of -1 leaves without choosing the next room.</summary>
    Task<PayloadBundle> LeaveRoom(string roomKey, int nextColumn);

    /// <summary>Runs the battle up to the tick; <see cref="int.MaxValue"/> runs it to its end.</summary>
    Task<PayloadBundle> PlayBattle(string roomKey, string? decisionId, int tick, string? logs);
    Task<PayloadBundle> DecideInRoom(string roomKey, string? decisionId, int index);
    Task<PayloadBundle> PickDecisionItem(string roomKey, string? decisionId, int itemIndex);
    /// <summary>
    /// Several picks travel in one string, unlike the single int of PickDecisionItem, so the
    /// compiler checks nothing about its contents.
    /// </summary>
    Task<PayloadBundle> PickDecisionItems(string roomKey, string? decisionId, string itemIndexes);
    Task<PayloadBundle> PickDecisionItemAuto(string roomKey, string? decisionId);
    Task<PayloadBundle> OpenRecordedRoom(string roomKey);
    Task<PayloadBundle> CreateArenaDungeonRoom(bool isUsePotion);
    Task<PayloadBundle> CreateWorldBossDungeonRoom(int row, bool isUsePotion);
    Task<PayloadBundle> CreateChaosOfTowerDungeonRoom(bool isUsePotion);
    Task<PayloadBundle> UpdateRoomPriority(RoomHiddenType type, int index);
    Task<PayloadBundle> SetScenarioChoice(string scenarioCode, int choiceIndex);
    Task<PayloadBundle> CompleteQuest(string questKey);
    Task<PayloadBundle> CompleteTutorial(TutorialCode tutorialCode);
    /// <summary>
    /// Eight neighbouring parameters are int, so two arguments passed in the wrong order still
    /// compile; naming them at the call keeps them apart.
    /// </summary>
    Task<PayloadBundle> CompleteChaosOfTowerRoom(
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
    );
}
