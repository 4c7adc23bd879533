/*
 * Generates the guide missions from the four entries of Tabs and appends them to
 * content.Data.GuideMissionBases. For each tab, Add merges floor, hero and equipment goals with
 * the tab's hand-placed errands, sorts them by floor and turns each into a mission, whose prize
 * GetPrize picks mainly by looking at the goal that follows. Missions are numbered in one run
 * across the tabs, so the order of tabs and goals decides the numbers. Add then registers the
 * popup offers by tab index.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using static Vantrel.Content.Rewards;

namespace Vantrel.Content.Progression;

/// <summary>
/// The guide missions. Each tab follows one climb of the dungeon (the three difficulties, then torment),
/// with side goals placed at the floor where a player can be expected to meet them.
/// </summary>
internal static class GuideMissionData
{
    /// <summary>
    /// With 16 hero goals, 10 equipment goals and the 6 errands of each tab this makes 76 missions
    /// a tab, 304 in all. Changing any of these counts renumbers the missions that follow.
    /// </summary>
    private const int FloorGoals = 44;
    private const int HeroGoals = 16;
    private const int EquipGoals = 10;

    /// <summary>Grades are paid with time stones, which the first rebirth brings.</summary>
    private const int FirstRebirthFloor = 24;

    /// <summary>
    /// The position in this array is the tab's index. The hero grades stay below each difficulty's
    /// grade limit in DifficultyData, for example 20 of 30 on Normal and 40 of 55 on Nightmare.
    /// Errands may stand in any order, since Add sorts them.
    /// </summary>
    private static readonly Tab[] Tabs =
    [
        new(
            DifficultyInfo.Normal,
            HeroGrades: (2, 20),
            EquipGrade.Common,
            EquipLevels: (1, 4),
            [
                Once(3, ScoreType.BoxOpen),
                Once(8, ScoreType.EquipDisassemble),
                Once(30, ScoreType.BoxOpen),
                Once(45, ScoreType.EquipDisassemble),
                Once(60, ScoreType.BoxOpen),
                Once(80, ScoreType.BoxOpen),
            ]
        ),
        new(
            DifficultyInfo.Nightmare,
            HeroGrades: (22, 40),
            EquipGrade.Rare,
            EquipLevels: (2, 5),
            [
                Once(5, ScoreType.BoxOpen),
                Once(26, ScoreType.ArenaEnter),
                Once(40, ScoreType.GuildJoin),
                Once(55, ScoreType.EquipDisassemble),
                Once(76, ScoreType.ArenaVictory),
                Once(90, ScoreType.BoxOpen),
            ]
        ),
        new(
            DifficultyInfo.Hell,
            HeroGrades: (42, 60),
            EquipGrade.Epic,
            EquipLevels: (3, 6),
            [
                Once(5, ScoreType.WorldBossEnter),
                Once(26, ScoreType.ArenaEnter),
                Once(45, ScoreType.EquipEnchant),
                Once(60, ScoreType.BoxOpen),
                Once(76, ScoreType.ArenaVictory),
                WorldBoss(95, row: 1),
            ]
        ),
        new(
            DifficultyInfo.Hardcore,
            HeroGrades: (61, 76),
            EquipGrade.Legendary,
            EquipLevels: (3, 8),
            [
                WorldBoss(15, row: 2),
                Once(30, ScoreType.EquipEnchant),
                WorldBoss(45, row: 3),
                Once(60, ScoreType.GuildWarEnter),
                WorldBoss(75, row: 4),
                WorldBoss(95, row: 5),
            ]
        ),
    ];

    public static void Add(ContentBuilder content)
    {
        var missions = content.Data.GuideMissionBases;
        foreach (var tab in Tabs)
        {
            // The sort is stable: goals on the same floor keep the order floor, hero, equipment,
            // errand. The list is needed because the loop looks ahead by index.
            var goals = GetFloorGoals(tab)
                .Concat(GetHeroGoals(tab))
                .Concat(GetEquipGoals(tab))
                .Concat(tab.Errands)
                .OrderBy(goal => goal.Floor)
                .ToList();
            foreach (var (step, goal) in goals.Index())
            {
                // Past the end ElementAtOrDefault gives null, which GetPrize answers with the
                // tab's closing prize. A next goal of equipment level 2 with target 3 pays 2 * 3 +
                // 2 = 8 stones now. If the next goal asks for nothing GetPrize can supply, the
                // step decides, rarest rhythm first: step 11 is an armor box, 23 a weapon box, 24
                // a sun stone.
                var prize = GetPrize(tab, goal.Floor, step, goals.ElementAtOrDefault(step + 1));
                missions.Add(
                    new GuideMissionBase(
                        missions.Count,
                        goal.Score,
                        goal.Value1,
                        goal.Value2,
                        goal.Target,
                        prize.Type,
                        prize.Count,
                        prize.Grade,
                        EquipType.All,
                        goal.Floor
                    )
                );
            }
        }

        // Three offers for four tabs: indexes 0 to 2 cost 300, 600 and 900 diamonds, and the
        // torment tab has none.
        IItem[] closingOffers = [WeaponBoxes(5), new SunStone(5), CoreBoxes(15)];
        foreach (var (tab, offer) in closingOffers.Index())
            content.Data.GuideMissionPopupProducts.Add(
                tab,
                new StoreProduct(offer, new Diamond(300 * (tab + 1)), false)
            );
    }

    /// <summary>Floors lie close together at first. Under torment the goal is the last floor, at ever higher levels.</summary>
    private static IEnumerable<Goal> GetFloorGoals(Tab tab)
    {
        // The goals left over once each torment level has one. They stay at level 1 and ask for
        // stage 15, 30, 45 and so on; the rest then run from level 1 to MaxLevel at the last
        // stage. This needs MaxLevel to be no more than FloorGoals.
        const int TormentWarmUps = FloorGoals - TormentScroll.MaxLevel;
        for (var i = 0; i < FloorGoals; i++)
        {
            // The exponent 1.2 bends the curve: i = 0 gives floor 1 and the last i gives MaxStage.
            // Were MaxStage 100, the first floors would be 1, 2, 3 and 5. The 1.0 forces a
            // fractional division. For torment this floor only places the goal in the list; the
            // stage to clear is set separately.
            var floor = (int)Math.Round(1 + (DataBase.MaxStage - 1) * Math.Pow(i / (FloorGoals - 1.0), 1.2));
            if (!tab.IsTorment)
                yield return new(floor, ScoreType.StageBossClear, tab.Difficulty, floor);
            else if (i < TormentWarmUps)
                yield return new(floor, ScoreType.TormentBossClear, 1, (i + 1) * 15);
            else
                yield return new(floor, ScoreType.TormentBossClear, i - TormentWarmUps + 1, DataBase.MaxStage);
        }
    }

    /// <summary>
    /// Floors and grades advance together over 16 goals. On Normal the second goal sits on floor 24
    /// + 73 / 15 = 28 and asks for grade 2 + 18 / 15 = 3. Targets repeat 1, 2, 3.
    /// </summary>
    private static IEnumerable<Goal> GetHeroGoals(Tab tab)
    {
        var floors = (tab.Difficulty == DifficultyInfo.Normal ? FirstRebirthFloor : 4, 97);
        return Enumerable
            .Range(0, HeroGoals)
            .Select(i => new Goal(
                Spread(floors, i, HeroGoals),
                ScoreType.HeroGradeUp,
                0,
                Spread(tab.HeroGrades, i, HeroGoals),
                Target: 1 + i % 3
            ));
    }

    /// <summary>
    /// On Normal, levels 1 to 4 over ten goals give 1, 1, 1, 2, 2, 2, 3, 3, 3, 4. With targets
    /// cycling 1, 2, 3, each level is asked for once, twice and three times before the next begins.
    /// </summary>
    private static IEnumerable<Goal> GetEquipGoals(Tab tab) =>
        Enumerable
            .Range(0, EquipGoals)
            .Select(i => new Goal(
                Spread((10, 92), i, EquipGoals),
                ScoreType.EquipLevelUp,
                (int)tab.EquipGrade,
                Spread(tab.EquipLevels, i, EquipGoals),
                Target: 1 + i % 3
            ));

    /// <summary>A mission supplies what the next one asks for, where it can.</summary>
    private static Prize GetPrize(Tab tab, int floor, int step, Goal? next) =>
        next?.Score switch
        {
            null => new(nameof(EquipDice), 1, tab.IsTorment ? EquipGrade.Set : EquipGrade.Legendary),
            ScoreType.BoxOpen => new(nameof(CustomItemCode.UncommonEquipBox), 1),
            ScoreType.EquipLevelUp => new(nameof(EquipStone), next.Value2 * next.Target + 2, tab.EquipGrade),
            ScoreType.EquipEnchant => new(nameof(EquipDice), 1, EquipGrade.Legendary),
            ScoreType.HeroGradeUp => new(
                nameof(TimeStone),
                (int)TimeStones(tab.Difficulty, tab.IsTorment ? DataBase.MaxStage : floor, share: 0.08).Count
            ),
            _ when step % 25 == 24 => new(nameof(SunStone), 1),
            _ when step % 12 == 11 => new(
                step % 24 == 11 ? nameof(CustomItemCode.ArmorEquipBox) : nameof(CustomItemCode.WeaponEquipBox),
                1
            ),
            _ when step % 4 == 1 => new(
                nameof(EquipDice),
                1,
                tab.Difficulty == DifficultyInfo.Normal ? EquipGrade.Rare : EquipGrade.Epic
            ),
            _ when step % 4 == 3 => new(PotionBase.TimeWarpPotion, 15),
            _ => new(nameof(Diamond), 10 + 15 * tab.Difficulty),
        };

    /// <summary>
    /// Multiplies before dividing, so whole numbers round only once and the last index lands
    /// exactly on Last. The count must be at least 2, or the division is by zero.
    /// </summary>
    private static int Spread((int First, int Last) range, int index, int count) =>
        range.First + (range.Last - range.First) * index / (count - 1);

    private static Goal Once(int floor, ScoreType score) => new(floor, score, 0, 0);

    private static Goal WorldBoss(int floor, int row) => new(floor, ScoreType.WorldBossClear, 0, row);

    /// <summary>
    /// Floor places the goal in its tab; what Value1 and Value2 hold depends on Score: difficulty
    /// and floor for StageBossClear, torment level and stage for TormentBossClear, equipment grade
    /// and level for EquipLevelUp, 0 and the row for WorldBossClear.
    /// </summary>
    private sealed record Goal(int Floor, ScoreType Score, int Value1, int Value2, int Target = 1);

    private sealed record Prize(string Type, int Count, EquipGrade Grade = EquipGrade.None);

    private sealed record Tab(
        int Difficulty,
        (int, int) HeroGrades,
        EquipGrade EquipGrade,
        (int, int) EquipLevels,
        Goal[] Errands
    )
    {
        /// <summary>
        /// Switches the floor goals to TormentBossClear, the closing dice to Set grade and the time
        /// stones to the amount for MaxStage. Among Tabs, the Hardcore entry stands for torment.
        /// </summary>
        public bool IsTorment => Difficulty > DifficultyInfo.Hell;
    }
}
