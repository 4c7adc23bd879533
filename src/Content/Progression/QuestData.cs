/*
 * Fills the quest table with daily and weekly quests, achievements and the tower's floors, and
 * supplies AddQuest, the one step by which these and the pass quests enter it. Small local helpers
 * turn compact rows of score, target and reward into AddQuest calls, with Describe writing both
 * languages of the title from the same score and target. A quest's order number comes from the
 * quests already in the table, so moving or inserting a row renumbers the later ones of its type.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using static Vantrel.Content.Rewards;

namespace Vantrel.Content.Progression;

/// <summary>Daily and weekly quests, achievements and the quests of the tower.</summary>
internal static class QuestData
{
    private const int TowerFloors = 10;

    public static void Add(ContentBuilder content)
    {
        AddRepeating(content);
        AddAchievements(content);
        for (var floor = 1; floor <= TowerFloors; floor++)
        {
            // The last floor is tested first because 10 is also even and would otherwise give core
            // boxes. Odd floors 1 to 9 give 30, 50, 70, 90 and 110 diamonds; floors 2, 4, 6 and 8
            // give 1 to 4 core boxes.
            IItem reward =
                floor == TowerFloors ? Cores(EquipGrade.Epic)
                : floor % 2 == 0 ? CoreBoxes(floor / 2)
                : new Diamond(20 + floor * 10);
            content.AddQuest(
                QuestType.ChaosOfTowerClear,
                ScoreType.ChaosOfTowerClear,
                0,
                floor,
                ($"혼돈의 탑 {floor}층 돌파", $"Clear floor {floor} of the Tower of Chaos"),
                reward
            );
        }
    }

    /// <summary>Appends a quest to its list or track, in which the order counts from 1.</summary>
    public static void AddQuest(
        this ContentBuilder content,
        QuestType type,
        ScoreType score,
        int difficulty,
        int target,
        Bilingual title,
        IItem reward
    )
    {
        var quests = content.Data.QuestBases;
        // Counts the quests of this type before the new one is added, hence the + 1. FirstTime
        // quests of all difficulties share one type, so they are counted per difficulty: the first
        // for Nightmare gets 1 even after all of Normal's. Other types ignore the difficulty. Each
        // call scans the whole table.
        var order =
            quests.Values.Count(quest =>
                quest.QuestType == type && (type != QuestType.FirstTime || quest.Difficult == difficulty)
            ) + 1;
        quests.Add(new QuestBase(order, type, score, difficulty, target, content.Text(title), reward));
    }

    private static void AddRepeating(ContentBuilder content)
    {
        Daily(ScoreType.StageBossClear, 10, new Diamond(20));
        Daily(ScoreType.ChallengeClear, 5, new HonorCoin(10));
        Daily(ScoreType.HonorClear, 2, new HonorCoin(15));
        Daily(ScoreType.BoxOpen, 1, TimeWarp(15));
        Daily(ScoreType.ActBossClear, 1, new AdsCoupon(3));
        Daily(ScoreType.Rebirth, 1, new MoonStone(1));
        // Asks for five, while six other daily quests stand above, so one of them can be left
        // undone.
        Daily(ScoreType.DailyQuestClear, 5, new Diamond(60));
        Weekly(ScoreType.StageBossClear, 150, new Diamond(150));
        Weekly(ScoreType.ChallengeClear, 40, ArmorBoxes(1));
        Weekly(ScoreType.ActBossClear, 8, WeaponBoxes(1));
        Weekly(ScoreType.ArenaEnter, 10, new HonorCoin(100));
        Weekly(ScoreType.WorldBossEnter, 7, new PrismStone(40));
        Weekly(ScoreType.Rebirth, 5, new SunStone(1));
        Weekly(ScoreType.DailyQuestClear, 25, new Diamond(300));

        // The target goes to both the quest and its title, so the number shown can't drift from
        // the number asked. A score used here needs an arm in Describe, or building the content
        // throws.
        void Daily(ScoreType score, int target, IItem reward) =>
            content.AddQuest(QuestType.Daily, score, 0, target, Describe(score, target), reward);
        void Weekly(ScoreType score, int target, IItem reward) =>
            content.AddQuest(QuestType.Weekly, score, 0, target, Describe(score, target), reward);
    }

    /// <summary>
    /// Each row is a series of separate quests on one score, with targets from easy to hard.
    /// Rewards grow with the step, counted from 1, and not with the target: floor bosses at 5, 25,
    /// 100, 500 and 2000 pay 40, 80, 120, 160 and 200 diamonds.
    /// </summary>
    private static void AddAchievements(ContentBuilder content)
    {
        Series(ScoreType.StageBossClear, [5, 25, 100, 500, 2000], step => new Diamond(40 * step));
        Series(ScoreType.ChallengeClear, [5, 25, 100, 500], step => EquipBoxes(step));
        Series(ScoreType.HonorClear, [3, 20, 100, 500], step => new HonorCoin(30 * step));
        // Uses RebirthCount where the daily and weekly quests use Rebirth; Describe words the two
        // alike. The added 1 makes the six steps pay 2 to 7 moon stones.
        Series(ScoreType.RebirthCount, [1, 3, 6, 10, 20, 50], step => new MoonStone(1 + step));
        Series(ScoreType.Act1Clear, [1, 10], step => new Diamond(100 * step));
        Series(ScoreType.Act2Clear, [1, 10], step => new Diamond(150 * step));
        Series(ScoreType.Act3Clear, [1, 10], step => new Diamond(200 * step));
        Series(ScoreType.Act4Clear, [1, 10], step => new SunStone(step));
        Series(ScoreType.HeroUnlock, [1, 3, 7, 13], step => new PrismStone(50 * step));
        Series(ScoreType.BoxOpen, [10, 50, 200], step => new EquipStone(EquipGrade.Epic, 5 * step));
        Series(ScoreType.EquipCollectedHigh, [1, 5, 12, 23], step => new EquipStone(EquipGrade.Legendary, 2 * step));
        Series(ScoreType.EquipSetCollectedHigh, [1, 4, 8, 14], step => new EquipStone(EquipGrade.Set, 2 * step));
        Series(ScoreType.WorldBossClear, [1, 20, 100], step => new SoulCrystal(50 * step));
        Series(ScoreType.TormentClear, [1, 10, 30], step => CoreBoxes(3 * step));
        Series(ScoreType.HardcoreClear, [1, 5], step => new Diamond(1000 * step));

        void Series(ScoreType score, int[] targets, Func<int, IItem> reward)
        {
            // Index counts from zero, so one is added to give the step. Order numbers run on from
            // one series to the next, as all share the Achievements type: with none registered
            // before, the first series takes 1 to 5 and the second 6 to 9.
            foreach (var (index, target) in targets.Index())
                content.AddQuest(QuestType.Achievements, score, 0, target, Describe(score, target), reward(index + 1));
        }
    }

    /// <summary>
    /// Puts the number into the Korean title as it is, but words the English one by whether n is 1.
    /// A score without an arm throws, so a new kind of quest can't slip in untitled.
    /// </summary>
    private static Bilingual Describe(ScoreType score, int n)
    {
        // For titles that repeat an action: 1 gives "Be reborn" and 5 gives "Be reborn 5 times".
        var times = n == 1 ? "" : $" {n} times";
        // The four act scores share one arm that gets the act's number by subtraction, so
        // Act3Clear gives 2 + 1 = 3. This needs them to stay consecutive and in order in the enum.
        return score switch
        {
            ScoreType.StageBossClear => ($"층 보스 {n}회 처치", $"Defeat {Some("a floor boss", "floor bosses")}"),
            ScoreType.ActBossClear => ($"액트보스 {n}회 처치", $"Defeat {Some("an act boss", "act bosses")}"),
            ScoreType.ChallengeClear => ($"정예 던전 {n}회 완료", $"Clear {Some("an elite room", "elite rooms")}"),
            ScoreType.HonorClear => ($"다른 파티와 {n}회 결투", $"Duel {Some("another party", "other parties")}"),
            ScoreType.BoxOpen => ($"장비 상자 {n}개 열기", $"Open {Some("an equipment box", "equipment boxes")}"),
            ScoreType.Rebirth or ScoreType.RebirthCount => ($"{n}회 환생", $"Be reborn{times}"),
            ScoreType.DailyQuestClear => (
                $"일일 퀘스트 {n}개 완료",
                $"Complete {Some("a daily quest", "daily quests")}"
            ),
            ScoreType.ArenaEnter => ($"투기장 {n}회 도전", $"Enter the arena{times}"),
            ScoreType.WorldBossEnter => ($"월드보스 {n}회 도전", $"Challenge the world boss{times}"),
            ScoreType.WorldBossClear => (
                $"월드보스 전투 {n}회 완료",
                $"Finish {Some("a world boss fight", "world boss fights")}"
            ),
            >= ScoreType.Act1Clear and <= ScoreType.Act4Clear => (
                $"액트{score - ScoreType.Act1Clear + 1} {n}회 완료",
                $"Clear Act {score - ScoreType.Act1Clear + 1}{times}"
            ),
            ScoreType.HeroUnlock => ($"영웅 {n}명 해금", $"Unlock {Some("a hero", "heroes")}"),
            ScoreType.EquipCollectedHigh => (
                $"전설 장비 {n}줄 수집",
                $"Collect {Some("a legendary line", "legendary lines")}"
            ),
            ScoreType.EquipSetCollectedHigh => ($"세트 장비 {n}줄 수집", $"Collect {Some("a full set", "full sets")}"),
            ScoreType.TormentClear => ($"고행 던전 {n}회 완료", $"Finish a torment run{times}"),
            ScoreType.HardcoreClear => ($"하드코어 던전 {n}회 완료", $"Finish a hardcore run{times}"),
            _ => throw new ArgumentOutOfRangeException(nameof(score), score, "No quest title for this score."),
        };

        // For titles that count things: the singular phrase brings its own article and shows no
        // number, so 1 gives "a hero" and 3 gives "3 heroes".
        string Some(string one, string many) => n == 1 ? one : $"{n} {many}";
    }
}
