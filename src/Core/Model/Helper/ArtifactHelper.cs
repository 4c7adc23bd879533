using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Helper;

/// <summary>The prices and bonuses of artifacts and the cost of dissolving equipment for them.</summary>
public static class ArtifactHelper
{
    /// <summary>The constant part of every level's price, in thousandths of orichalcum.</summary>
    public const long BaseOrichalcumAmount = 200_000;

    private const long PriceGrowth = 75;
    private const long TimeStonesPerEgoDigest = 200_000;
    private const float CostPerQualityPoint = 0.015f;

    public static long GetBaseTimeStoneAmount(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.Rare => 3_500,
            EquipGrade.Epic => 175_000,
            EquipGrade.Legendary => 8_750_000,
            EquipGrade.Set => 26_250_000,
            _ => 0,
        };

    /// <summary>The cost of dissolving a piece: its base amount, and that again for each expected level-up attempt.</summary>
    public static long GetNeedTimeStone(Equip equip)
    {
        var baseAmount = GetBaseTimeStoneAmount(equip.Grade);
        var quality = Math.Round((double)((equip.CalculateQuality() - 1) * CostPerQualityPoint + 1), 3);
        var levels = Enumerable
            .Range(1, equip.Level)
            .Sum(level => Math.Round(quality * (GetExpectedAttempts(level) * baseAmount)));
        return (long)Math.Round(quality * baseAmount) + (long)levels;
    }

    public static long GetNeedTimeStoneAmount(IEnumerable<Equip> equips) => equips.Sum(GetNeedTimeStone);

    /// <summary>The most ego digests that dissolving these pieces can use.</summary>
    public static long GetEnableUseEgoDigest(IEnumerable<Equip> equips) =>
        GetNeedTimeStoneAmount(equips) / TimeStonesPerEgoDigest;

    /// <summary>The price of the single step that reaches the level.</summary>
    public static long GetNeedOrichalcumAmount(int targetLevel)
    {
        var growth = PriceGrowth * targetLevel * (targetLevel + 3) / 2;
        return (growth + BaseOrichalcumAmount) / 1000;
    }

    public static long GetNeedOrichalcumAmount(int currentLevel, int level) =>
        Enumerable.Range(currentLevel + 1, Math.Max(level, 0)).Sum(GetNeedOrichalcumAmount);

    public static Fixed GetAttributeValue(ArtifactType type, int level) =>
        DataBase.Instance.BuffValueMultiply[type] * level;

    /// <summary>One point on every stat for each thousand levels begun, and one more when all artifacts are complete.</summary>
    public static List<Buff> GetTotalLevelBuff(IEnumerable<Artifact> artifacts)
    {
        var levels = artifacts.Select(artifact => artifact.Level).ToList();
        var total = levels.Sum();
        if (total == 0)
            return [];

        var bonus =
            MathF.Ceiling((float)total / Artifact.MaxLevel) + (total == Artifact.MaxLevel * levels.Count ? 1 : 0);
        return [.. Enum.GetNames<StatType>().Select(stat => CreateBuff(stat, (Fixed)bonus, OperationType.Add))];
    }

    /// <summary>What a side fights with: its guild's buffs, its equipped artifacts and the bonus for all their levels.</summary>
    public static List<Buff> JoinBuffs(IEnumerable<Buff> guildBuffs, IReadOnlyCollection<Artifact> artifacts) =>
        [
            .. guildBuffs.Where(buff => buff.Type != BuffType.Artifact),
            .. artifacts.Where(artifact => artifact.Equipped).Select(artifact => artifact.GetBuff()),
            .. GetTotalLevelBuff(artifacts),
        ];

    internal static Buff CreateBuff(string attributeName, Fixed value, OperationType operationType) =>
        new()
        {
            Type = BuffType.Artifact,
            AttributeName = attributeName,
            AttributeValue = value,
            OperationType = operationType,
            CreatedTime = DateTime.MinValue,
            EndTime = DateTime.MaxValue,
        };

    private static double GetExpectedAttempts(int level) =>
        Math.Round(Math.Round((double)(1 / Equip.LevelUpSuccessRate[level]), 2), 1, MidpointRounding.AwayFromZero);
}
