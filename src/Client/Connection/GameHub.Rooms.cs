/*
 * Logs rebirths, dungeons, rooms, scenario choices and quests, and completes tutorials. The log
 * hooks only report to analytics. CompleteTutorial does more: it logs, writes to the held game and
 * then sends the call, so the local record runs ahead of the server's answer.
 */
using Vantrel.Framework.Services;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Connection;

partial class GameHub
{
    partial void LogRebirth(bool isSunStone)
    {
        // The flag is sent as a number, 1 or 0, whereas the chaos tower event sends its flag as
        // text.
        Client.Instance.LogEventWithProgress(nameof(Rebirth), ("IsSunStone", isSunStone ? 1 : 0));
    }

    partial void LogPrepareDungeon(int difficult, string? tormentScrollId)
    {
        Client.Instance.LogEvent(nameof(PrepareDungeon), ("Difficult", difficult));
    }

    partial void LogOpenDungeon()
    {
        Client.Instance.LogEventWithProgress(nameof(OpenDungeon));
    }

    partial void LogCreateChaosOfTowerDungeonRoom(bool isUsePotion)
    {
        Client.Instance.LogEvent("ChaosOfTowerDungeonRoom", "ChaosOfTowerDungeonRoom", isUsePotion.ToString());
    }

    partial void LogUpdateRoomPriority(RoomHiddenType type, int index)
    {
        Client.Instance.LogEventWithProgress(
            nameof(UpdateRoomPriority),
            ("RoomType", type.ToString()),
            (AnalyticsParameter.IndexName, index)
        );
    }

    partial void LogSetScenarioChoice(string scenarioCode, int choiceIndex)
    {
        Client.Instance.LogEvent(
            nameof(SetScenarioChoice),
            ("ScenarioCode", scenarioCode),
            (AnalyticsParameter.IndexName, choiceIndex)
        );
    }

    partial void LogCompleteQuest(string questKey)
    {
        Client.Instance.LogEventWithProgress(nameof(CompleteQuest), "QuestCode", questKey);
        // An unknown quest key still logs the completion above, but it has no quest type and so
        // unlocks no achievement.
        if (DataBase.Instance.QuestBases.GetValueOrDefault(questKey)?.QuestType == QuestType.Achievements)
            Client.Instance.LogUnlockAchievementEvent(questKey);
    }

    /// <summary>Records the tutorial at once, without waiting for the server. One already completed gives no task.</summary>
    public Task<PayloadBundle?>? CompleteTutorial(TutorialCode tutorialCode)
    {
        // The record doubles as the guard against repeats: a second call with the same code, even
        // before the first is answered, logs and sends nothing. The caller must check for null
        // before awaiting, since awaiting a null task throws.
        if (Game.Statistics.Tutorials.ContainsKey(tutorialCode))
            return null;

        Client.Instance.LogEventWithProgress(nameof(CompleteTutorial), nameof(TutorialCode), tutorialCode.ToString());
        if (tutorialCode == TutorialCode.StoreReview)
            Client.Instance.LogCompletedTutorialEvent();
        // Recorded before the reserved events are triggered, so that whatever they run already
        // finds the tutorial completed. The time comes from the hub's clock and is not sent with
        // the call.
        Game.Statistics.Tutorials[tutorialCode] = Clock.UtcNow;
        PayloadEventPublisherSettings.TriggerReservedEvents();
        return RequestPayloadBundle([tutorialCode]);
    }
}
