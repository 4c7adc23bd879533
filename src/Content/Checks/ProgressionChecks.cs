/*
 * Checks the records that pace a player's progress: difficulties, grade skills, quests, pass
 * tracks, guide missions and ranking ladders. Each check goes through an enum, a fixed range or a
 * table and lazily yields one message for each record or group that fails. The pass check selects
 * quests by type through its local function Track and compares two tracks with AreParallel.
 * Several conditions test for an empty list before they index it, so their order matters.
 */
using Vantrel.Common.Extension;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Content.Checks;

/// <summary>Checks of difficulties, grade skills, quests, missions and rankings.</summary>
public static class ProgressionChecks
{
    private const int StarterHeroCount = 14;
    private const int SkinLevel = 40;

    /// <summary>
    /// GuideMissionsFillTheirTabs reports a mission whose score type is not in this list, so a
    /// mission of another type needs an entry here first.
    /// </summary>
    private static readonly ScoreType[] TitledMissionScores =
    [
        ScoreType.StageBossClear,
        ScoreType.WorldBossClear,
        ScoreType.BoxOpen,
        ScoreType.ArenaEnter,
        ScoreType.WorldBossEnter,
        ScoreType.HeroGradeUp,
        ScoreType.EquipLevelUp,
        ScoreType.EquipDisassemble,
        ScoreType.EquipEnchant,
        ScoreType.GuildJoin,
        ScoreType.GuildWarEnter,
        ScoreType.ArenaVictory,
        ScoreType.TormentBossClear,
    ];

    [ContentCheck]
    public static IEnumerable<string> DifficultiesCanBeEntered(DataBase data)
    {
        // Includes both ends, 0 and Hardcore. The chain gives one message at most for each
        // difficulty, and Hardcore alone may ask for an equipment deck.
        for (var difficulty = 0; difficulty <= DifficultyInfo.Hardcore; difficulty++)
        {
            if (!data.DifficultyInfos.TryGetValue(difficulty, out var info))
                yield return $"Difficulty {difficulty} is missing";
            else if (difficulty <= DifficultyInfo.Normal && info.RequiredHeroCountToUnlock > StarterHeroCount)
                yield return $"Difficulty {difficulty} needs more heroes than a new player has";
            else if (difficulty < DifficultyInfo.Hardcore && info.RequiredEquipCountToDeck > 0)
                yield return $"Difficulty {difficulty} asks for an equipment deck, which only hardcore can build";
        }
    }

    /// <summary>
    /// Starts from the enum, so a code without a record is reported. A skill with MaxLevel 5 needs
    /// 5 required grades, and a hero of the highest grade must be able to reach level 5.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> GradeSkillsCanBeMastered(DataBase data) =>
        from code in Enum.GetValues<HeroGradeSkillCode>()
        let skill = data.HeroGradeSkillBases.GetValueOrDefault(code)
        where
            skill is null
            || skill.RequiredHeroGrades.Count != skill.MaxLevel
            || skill.GetValidMaxLevel(DataBase.MaxHeroGrade) != skill.MaxLevel
        select $"Grade skill {code} needs a reachable grade for each of its levels";

    /// <summary>
    /// A target of 0 is reported, as is a quest whose type is marked obsolete.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> QuestsCanBeCompleted(DataBase data) =>
        from quest in data.QuestBases.Values
        where quest.TargetScore <= 0 || quest.QuestType.IsObsolete()
        select $"{quest.Key} has no target or is of a retired type";

    [ContentCheck]
    public static IEnumerable<string> PassTracksRunSideBySide(DataBase data)
    {
        // Floor passes are left to the loop below, where the free track is the FirstTime quests of
        // one difficulty.
        foreach (var pass in data.PassBases.Values.Where(pass => !pass.IsFloorPass))
        {
            if (!AreParallel(Track(pass.FreeTrack), Track(pass.GoldTrack)))
                yield return $"{pass.FreeTrack} and {pass.GoldTrack} must have the same rising targets, ordered from 1";
        }

        for (var difficulty = DifficultyInfo.Normal; difficulty <= DifficultyInfo.Hardcore; difficulty++)
        {
            var floors = Track(QuestType.FirstTime).FindAll(quest => quest.Difficult == difficulty);
            var gold = data.PassBases.Values.FirstOrDefault(pass => pass.IsFloorPass && pass.Difficulty == difficulty);
            // The order of the tests matters: gold is read only when a pass was found, and
            // AreParallel demands at least two steps, so floors[^1] exists by the time it is read.
            if (
                gold is null
                || !AreParallel(floors, Track(gold.GoldTrack))
                || floors[^1].TargetScore != DataBase.MaxStage
            )
                yield return $"The floor pass of difficulty {difficulty} must have two equal tracks up to the last floor";
        }

        foreach (var type in new[] { QuestType.DungeonPass2, QuestType.DungeonGoldPass2 })
        {
            // A missing quest gives null, which is not a Skin, so it is reported like a wrong
            // item.
            if (Track(type).Find(quest => quest.Order == SkinLevel)?.Item is not Skin)
                yield return $"{type} must give a skin at level {SkinLevel}";
        }

        // Keeps the order of the table and does not sort, so AreParallel also tests that the
        // quests are stored in rising order.
        List<QuestBase> Track(QuestType type) => [.. data.QuestBases.Values.Where(quest => quest.QuestType == type)];
    }

    [ContentCheck]
    public static IEnumerable<string> GuideMissionsFillTheirTabs(DataBase data)
    {
        const int Slots = DataBase.GuideMissionTabCount * DataBase.GuideMissionSlotCountPerTab;
        if (data.GuideMissionBases.Count != Slots)
            yield return $"There are {data.GuideMissionBases.Count} guide missions for {Slots} slots";

        foreach (var mission in data.GuideMissionBases.Values)
        {
            // The count is tested only on stackable rewards; any other reward passes if it is not
            // null.
            if (
                mission.Reward is null or IStackableItem { Count: <= 0 }
                || mission.TargetScore <= 0
                || !TitledMissionScores.Contains(mission.ScoreType)
            )
                yield return $"Guide mission {mission.Key} lacks a reward, a target or a title";
        }

        // Stops before the last tab, which needs no closing offer: with 4 tabs, 0 to 2 are
        // checked.
        for (var tab = 0; tab < DataBase.GuideMissionTabCount - 1; tab++)
        {
            if (!data.GuideMissionPopupProducts.TryGetValue(tab, out var offer) || offer.CostItem is not Diamond)
                yield return $"Guide tab {tab} needs a closing offer priced in diamonds";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> LaddersCoverEveryRanker(DataBase data)
    {
        foreach (var difficulty in new[] { 1, 2, 3, 4, 0, 100, 200, 300 })
        {
            var tiers = data
                .RankBases.Values.Where(tier => tier.Difficult == difficulty)
                .OrderBy(tier => tier.Order)
                .ToList();
            // The empty case comes first because the other tests index the list. Orders 1, 2, 3
            // span 3 - 1 = 2, which equals 3 tiers less one; 1, 2, 4 span 3 and are reported. A
            // RankPercent of 1 stands for 100%.
            if (tiers.Count == 0 || tiers[^1].RankPercent != 1 || tiers[^1].Order - tiers[0].Order != tiers.Count - 1)
                yield return $"Ladder {difficulty} must have consecutive tiers that end at 100%";
        }

        // A tier with a positive Rank goes by place and must carry a negative RankPercent; zero is
        // reported.
        foreach (
            var tier in data.RankBases.Values.Where(tier =>
                tier.Rewards.Count == 0 || (tier.Rank > 0 && tier.RankPercent >= 0)
            )
        )
            yield return $"Rank {tier.Key} has no reward, or goes by place without a negative percentile";
    }

    /// <summary>
    /// Both lists must have the same length, which is tested before gold is indexed by the free
    /// track's position. Orders must run 1, 2, 3 and so on in list order, and targets must rise
    /// strictly: 5, 10, 20 passes, while 5, 10, 10 fails at the third step. The first step has no
    /// predecessor, so it skips that comparison. Checking the free targets is enough, as the gold
    /// ones must equal them.
    /// </summary>
    private static bool AreParallel(List<QuestBase> free, List<QuestBase> gold) =>
        free.Count >= 2
        && free.Count == gold.Count
        && free.Index()
            .All(step =>
                step.Item.Order == step.Index + 1
                && gold[step.Index].Order == step.Item.Order
                && gold[step.Index].TargetScore == step.Item.TargetScore
                && (step.Index == 0 || free[step.Index - 1].TargetScore < step.Item.TargetScore)
            );
}
