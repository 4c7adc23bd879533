/*
 * Fills the guild tables of the static data: quests, hall and war buffs, logistics buffs and store
 * products. Add runs one private step for each group; quests and store products need just the
 * data, while the buff steps take the whole builder because they register bilingual texts. Quest
 * numbers and buff order come from the size of the table at the moment of adding, so the order of
 * the lists and calls below becomes part of the data.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Content.Economy;

/// <summary>A guild's quests, the buffs of its hall and of its wars, and its black market.</summary>
internal static class GuildLifeData
{
    public static readonly GuildHonor SecretBoxPrice = new(60);

    /// <summary>
    /// Charged for hall buffs only; AddBuff gives war buffs a cost of 0.
    /// </summary>
    private const long HallBuffCost = 1000;
    private const int HonorPerEffort = 10;

    /// <summary>The screens title a quest by its position here. The chances add up to 100.</summary>
    private static readonly (ScoreType Score, int[] Targets, int Effort, int Chance)[] Quests =
    [
        (ScoreType.BoxOpen, [1, 2, 3, 5], 1, 6),
        (ScoreType.TormentClear, [1, 2, 3], 3, 2),
        (ScoreType.HardcoreClear, [1], 8, 1),
        (ScoreType.RebirthCount, [1, 2, 3], 2, 6),
        (ScoreType.ArenaEnter, [1, 2, 3], 1, 6),
        (ScoreType.WorldBossEnter, [1, 2, 3], 1, 4),
        (ScoreType.ActBossKill, [1, 2, 4], 1, 7),
    ];

    /// <summary>
    /// Must run before the builder writes the language tables, or the buff texts registered here
    /// would not reach them.
    /// </summary>
    public static void Add(ContentBuilder content)
    {
        AddQuests(content.Data);
        AddBuffs(content);
        AddLogistics(content);
        AddStore(content.Data);
    }

    private static void AddQuests(DataBase data)
    {
        // Each target becomes a quest of its own with the full chance of its row. The sum of 100
        // therefore counts a row once per target: BoxOpen with four targets takes 4 * 6 = 24.
        // Adding or removing a target changes the sum, and the chances must be balanced again.
        foreach (var (score, targets, effort, chance) in Quests)
        {
            foreach (var target in targets)
            {
                // The reward grows with effort and target: HardcoreClear pays 10 * 8 * 1 = 80,
                // TormentClear with target 3 pays 10 * 3 * 3 = 90. Honor and guild points get the
                // same amount.
                var honor = HonorPerEffort * effort * target;
                // The count is read before the quest is added, so it equals the new quest's
                // position. A row inserted in the middle shifts the numbers of all later quests,
                // and with them the titles that screens look up by position.
                data.GuildQuestBases.Add(
                    new GuildQuest(
                        data.GuildQuestBases.Count,
                        score,
                        target,
                        new GuildHonor(honor),
                        new GuildPoint(honor),
                        chance
                    )
                );
            }
        }
    }

    /// <summary>
    /// The local functions differ in what they fix: Hall leaves the operation open, War always
    /// multiplies. Attribute names recur in both groups, and the War prefix keeps the codes apart:
    /// AttackRateBuff and WarAttackRateBuff.
    /// </summary>
    private static void AddBuffs(ContentBuilder content)
    {
        Hall("AttackRate", ("공격력", "Attack"), OperationType.Multi, 0.1);
        Hall("LifeRate", ("생명력", "Life"), OperationType.Multi, 0.1);
        Hall("ArmorRate", ("방어력", "Armor"), OperationType.Multi, 0.15);
        Hall("ShieldRate", ("보호막", "Shield"), OperationType.Multi, 0.15);
        Hall("GoldFind", ("골드 획득량", "Gold Find"), OperationType.Add, 0.03);
        Hall("EquipFind", ("마법 아이템 발견", "Magic Find"), OperationType.Add, 0.03);
        War("AttackRate", ("공격력", "Attack"), 0.15);
        War("LifeRate", ("생명력", "Life"), 0.2);
        War("ArmorRate", ("방어력", "Armor"), 0.25);
        War("MoveSpeed", ("이동 속도", "Move Speed"), 0.2);
        War("SkillCoolPerSec", ("스킬 충전 속도", "Skill Charge Speed"), 0.1);

        void Hall(string attribute, Bilingual stat, OperationType operation, double value) =>
            AddBuff(
                BuffType.Dungeon,
                $"{attribute}Buff",
                attribute,
                stat,
                operation,
                value,
                (
                    $"모든 길드원의 영웅에게 {stat.Ko} 보너스를 부여합니다.",
                    $"Raises {stat.En} for the heroes of every guild member."
                )
            );

        void War(string attribute, Bilingual stat, double value) =>
            AddBuff(
                BuffType.GuildWar,
                $"War{attribute}Buff",
                attribute,
                stat,
                OperationType.Multi,
                value,
                ($"차원의 전장에서 {stat.Ko} 보너스를 부여합니다.", $"Raises {stat.En} in the guild war.")
            );

        // Shared by both groups, so Order runs on from the hall buffs into the war buffs. The type
        // alone decides the cost. The title keeps a {0} in both languages, as the LanguagesAgree
        // check demands equal placeholders.
        void AddBuff(
            BuffType type,
            string code,
            string attribute,
            Bilingual stat,
            OperationType operation,
            double value,
            Bilingual description
        ) =>
            content.Data.BuffBases.Add(
                new BuffBase
                {
                    Order = content.Data.BuffBases.Count,
                    Code = code,
                    Type = type,
                    Cost = type == BuffType.Dungeon ? HallBuffCost : 0,
                    AttributeName = attribute,
                    AttributeValue = new(value),
                    OperationType = operation,
                    Title = content.Text(stat + ("+{0}%", "+{0}%")),
                    Description = content.Text(description),
                }
            );
    }

    /// <summary>
    /// The percentages are plain words in these sentences, and the records carry no number. They
    /// equal the values of the war buffs above, 15% attack, 25% armor, 20% life, 20% speed and 10%
    /// skill charge, so a change there needs the sentences edited here in both languages.
    /// </summary>
    private static void AddLogistics(ContentBuilder content)
    {
        AddBuff(
            nameof(LogisticsBuffs.AttackRate),
            ("숫돌 보급", "Whetstones"),
            ("아군 영웅의 공격력이 15% 증가합니다.", "Your guild's heroes gain 15% Attack.")
        );
        AddBuff(
            nameof(LogisticsBuffs.ArmorRate),
            ("철판 보급", "Spare Plating"),
            ("아군 영웅의 방어력이 25% 증가합니다.", "Your guild's heroes gain 25% Armor.")
        );
        AddBuff(
            nameof(LogisticsBuffs.LifeRate),
            ("따뜻한 식사", "Hot Meals"),
            ("아군 영웅의 생명력이 20% 증가합니다.", "Your guild's heroes gain 20% Life.")
        );
        AddBuff(
            nameof(LogisticsBuffs.SpeedRate),
            ("진군의 북", "Marching Drums"),
            (
                "아군 영웅의 이동 속도가 20%, 스킬 충전 속도가 10% 증가합니다.",
                "Your guild's heroes move 20% faster and charge skills 10% faster."
            )
        );
        AddBuff(
            nameof(LogisticsBuffs.InvincibleHall),
            ("봉인된 회랑", "Sealed Hall"),
            ("병참이 파괴되기 전까지 회랑을 공격할 수 없습니다.", "The Hall cannot be attacked while Logistics stands.")
        );
        AddBuff(
            nameof(LogisticsBuffs.AllShield),
            ("광역 방벽", "Wide Barrier"),
            ("모든 건물이 보호막을 1개 얻습니다.", "Every building gains 1 shield.")
        );
        AddBuff(
            nameof(LogisticsBuffs.CenterShield),
            ("성소 방벽", "Sanctum Barrier"),
            ("성소가 보호막을 2개 얻습니다.", "The Sanctum gains 2 shields.")
        );
        AddBuff(
            nameof(LogisticsBuffs.GateShield),
            ("성문 방벽", "Gate Barrier"),
            ("성문이 보호막을 2개 얻습니다.", "The Gate gains 2 shields.")
        );

        // The key goes in twice, as the table's key and inside the record. Taking it with nameof
        // from LogisticsBuffs makes a renamed member follow along, or fail to compile.
        void AddBuff(string key, Bilingual title, Bilingual description) =>
            content.Data.LogisticsBuffs.Add(
                key,
                new LogisticsBuff(content.Text(title), content.Text(description), key)
            );
    }

    /// <summary>
    /// Prices are all in guild honor, the currency that the quests above pay out.
    /// </summary>
    private static void AddStore(DataBase data)
    {
        Sell(nameof(CustomItemCode.SecretBox), new CustomItem(CustomItemCode.SecretBox, 1), SecretBoxPrice);
        Sell(nameof(TormentScroll), new TormentScrollDice(1, TormentScroll.MaxLevel), new GuildHonor(80));
        Sell(nameof(CustomItemCode.Stash), new CustomItem(CustomItemCode.Stash, 1), new GuildHonor(50));
        // A piece supplies its own Key as the product key, so unlike the products above it needs
        // no name written here.
        foreach (
            var piece in new ICurrencyItem[]
            {
                new PieceOfBlessing(1),
                new PieceOfConquest(1),
                new PieceOfNepenthes(1),
                new PieceOfTalaria(1),
            }
        )
            Sell(piece.Key, piece, new GuildHonor(100));
        // The skin code doubles as the product key.
        foreach (var skin in new[] { "ScarSnow", "EstelleCorsair" })
            Sell(skin, new Skin(skin), new GuildHonor(3000));

        void Sell(string key, IItem goods, ICurrencyItem price) =>
            data.GuildStoreProducts.Add(key, new StoreProduct(goods, price, false));
    }
}
