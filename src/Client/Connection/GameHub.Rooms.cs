using Vantrel.Framework.Services;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Connection;

partial class GameHub
{
    public Task<PayloadBundle?> Rebirth(bool isSunStone)
    {
        Client.Instance.LogEventWithProgress(nameof(Rebirth), ("IsSunStone", isSunStone ? 1 : 0));
        return RequestPayloadBundle([isSunStone]);
    }

    public Task<PayloadBundle?> PrepareDungeon(int difficult, string? tormentScrollId)
    {
        Client.Instance.LogEvent(nameof(PrepareDungeon), ("Difficult", difficult));
        return RequestPayloadBundle([difficult, tormentScrollId]);
    }

    public Task<PayloadBundle?> MakeDeckAuto() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> OpenDungeon()
    {
        Client.Instance.LogEventWithProgress(nameof(OpenDungeon));
        return RequestPayloadBundle([]);
    }

    public Task<PayloadBundle?> LeaveRoom(string roomKey, int nextColumn) =>
        RequestPayloadBundle([roomKey, nextColumn]);

    public Task<PayloadBundle?> PlayBattle(string roomKey, string? decisionId, int tick, string? logs) =>
        RequestPayloadBundle([roomKey, decisionId, tick, logs]);

    public Task<PayloadBundle?> DecideInRoom(string roomKey, string? decisionId, int index) =>
        RequestPayloadBundle([roomKey, decisionId, index]);

    public Task<PayloadBundle?> PickDecisionItem(string roomKey, string? decisionId, int itemIndex) =>
        RequestPayloadBundle([roomKey, decisionId, itemIndex]);

    public Task<PayloadBundle?> PickDecisionItems(string roomKey, string? decisionId, string itemIndexes) =>
        RequestPayloadBundle([roomKey, decisionId, itemIndexes]);

    public Task<PayloadBundle?> PickDecisionItemAuto(string roomKey, string? decisionId) =>
        RequestPayloadBundle([roomKey, decisionId]);

    public Task<PayloadBundle?> OpenRecordedRoom(string roomKey) => RequestPayloadBundle([roomKey]);

    public Task<PayloadBundle?> CreateArenaDungeonRoom(bool isUsePotion) => RequestPayloadBundle([isUsePotion]);

    public Task<PayloadBundle?> CreateWorldBossDungeonRoom(int row, bool isUsePotion) =>
        RequestPayloadBundle([row, isUsePotion]);

    public Task<PayloadBundle?> CreateChaosOfTowerDungeonRoom(bool isUsePotion)
    {
        Client.Instance.LogEvent("ChaosOfTowerDungeonRoom", "ChaosOfTowerDungeonRoom", isUsePotion.ToString());
        return RequestPayloadBundle([isUsePotion]);
    }

    public Task<PayloadBundle?> UpdateRoomPriority(RoomHiddenType type, int index)
    {
        Client.Instance.LogEventWithProgress(
            nameof(UpdateRoomPriority),
            ("RoomType", type.ToString()),
            (AnalyticsParameter.IndexName, index)
        );
        return RequestPayloadBundle([type, index]);
    }

    public Task<PayloadBundle?> SetScenarioChoice(string scenarioCode, int choiceIndex)
    {
        Client.Instance.LogEvent(
            nameof(SetScenarioChoice),
            ("ScenarioCode", scenarioCode),
            (AnalyticsParameter.IndexName, choiceIndex)
        );
        return RequestPayloadBundle([scenarioCode, choiceIndex]);
    }

    public Task<PayloadBundle?> CompleteQuest(string questKey)
    {
        Client.Instance.LogEventWithProgress(nameof(CompleteQuest), "QuestCode", questKey);
        if (DataBase.Instance.QuestBases.GetValueOrDefault(questKey)?.QuestType == QuestType.Achievements)
            Client.Instance.LogUnlockAchievementEvent(questKey);
        return RequestPayloadBundle([questKey]);
    }

    /// <summary>Records the tutorial at once, without waiting for the server. One already completed gives no task.</summary>
    public Task<PayloadBundle?>? CompleteTutorial(TutorialCode tutorialCode)
    {
        if (Game.Statistics.Tutorials.ContainsKey(tutorialCode))
            return null;

        Client.Instance.LogEventWithProgress(nameof(CompleteTutorial), nameof(TutorialCode), tutorialCode.ToString());
        if (tutorialCode == TutorialCode.StoreReview)
            Client.Instance.LogCompletedTutorialEvent();
        Game.Statistics.Tutorials[tutorialCode] = Clock.UtcNow;
        PayloadEventPublisherSettings.TriggerReservedEvents();
        return RequestPayloadBundle([tutorialCode]);
    }

    public Task<PayloadBundle?> CompleteChaosOfTowerRoom(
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
    ) => RequestPayloadBundle([roomKey, decisionId, stage, point, boss1, boss2, boss3, boss4, revive, heal]);
}
