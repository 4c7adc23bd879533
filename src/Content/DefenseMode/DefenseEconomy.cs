/*
 * Fills two tables of the static data: named tuning values, copied one by one from a list, and
 * upgrade rows, computed by formula for each level of four upgrade types. Add is the entry point
 * and writes straight into the builder's Data. No texts are registered for translation here.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Content.DefenseMode;

/// <summary>The tuning values of a defense match and the prices of its in-match upgrades.</summary>
internal static class DefenseEconomy
{
    /// <summary>
    /// No row exists above this level, and its own prices are forced to 0.
    /// </summary>
    const int TopLevel = 10;

    /// <summary>
    /// The four SummonChance values add up to 1; keep that sum when changing one of them.
    /// </summary>
    static readonly (string Key, float Value)[] System =
    [
        ("StartingGold", 160),
        ("SummonGold", 20),
        ("SummonGoldIncrease", 1),
        ("HeroMaxCount", 20),
        ("GateHp", 2000),
        ("EnterStatus", 1),
        ("SummonChance_1", 0.7f),
        ("SummonChance_2", 0.22f),
        ("SummonChance_3", 0.07f),
        ("SummonChance_4", 0.01f),
        ("SellGold_1", 10),
        ("SellGold_2", 30),
        ("SellGold_3", 80),
        ("SellGold_4", 200),
        ("SellSoul_1", 0),
        ("SellSoul_2", 1),
        ("SellSoul_3", 2),
        ("SellSoul_4", 5),
        ("GambleChance_2", 0.6f),
        ("GambleChance_3", 0.3f),
        ("GambleChance_4", 0.1f),
        ("GamblePrice_2", 1),
        ("GamblePrice_3", 2),
        ("GamblePrice_4", 4),
        ("PowerCompareValue", 1000),
        ("PowerTestHeroLevel", 1),
        ("PowerTestArtifactLevel", 0),
    ];

    public static void Add(ContentBuilder content)
    {
        var data = content.Data;
        foreach (var (key, value) in System)
            data.DefenseSystemBases.Add(new DefenseSystemBase { Code = key, Value = value });

        // Both ends are included, which gives 11 rows per type, levels 0 to 10.
        for (var level = 0; level <= TopLevel; level++)
        {
            Add(level, EnforceType.Normal, gold: 30 + (20 * level), soul: 0, value: 0.1f * level);
            Add(level, EnforceType.Legendary, gold: 0, soul: 2 + level, value: 0.15f * level);
            Add(level, EnforceType.Gate, gold: 50 + (25 * level), soul: 0, value: 100 * level);
            Add(level, EnforceType.Summon, gold: 60 + (40 * level), soul: 0, value: 0);
        }

        // The last level loses its price but keeps its value: Normal costs 30 + 20 * 9 = 210 gold
        // at level 9 with value 0.9, and 0 gold at level 10 with value 1.
        void Add(int level, EnforceType type, int gold, int soul, float value) =>
            data.DefenseEnforceBases.Add(
                new DefenseEnforceBase
                {
                    Code = DefenseEnforceBase.GetKey(level, type),
                    Level = level,
                    EnforceType = type,
                    Gold = level == TopLevel ? 0 : gold,
                    Soul = level == TopLevel ? 0 : soul,
                    Value = value,
                }
            );
    }
}
