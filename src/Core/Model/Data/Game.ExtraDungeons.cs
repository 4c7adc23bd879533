/*
 * Carries heroes from a finished run into extra dungeons, then settles results of the world boss
 * and the tower. AddHeroToExtraDungeon stores prepared copies in HeroInfos under the dungeon's
 * type, and UpdateExtraDungeonHeroCards turns those records into cards. The deck state links the
 * steps: a record in Pile is dealt, while one that ClearWorldBoss has banned is passed over.
 * CompleteChaosOfTower reads the activated room, so it has to run while that room is still the
 * current one.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const int ChaosOfTowerTopStage = 10;

    private static readonly TimeSpan WorldBossRest = TimeSpan.FromHours(DataBase.WorldBossBannedCoolHour);

    [JsonIgnore]
    public int ChaosOfTowerGroupIndex => ServerBoard.ChaosOfTowerGroupIndex;

    [JsonIgnore]
    public int ChaosOfTowerPortalCount => ServerBoard.ChaosOfTowerPortalCount;

    /// <summary>Copies the heroes that finished a run into an extra dungeon, except over records that the player locked.</summary>
    public void AddHeroToExtraDungeon(DungeonType dungeonType, List<HeroInfo> heroInfos)
    {
        var difficulty = Dungeon.GetDifficultyInfo();
        // Difficulty 0 leaves the extra dungeon untouched: no copies, and no update of the
        // season's bans below.
        if (difficulty.Difficulty == 0)
        {
            return;
        }

        foreach (var source in heroInfos)
        {
            var existing = GetHeroInfo(dungeonType, source.Hero.Code);
            if (existing is { IsDeckLock: true })
            {
                continue;
            }

            // A hero already known to this dungeon is cloned from its own record, with the run's
            // hero passed in; a newcomer is cloned from the run's record.
            var copy =
                existing?.CloneToExtraDungeon(dungeonType, source.Hero) ?? source.CloneToExtraDungeon(dungeonType);
            // Newcomers and heroes left out of the deck go to the pile. Another state on a known
            // record, such as a ban, is not overwritten here.
            if (existing is null || copy.DeckState == DeckState.Out)
            {
                copy.SetDeckState(DeckState.Pile);
            }

            ReadyForExtraDungeon(copy.Hero);
            LimitGradeSkills(copy.Hero, difficulty.HeroGradeLimit);
            HeroInfos.Set(copy);
        }

        UpdateExtraDungeonSeasonHeroBanned(dungeonType);
    }

    /// <summary>Deals a fresh card for each hero of an extra dungeon that waits in the pile.</summary>
    public void UpdateExtraDungeonHeroCards(DungeonType dungeonType)
    {
        if (dungeonType == DungeonType.Stage)
        {
            return;
        }

        var state = dungeonType.GetDefaultItemState();
        // The old hand goes first, so a second call does not deal on top of the first. This takes
        // storable items of the state, not just hero cards.
        GetItems<IStorableItem>(state).ForEach(item => RemoveItem(item, ignoreLock: false));
        foreach (
            var info in GetHeroInfos(dungeonType)
                .Where(info => info is { DeckState: DeckState.Pile, Hero.IsUnlock: true })
                .ToList()
        )
        {
            TryAddItem(new HeroCard(info.Hero.Code, null), state);
        }
    }

    /// <summary>Rests the heroes that fought and opens the next row after a win on the highest one.</summary>
    public void ClearWorldBoss(WorldBossBase worldBossBase, int row, List<string> blueTeamHeroCodes)
    {
        // Heroes banned forever are skipped, because a timed ban would replace the permanent one.
        foreach (
            var info in GetHeroInfos(DungeonType.WorldBoss)
                .Where(info => blueTeamHeroCodes.Contains(info.Hero.Code) && !info.IsBannedForever())
        )
        {
            info.SetDeckStateToBanned(Clock.UtcNow + WorldBossRest);
        }

        // Only a win on the highest open row moves the limit. With row 3 open and MaxRow 5, a win
        // on row 3 opens row 4, a win on row 2 changes nothing, and row 5 is never passed.
        if (row == Progress.UnlockedWorldBossRow && row < worldBossBase.MaxRow)
        {
            Progress.UnlockedWorldBossRow++;
        }
    }

    /// <summary>The portals of the floor after <paramref name="stage"/> in this season's tower.</summary>
    public List<ChaosOfTowerStageBase> GetChaosOfTowerStageBases(int stage) =>
        [
            .. DataBase.Instance.ChaosOfTowerStageBases.Values.Where(record =>
                record.Group == ChaosOfTowerGroupIndex && record.Stage == stage + 1
            ),
        ];

    /// <summary>Ends the tower room in play: ranks the result, pays the floor quests and tells the end step.</summary>
    public void CompleteChaosOfTower(int season, int stage, int point)
    {
        var room = Dungeon.GetCurrentActivatedRoom();
        ServerWorld.UpdateChaosOfTowerRanker(season, stage, point, [.. room.BlueSpawners.OfType<HeroSpawner>()]);
        // Only a stage above the stored one scores. With 4 stored, reaching 6 stores 6 and adds
        // the score; a later 5 does neither.
        if (stage > Dungeon.DayClearChaosOfTowerStage && ChaosOfTowerQuest.IsActiveSeason(season))
        {
            Dungeon.DayClearChaosOfTowerStage = stage;
            ChaosOfTowerQuest.AddScore(season, 0, stage);
        }

        var rewards = new List<IItem>();
        // An item enters the rewards only after it went into the bag, so the end step shows what
        // the player really received.
        foreach (var quest in GetQuests(QuestType.ChaosOfTowerClear))
        {
            if (
                ChaosOfTowerQuest.TryCompleteQuest(season, quest.Key, DefaultCaster, out var item)
                && item is not null
                && TryAddItem(item, ItemState.Bag)
            )
            {
                rewards.Add(item);
            }
        }

        if (room.GetCurrentDecision() is ChaosOfTowerEndDecision end)
        {
            // Only the top stage is a victory: stage 10 gives Victory, stage 9 gives Defeat.
            end.UpdateBattleResult(
                rewards,
                point,
                stage,
                stage == ChaosOfTowerTopStage ? BattleResult.Victory : BattleResult.Defeat
            );
        }
    }

    private static void ReadyForExtraDungeon(Hero hero)
    {
        hero.LevelUp(Hero.LevelMax);
        hero.Potions.Clear();
    }

    private static void LimitGradeSkills(Hero hero, int gradeLimit)
    {
        // ToList takes a snapshot, so the loop does not write to the collection it is enumerating.
        foreach (var (code, level) in hero.GradeSkills.ToList())
        {
            if (DataBase.Instance.HeroGradeSkillBases.TryGetValue(code, out var skill))
            {
                // The lowest of three values wins, so a level is never raised. A level of 8 with
                // caps of 10 by the hero's grade and 6 by the limit becomes 6; a level of 4 stays
                // 4.
                hero.GradeSkills[code] = Math.Min(
                    level,
                    Math.Min(skill.GetValidMaxLevel(hero.Grade), skill.GetValidMaxLevel(gradeLimit))
                );
            }
        }
    }
}
