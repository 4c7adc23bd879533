using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

/// <summary>Progress on the tower quests, which start again with every tower season.</summary>
public sealed class ChaosOfTowerQuest : ObjectPayloader<ChaosOfTowerQuest>
{
    private const int Rewarded = -1;

    public int Season
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>The best stage cleared, by quest key, up to the quest's target; -1 once the reward is taken.</summary>
    public DictionaryPayloader<string, int> QuestScores { get; private set; } = new();

    public bool IsActiveSeason(int season) => season == Season;

    /// <summary>Starts the quests again if <paramref name="season"/> is a new one.</summary>
    public bool TryRefreshQuestScore(int season)
    {
        if (IsActiveSeason(season))
            return false;

        Season = season;
        foreach (
            var quest in DataBase.Instance.QuestBases.Values.Where(quest =>
                quest.QuestType == QuestType.ChaosOfTowerClear
            )
        )
            QuestScores[quest.Key] = 0;
        return true;
    }

    /// <summary>Sets the open quests to <paramref name="clearStage"/>, which the caller only ever raises.</summary>
    public void AddScore(int season, int difficult, int clearStage)
    {
        if (!IsActiveSeason(season))
            return;

        foreach (var quest in DataBase.Instance.QuestBases.Values)
        {
            var matchesDifficulty = quest.Difficult == 0 || difficult == 0 || quest.Difficult == difficult;
            if (quest.ScoreType == ScoreType.ChaosOfTowerClear && matchesDifficulty && IsOpen(quest))
                QuestScores[quest.Key] = Math.Min(clearStage, quest.TargetScore);
        }
    }

    /// <summary>Marks a reached quest as rewarded and hands out its item, which the caller adds to the bag.</summary>
    public bool TryCompleteQuest(int season, string questKey, DiceCaster caster, out IItem? unpackedItem)
    {
        unpackedItem = null;
        if (
            !IsActiveSeason(season)
            || !QuestScores.TryGetValue(questKey, out var score)
            || !DataBase.Instance.QuestBases.TryGetValue(questKey, out var quest)
        )
            return false;
        if (
            quest.ScoreType != ScoreType.ChaosOfTowerClear
            || quest.QuestType.IsObsolete()
            || score != quest.TargetScore
        )
            return false;

        QuestScores[questKey] = Rewarded;
        unpackedItem = ItemHelper.UnpackRewardItem(quest.Item, caster).FirstOrDefault();
        return true;
    }

    private bool IsOpen(QuestBase quest) =>
        !QuestScores.TryGetValue(quest.Key, out var score) || (score >= 0 && score < quest.TargetScore);
}
