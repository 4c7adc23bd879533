/*
 * Tracks quest progress and pays out quest and ranking rewards. Scores arrive through AddScore,
 * which accumulates, or SetHighScore, which keeps the best value, and both store them through
 * RaiseQuestScore, which caps them at the target. A quest standing exactly at its target can be
 * claimed, which replaces its score with CompletedScore and so shuts out further progress and a
 * second claim. Guild quests keep separate entries that AddScore moves one step at a time. Ranking
 * rewards compare a time or season saved in Progress with the server board.
 */
using System.Diagnostics;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Network;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>The score of a quest whose reward was taken.</summary>
    public const int CompletedScore = -1;

    private const int GuildQuestPassPoints = 50;

    /// <summary>Advances the quests of a score type by the score, and its guild quests by one.</summary>
    public void AddScore(ScoreType scoreType, int difficult, int score)
    {
        TryUpdateContents();
        // Torment pass points reach these quests only at a Level above 0. The guild quests below
        // are checked either way.
        if (scoreType != ScoreType.TormentPassPoint || Level > 0)
        {
            foreach (var quest in DataBase.Instance.QuestsScoredBy(scoreType))
            {
                // A difficulty of 0 from the caller reaches quests of every difficulty. With 2,
                // only quests set to 2 or to 0 advance.
                if (difficult == 0 || IsOfDifficulty(quest, difficult))
                {
                    // A quest without an entry counts from 0. For a taken quest the sum starts at
                    // -1, but RaiseQuestScore refuses to write it.
                    RaiseQuestScore(quest, (GetQuestScore(quest) ?? 0) + score);
                }
            }
        }

        foreach (var entry in GuildQuestScores)
        {
            var quest = DataBase.Instance.GuildQuestBases[entry.Key];
            // Only a score from 0 to one below the target moves, so an entry stops exactly at the
            // target, the value CompleteGuildQuest looks for.
            if (quest.ScoreType == scoreType && entry.Score >= 0 && entry.Score < quest.TargetScore)
            {
                entry.AddScore();
            }
        }
    }

    /// <summary>
    /// Unlike in AddScore, a difficulty of 0 is no wildcard here and matches only quests whose own
    /// difficulty is 0. The score is a candidate for the best value, not an increment: with 40
    /// stored, 35 changes nothing and 45 is stored if the target allows it.
    /// </summary>
    public void SetHighScore(ScoreType scoreType, int difficult, int score)
    {
        TryUpdateContents();
        foreach (var quest in DataBase.Instance.QuestsScoredBy(scoreType))
        {
            if (IsOfDifficulty(quest, difficult))
            {
                RaiseQuestScore(quest, score);
            }
        }

        // For this score type the score is the number of the cleared stage.
        if (scoreType == ScoreType.BossKillHigh)
        {
            RecordClearedStage(difficult, score);
        }
    }

    /// <summary>
    /// Whether the player may claim the rewards of a quest type: a pass's gold track asks for that pass, bought or held
    /// as its key item; any other type is open to all.
    /// </summary>
    public bool HasAccessTo(QuestType track) =>
        DataBase.Instance.FindPassOfGoldTrack(track) is not { } pass
        || HasCustomItem(pass.KeyItem)
        || (MarketProducts.TryGetValue(pass.Product, out var product) && product.Total > 0);

    /// <summary>Marks a finished quest as taken and hands back its reward, which the caller stores.</summary>
    public bool TryCompleteQuest(string questKey, out IItem? unpackedItem)
    {
        unpackedItem = null;
        // Equality is enough because RaiseQuestScore never stores more than the target. A quest
        // without an entry gives null, which equals no target.
        if (
            !DataBase.Instance.QuestBases.TryGetValue(questKey, out var quest)
            || quest.QuestType.IsObsolete()
            || GetQuestScore(quest) != quest.TargetScore
        )
        {
            return false;
        }

        unpackedItem = TakeQuestReward(quest);
        if (quest.QuestType == QuestType.Daily)
        {
            // Runs after the daily quest is marked as taken, and passes difficulty 0 so that
            // quests of every difficulty count the clear.
            AddScore(ScoreType.DailyQuestClear, 0, 1);
        }

        return true;
    }

    /// <summary>Marks a finished guild quest as taken. The caller grants its rewards.</summary>
    public bool CompleteGuildQuest(string questKey)
    {
        var entry = GuildQuestScores.FirstOrDefault(entry =>
            entry.Key == questKey && entry.Score == DataBase.Instance.GuildQuestBases[entry.Key].TargetScore
        );
        if (entry is null)
        {
            return false;
        }

        entry.Complete();
        AddScore(ScoreType.GuildPassPoint, Dungeon.Difficult, GuildQuestPassPoints);
        AddFestivalPoint(FestivalType.Guild, RestoreFestivalBehavior.GuildQuestTask, 1);
        return true;
    }

    /// <summary>Test aid: leaves every open quest <paramref name="remainScore"/> short of its target.</summary>
    public void ProceedQuest(int remainScore)
    {
        foreach (
            var quest in DataBase.Instance.QuestBases.Values.Where(quest => GetQuestScore(quest) != CompletedScore)
        )
        {
            // Writes directly, so it can also lower a score: a target of 10 with 3 remaining gives
            // 7, and with 15 remaining gives 0.
            QuestScores[quest.Key] = Math.Max(0, quest.TargetScore - remainScore);
        }
    }

    /// <summary>Takes the reward for the rank held when the last ranking period ended, once for each period.</summary>
    public void GetRankReward(RankType rankType)
    {
        // Guild war is tracked by season, not by time, and GetRankRewardedTime would throw for it.
        if (rankType == RankType.GuildWar)
        {
            GetGuildWarRankReward();
            return;
        }

        if (!ServerBoard.HasRankRewards(GetRankRewardedTime(rankType)))
        {
            return;
        }

        // Saved before the rank is looked up, so a player without a rank also uses up the period.
        SetRankRewardedTime(rankType, ServerBoard.RankUpdatedTime);
        if (ServerWorld.GetPreviousRewardRankBase(rankType) is not { } rank)
        {
            return;
        }

        GrantAll(
            rank.Rewards.SelectMany(reward => ItemHelper.UnpackRewardItem(reward, DefaultCaster.BonusRemovedCaster))
        );
        if (rankType == RankType.Arena)
        {
            SetHighScore(ScoreType.ArenaRewardHigh, rank.Difficult, rank.RankScore);
        }
    }

    /// <summary>Every quest record of one kind.</summary>
    public static IEnumerable<QuestBase> GetQuests(QuestType type) =>
        DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == type);

    private static bool IsOfDifficulty(QuestBase quest, int difficult) =>
        quest.Difficult == 0 || quest.Difficult == difficult;

    /// <summary>
    /// Null means that no entry exists, which RaiseQuestScore treats differently from a stored 0.
    /// </summary>
    private int? GetQuestScore(QuestBase quest) => QuestScores.TryGetValue(quest.Key, out var score) ? score : null;

    /// <summary>
    /// Never lowers a score and never reopens a taken quest. With a target of 10, a stored 7 and a
    /// score of 12 give 10, while a stored -1 stays. A missing entry is created even for a score of
    /// 0.
    /// </summary>
    private void RaiseQuestScore(QuestBase quest, int score)
    {
        var raised = Math.Min(score, quest.TargetScore);
        if (GetQuestScore(quest) is not { } current || (current >= 0 && current < raised))
        {
            QuestScores[quest.Key] = raised;
        }
    }

    /// <summary>
    /// Only the first unpacked item is handed back, and it is null when the reward unpacks to
    /// nothing.
    /// </summary>
    private IItem? TakeQuestReward(QuestBase quest)
    {
        QuestScores[quest.Key] = CompletedScore;
        return ItemHelper.UnpackRewardItem(quest.Item, DefaultCaster).FirstOrDefault();
    }

    private void RecordClearedStage(int difficult, int stage)
    {
        // The torment record is independent of the stage progress below, so it is updated even
        // when the method then returns early.
        if (stage >= DataBase.MaxStage && Dungeon.TormentScroll.IsValid() && Level > Statistics.TopClearTormentLevel)
        {
            Statistics.TopClearTormentLevel = Level;
        }

        // Progress counts only on the highest unlocked difficulty; replaying a lower one changes
        // nothing.
        if (Statistics.TopClearStage >= stage || difficult != Statistics.UnlockedDifficult)
        {
            return;
        }

        if (stage < DataBase.MaxStage)
        {
            Statistics.TopClearStage = stage;
            return;
        }

        // Clearing the last stage on difficulty 2 unlocks 3 and restarts the stage record at 0.
        // The world boss row is opened only while it is still 0, so later progress there is kept.
        Statistics.UnlockedDifficult = difficult + 1;
        Statistics.TopClearStage = 0;
        if (Statistics.UnlockedDifficult >= DifficultyInfo.Hell && Progress.UnlockedWorldBossRow == 0)
        {
            Progress.UnlockedWorldBossRow = 1;
        }
    }

    private void GetGuildWarRankReward()
    {
        // The server is asked only when the board shows rewards, and any answer but Ok leaves the
        // saved season as it was, so a later call can try again.
        if (
            ServerBoard.HasGuildWarRankRewards(Progress.GuildWarRewardedSeason)
            && ServerWorld.GetGuildWarRankReward(User.GameId) == GuildWarCode.Ok
        )
        {
            // The reward belongs to the season before the board's current one: with season 8 on
            // the board, 7 is saved.
            Progress.GuildWarRewardedSeason = ServerBoard.GuildWarSeason - 1;
            if (ServerWorld.GetPreviousRewardRankBase(RankType.GuildWar) is { } rank)
            {
                GrantAll(
                    rank.Rewards.SelectMany(reward =>
                        ItemHelper.UnpackRewardItem(reward, DefaultCaster.BonusRemovedCaster)
                    )
                );
            }
        }
    }

    private DateTime GetRankRewardedTime(RankType rankType) =>
        rankType switch
        {
            RankType.Arena => Progress.ArenaRewardedTime,
            RankType.WorldBoss => Progress.WorldBossRewardedTime,
            RankType.Torment => Progress.TormentRewardedTime,
            RankType.ChaosOfTower => Progress.ChaosOfTowerRewardedTime,
            _ => throw new ArgumentOutOfRangeException(nameof(rankType), rankType, null),
        };

    /// <summary>
    /// The switch is used only for its assignments, hence the discard. GetRankReward reads the time
    /// first, and that read already throws for an unsupported type.
    /// </summary>
    private void SetRankRewardedTime(RankType rankType, DateTime time) =>
        _ = rankType switch
        {
            RankType.Arena => Progress.ArenaRewardedTime = time,
            RankType.WorldBoss => Progress.WorldBossRewardedTime = time,
            RankType.Torment => Progress.TormentRewardedTime = time,
            RankType.ChaosOfTower => Progress.ChaosOfTowerRewardedTime = time,
            _ => throw new UnreachableException(),
        };

    private void AddFestivalPoint(FestivalType type, int index, int point) =>
        Festival.AddFestivalPoint(this, type, index, point);
}
