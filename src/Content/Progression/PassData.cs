/*
 * Builds the reward passes in two stages: AddKeys first records each pass with its key item and
 * product, then the quests behind the passes are added. Point passes turn a Track's reward cycle
 * into forty levels with rising point totals, while floor passes put a free and a gold quest on
 * every fifth floor of a difficulty. GoldFloorTracks is shared by both stages, so a pass record
 * and its gold quests name the same quest type. Quests go through the AddQuest extension in
 * QuestData, which numbers them by what is already registered, so the order of calls here becomes
 * the order within a track.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using static Vantrel.Content.Rewards;

namespace Vantrel.Content.Progression;

/// <summary>The two reward tracks of each pass. Rewards go round in a cycle; the last step has a prize of its own.</summary>
internal static class PassData
{
    private const int PassLevels = 40;
    /// <summary>
    /// Rewards fall on floors 4, 9, 14 and so on, one short of each multiple of five. Dividing such
    /// a floor by this number gives the count of earlier rewards: 4 / 5 is 0, 9 / 5 is 1.
    /// </summary>
    private const int FloorsPerReward = 5;

    /// <summary>The last floor on which the gold track gives equipment below Legendary.</summary>
    private const int EquipTopFloor = 50;

    /// <summary>
    /// Indexed by difficulty minus one, so the entries must stay in the order of the difficulty
    /// numbers, and a new difficulty in the loop of Add needs an entry here.
    /// </summary>
    private static readonly QuestType[] GoldFloorTracks =
    [
        QuestType.NormalGoldPass,
        QuestType.NightmareGoldPass,
        QuestType.HellGoldPass,
        QuestType.HardcorePass,
    ];

    public static void Add(ContentBuilder content)
    {
        AddKeys(content);
        // Levels cost 40, 50, 60 and so on, so the totals run 40, 90, 150, up to 9400 at level 40.
        AddPointPass(
            content,
            ScoreType.PassPoint,
            difficulty: 0,
            firstLevel: 40,
            growth: 10,
            new(
                QuestType.DungeonPass2,
                [new Diamond(30), TimeWarp(20), EquipBoxes(1), new MoonStone(1), new AdsCoupon(3)],
                new Skin("KyleRoyal")
            ),
            new(
                QuestType.DungeonGoldPass2,
                [new HonorCoin(25), ArmorBoxes(1), new Diamond(60), new PrismStone(25), WeaponBoxes(1)],
                new Skin("MisteriousRadiant")
            )
        );
        // The steepest of the three: 200 for level 1 and 40 more for each level after it, which
        // comes to 39200 points at level 40.
        AddPointPass(
            content,
            ScoreType.TormentPassPoint,
            DifficultyInfo.Hell,
            firstLevel: 200,
            growth: 40,
            new(
                QuestType.TormentPass,
                [new SoulCrystal(30), new Diamond(50), CoreBoxes(1), new EquipStone(EquipGrade.Legendary, 1)],
                Gear(EquipGrade.Set)
            ),
            new(
                QuestType.TormentGoldPass,
                [new EgoDigest(20), CoreBoxes(2), new EquipStone(EquipGrade.Set, 1), new SunStone(1)],
                Cores(EquipGrade.Legendary)
            )
        );
        // Starts at 200 like the torment pass but grows half as fast, ending at 23600 points.
        AddPointPass(
            content,
            ScoreType.GuildPassPoint,
            difficulty: 0,
            firstLevel: 200,
            growth: 20,
            new(
                QuestType.GuildPass,
                [new Diamond(30), new HonorCoin(20), TimeWarp(20), EquipBoxes(1)],
                new SunStone(3)
            ),
            new(
                QuestType.GuildGoldPass,
                [
                    new PieceOfBlessing(1),
                    new PrismStone(25),
                    new PieceOfConquest(1),
                    new CustomItem(CustomItemCode.SecretBox, 1),
                ],
                Gear(EquipGrade.Set)
            )
        );

        for (var difficulty = DifficultyInfo.Normal; difficulty <= DifficultyInfo.Hardcore; difficulty++)
            AddFloorPass(content, difficulty);
    }

    /// <summary>Which item opens each gold track, and which product sells it.</summary>
    private static void AddKeys(ContentBuilder content)
    {
        PassBase[] passes =
        [
            new(
                "Dungeon",
                QuestType.DungeonPass2,
                QuestType.DungeonGoldPass2,
                0,
                CustomItemCode.DungeonGoldPass,
                MarketProductCode.dungeon_gold_pass
            ),
            Floors("Normal", DifficultyInfo.Normal, CustomItemCode.NormalGoldPass, MarketProductCode.normal_gold_pass),
            Floors(
                "Nightmare",
                DifficultyInfo.Nightmare,
                CustomItemCode.NightmareGoldPass,
                MarketProductCode.nightmare_gold_pass
            ),
            Floors("Hell", DifficultyInfo.Hell, CustomItemCode.HellGoldPass, MarketProductCode.hell_gold_pass),
            Floors(
                "Hardcore",
                DifficultyInfo.Hardcore,
                CustomItemCode.HardcoreGoldPass,
                MarketProductCode.hardcore_gold_pass
            ),
            new(
                "Torment",
                QuestType.TormentPass,
                QuestType.TormentGoldPass,
                0,
                CustomItemCode.TormentGoldPass,
                MarketProductCode.torment_gold_pass
            ),
            new(
                "Guild",
                QuestType.GuildPass,
                QuestType.GuildGoldPass,
                0,
                CustomItemCode.GuildGoldPass,
                MarketProductCode.guild_gold_pass
            ),
        ];
        foreach (var pass in passes)
            content.Data.PassBases.Add(pass.Code, pass);

        // The free side of a floor pass is QuestType.FirstTime whatever the difficulty, so the
        // difficulty number is what tells the four free tracks apart; the gold side has a type of
        // its own for each.
        static PassBase Floors(string code, int difficulty, CustomItemCode key, MarketProductCode product) =>
            new(code, QuestType.FirstTime, GoldFloorTracks[difficulty - 1], difficulty, key, product);
    }

    /// <summary>
    /// Adds forty quests for each track given, all on the same score. The free and gold tracks of a
    /// pass share firstLevel and growth, so a level is reached at the same points on both.
    /// </summary>
    private static void AddPointPass(
        ContentBuilder content,
        ScoreType score,
        int difficulty,
        int firstLevel,
        int growth,
        params Track[] tracks
    )
    {
        foreach (var track in tracks)
        {
            // Reset for each track; carried over, the second track would start from the first
            // one's final total.
            var points = 0;
            for (var level = 1; level <= PassLevels; level++)
            {
                // A quest's target is the running total, not the cost of its level: with 40 and
                // 10, level 3 adds 60 to 90 and asks for 150.
                points += firstLevel + growth * (level - 1);
                // The prize replaces the cycle's reward at level 40 instead of joining it. With
                // five rewards, level 6 gives the first again (5 % 5 is 0) and level 39 the fourth
                // (38 % 5 is 3).
                var reward = level == PassLevels ? track.Prize : track.Cycle[(level - 1) % track.Cycle.Length];
                content.AddQuest(
                    track.Type,
                    score,
                    difficulty,
                    points,
                    ($"패스 레벨 {level} 달성", $"Reach pass level {level}"),
                    reward
                );
            }
        }
    }

    private static void AddFloorPass(ContentBuilder content, int difficulty)
    {
        // Starting at 4 and stepping by 5, the loop meets MaxStage itself only when that is one
        // below a multiple of five, which the top-floor rewards in both reward methods depend on.
        for (var floor = FloorsPerReward - 1; floor <= DataBase.MaxStage; floor += FloorsPerReward)
        {
            Bilingual title = ($"{floor}층 돌파", $"Clear floor {floor}");
            content.AddQuest(
                QuestType.FirstTime,
                ScoreType.BossKillHigh,
                difficulty,
                floor,
                title,
                GetFirstClearReward(difficulty, floor)
            );
            content.AddQuest(
                GoldFloorTracks[difficulty - 1],
                ScoreType.BossKillHigh,
                difficulty,
                floor,
                title,
                GetGoldReward(difficulty, floor)
            );
        }
    }

    /// <summary>
    /// The guarded arm comes first so that the top floor's prize wins over the cycle. Below it the
    /// floors repeat in fours: 4 gives Rare armor, 9 diamonds, 14 Epic gear, 19 a moon stone, and
    /// 24 Rare armor again.
    /// </summary>
    private static IItem GetFirstClearReward(int difficulty, int floor) =>
        (floor / FloorsPerReward % 4) switch
        {
            _ when floor == DataBase.MaxStage => GearOfFloor(
                difficulty,
                floor,
                difficulty < DifficultyInfo.Hell ? EquipGrade.Legendary : EquipGrade.Set
            ),
            0 => GearOfFloor(difficulty, floor, EquipGrade.Rare, EquipType.Armor),
            1 => new Diamond(50 * difficulty),
            2 => GearOfFloor(difficulty, floor, EquipGrade.Epic),
            _ => new MoonStone(1),
        };

    /// <summary>
    /// Follows the same four-step cycle as the free track, with the top floor again tested first.
    /// The stone's grade is one step above Uncommon at difficulty 1 and two steps from difficulty 2
    /// on, since Math.Min caps the rise. Gear falls on floors 19, 39, 59 and so on, so the first
    /// two are Epic and those from 59 Legendary.
    /// </summary>
    private static IItem GetGoldReward(int difficulty, int floor) =>
        (floor / FloorsPerReward % 4) switch
        {
            _ when floor == DataBase.MaxStage => new SunStone(2 * difficulty),
            0 => new Diamond(40 * difficulty),
            1 => new EquipStone(EquipGrade.Uncommon + Math.Min(difficulty, 2), 6),
            2 => TimeStones(difficulty, floor, share: 0.2),
            _ => GearOfFloor(difficulty, floor, floor > EquipTopFloor ? EquipGrade.Legendary : EquipGrade.Epic),
        };

    /// <summary>
    /// Cycle must hold at least one item, as its length is the divisor that picks a level's reward.
    /// The same item object is passed for every level that lands on its slot.
    /// </summary>
    private sealed record Track(QuestType Type, IItem[] Cycle, IItem Prize);
}
