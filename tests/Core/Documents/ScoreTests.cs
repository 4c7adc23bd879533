/*
 * Drives the game document through its scoring calls and reads the stored scores back, for quests,
 * guild quests, the clear record and rank rewards. Most tests first put their own quests into the
 * tables of DataBase.Instance, because AddScore looks there for the quests that a score type and
 * difficulty reach. AddScore then writes QuestScores by quest key, and TryCompleteQuest swaps a
 * finished score for CompletedScore, which later scores leave alone. SetHighScore and
 * GetRankReward follow paths of their own, through the statistics and through the previous rank
 * held by World.
 */
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Scores move quests towards their targets; a taken quest, a passed record or a paid period stays so.</summary>
public sealed class ScoreTests : DocumentTestBase
{
    [Fact]
    public void AScoreReachesTheQuestsOfItsDifficultyAndStopsAtTheTarget()
    {
        // The three quests differ in difficulty alone: 0 is reached by a score of either
        // difficulty used below, while 2 and 3 need a score of their own difficulty or of 0.
        var (any, second, third) = (AddQuest(0), AddQuest(2), AddQuest(3));

        // A score of difficulty 2 passes over the quest of difficulty 3, which does not even get
        // an entry, hence the null.
        Game.AddScore(ScoreType.PassPoint, 2, 40);
        Assert.Equal((40, 40, (int?)null), (Score(any), Score(second), Score(third)));

        // Difficulty 0 reaches all three. The first two would come to 40 + 70 = 110 and are held
        // at the target of 100, while the third starts at 70.
        Game.AddScore(ScoreType.PassPoint, 0, 70);
        Assert.Equal((100, 100, (int?)70), (Score(any), Score(second), Score(third)));

        // Taking the reward marks the score as completed, so a second try fails. The third quest
        // is refused as well, standing at 70 of 100.
        Assert.True(Game.TryCompleteQuest(any.Key, out var reward));
        Assert.Equal(new Diamond(1), reward);
        Assert.False(Game.TryCompleteQuest(any.Key, out _));
        Assert.False(Game.TryCompleteQuest(third.Key, out _));
        // The third quest goes from 70 to its cap of 100, but the taken one keeps CompletedScore;
        // if scores were added to it again, the reward could be earned twice.
        Game.AddScore(ScoreType.PassPoint, 0, 70);
        Assert.Equal((Game.CompletedScore, 100), (Score(any), Score(third)));

        QuestBase AddQuest(int difficult)
        {
            var quest = new QuestBase(
                1,
                QuestType.HardcorePass,
                ScoreType.PassPoint,
                difficult,
                100,
                "",
                new Diamond(1)
            );
            DataBase.Instance.QuestBases[quest.Key] = quest;
            return quest;
        }

        int? Score(QuestBase quest) => Game.QuestScores.TryGetValue(quest.Key, out var score) ? score : null;
    }

    /// <summary>The quests a score reaches are gathered once; a table changed after that must still be followed.</summary>
    [Fact]
    public void AScoreReachesQuestsAddedReplacedOrSwappedInAfterTheFirstScore()
    {
        // This call comes before any quest of the test is stored, so that whatever AddScore
        // gathers for BoxOpen is gathered without them.
        Game.AddScore(ScoreType.BoxOpen, 0, 1);

        var added = Quest(ScoreType.BoxOpen, 50);
        DataBase.Instance.QuestBases[added.Key] = added;
        Game.AddScore(ScoreType.BoxOpen, 0, 2);
        Assert.Equal(2, Score(added));

        // A quest stored in place of one already gathered, under the same key: the score goes on from the stored one.
        var taller = Quest(ScoreType.BoxOpen, 50);
        // The same arguments give the same key, so the entry continues from 2 to 2 + 3 = 5 instead
        // of starting again.
        DataBase.Instance.QuestBases[taller.Key] = taller;
        Game.AddScore(ScoreType.BoxOpen, 0, 3);
        Assert.Equal(5, Score(taller));

        // Another table in place of the one read: only its quests count, and those of another type stay as they were.
        var other = Quest(ScoreType.BoxOpen, 70);
        var passPoints = Quest(ScoreType.PassPoint, 10);
        DataBase.Instance.QuestBases = new() { [other.Key] = other, [passPoints.Key] = passPoints };
        // The new table's quest starts at 4. The score of the quest that is no longer in the table
        // stays at 5, since scores outlive the quests they were made for.
        Game.AddScore(ScoreType.BoxOpen, 0, 4);
        Assert.Equal((4, 5, (int?)null), (Score(other), Score(taller), Score(passPoints)));

        // One quest taken away and one of another type added: the count stays, and the gathered type's quests are all
        // still stored, but the added quest's type has a quest more.
        var late = Quest(ScoreType.BoxOpen, 90);
        DataBase.Instance.QuestBases.Remove(passPoints.Key);
        DataBase.Instance.QuestBases[late.Key] = late;
        // The quest kept from before goes from 4 to 9 and the late one gets its first 5. Comparing
        // only the number of quests would miss this change, as one left and one came.
        Game.AddScore(ScoreType.BoxOpen, 0, 5);
        Assert.Equal((9, 5), (Score(other), Score(late)));

        static QuestBase Quest(ScoreType type, int target) =>
            new(1, QuestType.HardcorePass, type, 0, target, "", new Diamond(1));

        int? Score(QuestBase quest) => Game.QuestScores.TryGetValue(quest.Key, out var score) ? score : null;
    }

    [Fact]
    public void TormentPointsCountOnlyDuringARunWithAScroll()
    {
        var quest = new QuestBase(1, QuestType.TormentPass, ScoreType.TormentPassPoint, 0, 500, "", new Diamond(1));
        DataBase.Instance.QuestBases[quest.Key] = quest;

        // With no dungeon prepared the score is dropped entirely: no entry is made, not even one
        // of zero.
        Game.AddScore(ScoreType.TormentPassPoint, 3, 40);
        Assert.False(Game.QuestScores.ContainsKey(quest.Key));

        // Preparing Hell with a scroll is enough for the points to count; the test does not open
        // the dungeon.
        var scroll = Give(new TormentScrollDice(5, 5).Cast(new CoreRandom(1)));
        Game.PrepareDungeon(DifficultyInfo.Hell, DataBase.Copy(scroll));
        Game.AddScore(ScoreType.TormentPassPoint, 3, 40);
        Assert.Equal(40, Game.QuestScores[quest.Key]);
    }

    [Fact]
    public void ObsoleteAndUnfinishedQuestsCannotBeTakenAndADailyOneCountsAsOne()
    {
#pragma warning disable CS0618 // A retired pass, whose quests count but can no longer be taken.
        var obsolete = new QuestBase(1, QuestType.DungeonGoldPass, ScoreType.BoxOpen, 0, 1, "", new Diamond(1));
#pragma warning restore CS0618
        DataBase.Instance.QuestBases[obsolete.Key] = obsolete;
        // The last assertion expects different scores under these two keys, so the first daily
        // quest in the table must not be the one that counts finished dailies.
        var daily = DataBase.Instance.QuestBases.Values.First(quest => quest.QuestType == QuestType.Daily);
        var dailies = DataBase.Instance.QuestBases.Values.First(quest =>
            quest is { QuestType: QuestType.Daily, ScoreType: ScoreType.DailyQuestClear }
        );
        // Scores are written directly to set up the edges: the obsolete quest is at its full
        // target of 1 and still refused, and the daily one is a single point short.
        Game.QuestScores[obsolete.Key] = 1;
        Game.QuestScores[daily.Key] = daily.TargetScore - 1;

        Assert.False(Game.TryCompleteQuest(obsolete.Key, out var none));
        Assert.False(Game.TryCompleteQuest(daily.Key, out _));
        Assert.Null(none);

        Game.QuestScores[daily.Key] = daily.TargetScore;
        Assert.True(Game.TryCompleteQuest(daily.Key, out var reward));
        Assert.NotNull(reward);
        // Taking the daily quest also sends a score of 1 to the quest that counts cleared dailies.
        Assert.Equal((Game.CompletedScore, 1), (Game.QuestScores[daily.Key], Game.QuestScores[dailies.Key]));
    }

    [Fact]
    public void AGuildQuestGainsOneForEachScoreWhateverItsSize()
    {
        // A target above 1 is needed, or the first score would already finish the quest and the
        // refusal below could not be seen.
        var quest = DataBase.Instance.GuildQuestBases.Values.First(quest => quest.TargetScore > 1);
        Game.GuildQuestScores.Clear();
        Game.GuildQuestScores.Add(new GuildQuestScore(quest.Key, 0, false));

        // A size of 1000 at difficulty 4 still adds only 1.
        Game.AddScore(quest.ScoreType, 4, 1000);
        Assert.Equal(1, Game.GuildQuestScores[0].Score);
        Assert.False(Game.CompleteGuildQuest(quest.Key));

        // With the 1 already scored, this loop makes one call more than the target needs. For a
        // target of 3 the score runs 1, 2, 3, 3, which shows that it stops there.
        for (var i = 1; i <= quest.TargetScore; i++)
            Game.AddScore(quest.ScoreType, 0, 1);
        Assert.Equal(quest.TargetScore, Game.GuildQuestScores[0].Score);
        Assert.True(Game.CompleteGuildQuest(quest.Key));
        Assert.False(Game.CompleteGuildQuest(quest.Key));
        Assert.True(Game.GuildQuestScores[0].IsReceived);
    }

    /// <summary>
    /// The rows in turn: stage 99 at the unlocked difficulty opens the next one and resets the top
    /// stage to 0; the same at difficulty 2 also moves the world boss row to 1; a boss of a lower
    /// difficulty changes nothing; stage 50 does not lower a top of 60; stage 70 raises it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 60, 99, 2, 0, 0)]
    [InlineData(2, 2, 40, 99, 3, 0, 1)]
    [InlineData(1, 2, 40, 99, 2, 40, 0)]
    [InlineData(1, 1, 60, 50, 1, 60, 0)]
    [InlineData(1, 1, 60, 70, 1, 70, 0)]
    public void OnlyABossOfTheUnlockedDifficultyMovesTheClearRecord(
        int difficult,
        int unlocked,
        int top,
        int stage,
        int unlockedAfter,
        int topAfter,
        int worldBossRow
    )
    {
        (Game.Statistics.UnlockedDifficult, Game.Statistics.TopClearStage) = (unlocked, top);
        Game.Progress.UnlockedWorldBossRow = 0;

        Game.SetHighScore(ScoreType.BossKillHigh, difficult, stage);

        Assert.Equal(
            (unlockedAfter, topAfter, worldBossRow),
            (Game.Statistics.UnlockedDifficult, Game.Statistics.TopClearStage, Game.Progress.UnlockedWorldBossRow)
        );
    }

    [Fact]
    public void ARankRewardIsPaidOnceForEachPeriod()
    {
        World.PreviousRank = DataBase.Instance.RankBases.Values.First(rank =>
            rank.Type == RankType.Arena && rank.Rewards.Count > 0
        );
        var purse = Purse();
        // Before the period has changed there is nothing to collect, even though a previous rank
        // with rewards is set.
        Game.GetRankReward(RankType.Arena);
        Assert.Equal(purse, Purse());

        Time.Advance(TimeSpan.FromDays(1));
        Game.UpdateServerBoard(new ServerBoard(1, [], [], 1, 5, "Forest", Clock.UtcNow));
        // The purse is counted again after the day and the board have changed, so that only the
        // rank reward falls into the difference.
        purse = Purse();
        Game.GetRankReward(RankType.Arena);
        var paid = Purse() - purse;
        Game.GetRankReward(RankType.Arena);

        Assert.Equal(World.PreviousRank.Rewards.Sum(reward => ((IStackableItem)reward).Count), paid);
        Assert.Equal(purse + paid, Purse());
        Assert.Throws<ArgumentOutOfRangeException>(() => Game.GetRankReward(RankType.None));

        // Currencies and custom items are summed together because a reward may be of either kind;
        // the sum shows how much was paid, not what.
        long Purse() =>
            Game.Currencies.Values.Sum(currency => currency.Count) + Game.CustomItems.Values.Sum(item => item.Count);
    }
}
