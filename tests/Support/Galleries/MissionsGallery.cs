using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The quests and the guide missions.</summary>
static class MissionsGallery
{
    [GalleryEntry]
    static void Quests(GameDriver game)
    {
        game.Play(Account.RichRun with { Edit = HalfDone }).Wait(0.5).Tap("Quests").Shot("Daily");
        game.Tap("Weekly").Shot("Weekly");
        game.Tap("Achievements").Shot("Achievements");
    }

    /// <summary>One quest of each kind claimable, one claimed, one half way.</summary>
    static void HalfDone(Game stored)
    {
        foreach (var type in new[] { QuestType.Daily, QuestType.Weekly, QuestType.Achievements })
        {
            var quests = DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == type).ToList();
            stored.QuestScores[quests[0].Key] = quests[0].TargetScore;
            stored.QuestScores[quests[1].Key] = -1;
            stored.QuestScores[quests[2].Key] = quests[2].TargetScore / 2;
        }
    }
}
