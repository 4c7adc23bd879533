/*
 * Pairs a guide mission's goal with a reward described by type name, count, grade and equipment
 * data. The constructor copies these values and then builds the reward item from them once. Only
 * the recipe is serialized, so loading a mission builds its item afresh.
 */
using Newtonsoft.Json;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Base;

/// <summary>One slot of the guide missions. The document stores the recipe of its reward and not the item.</summary>
public sealed class GuideMissionBase : IKey
{
    /// <summary>
    /// Json.NET matches these parameters to the stored properties by name, ignoring case; the
    /// properties have no setters, so a renamed parameter would no longer receive its stored value.
    /// </summary>
    public GuideMissionBase(
        int order,
        ScoreType scoreType,
        int scoreValue1,
        int scoreValue2,
        int targetScore,
        string rewardType,
        int rewardCount,
        EquipGrade rewardGrade,
        EquipType equipType,
        int equipStage
    )
    {
        Order = order;
        ScoreType = scoreType;
        ScoreValue1 = scoreValue1;
        ScoreValue2 = scoreValue2;
        TargetScore = targetScore;
        RewardType = rewardType;
        RewardCount = rewardCount;
        RewardGrade = rewardGrade;
        EquipType = equipType;
        EquipStage = equipStage;
        // Must stay last, because CreateReward reads the properties assigned above; run earlier,
        // it would find RewardType null and return no reward.
        Reward = CreateReward();
    }

    public int Order { get; }
    public ScoreType ScoreType { get; }
    public int ScoreValue1 { get; }
    public int ScoreValue2 { get; }
    public int TargetScore { get; }
    public string RewardType { get; }
    public int RewardCount { get; }
    public EquipGrade RewardGrade { get; }
    public EquipType EquipType { get; }
    public int EquipStage { get; }

    /// <summary>Null when the reward type is unknown.</summary>
    [JsonIgnore]
    public IItem? Reward { get; }

    public string Key => $"{Order}";

    /// <summary>
    /// Matches the stored text exactly against class and member names, so renaming one of them
    /// turns older records into null rewards. The EquipDice case ignores RewardCount and passes
    /// RewardGrade twice; RewardGrade otherwise matters only to EquipStone.
    /// </summary>
    private IItem? CreateReward() =>
        RewardType switch
        {
            nameof(EquipDice) => new EquipDice(0, EquipStage, Fixed.Zero, RewardGrade, RewardGrade, EquipType, "", ""),
            nameof(CustomItemCode.UncommonEquipBox) => new CustomItem(CustomItemCode.UncommonEquipBox, RewardCount),
            nameof(CustomItemCode.ArmorEquipBox) => new CustomItem(CustomItemCode.ArmorEquipBox, RewardCount),
            nameof(CustomItemCode.WeaponEquipBox) => new CustomItem(CustomItemCode.WeaponEquipBox, RewardCount),
            nameof(SunStone) => new SunStone(RewardCount),
            nameof(Diamond) => new Diamond(RewardCount),
            nameof(TimeStone) => new TimeStone(RewardCount),
            nameof(EquipStone) => new EquipStone(RewardGrade, RewardCount),
            PotionBase.TimeWarpPotion => new Potion(PotionBase.TimeWarpPotion, RewardCount),
            _ => null,
        };
}
