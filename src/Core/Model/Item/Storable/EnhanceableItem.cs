using Newtonsoft.Json;
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Storable;

/// <summary>An item whose level is raised by chance with stones, each failure bettering the next attempt's odds.</summary>
public abstract class EnhanceableItem<T> : StorableItem<T>
    where T : EnhanceableItem<T>
{
    public static readonly IReadOnlyList<int> LevelMaxByGrades = [0, 9, 9, 9, 9, 9, 9];

    /// <summary>Indexed by the level to be reached.</summary>
    public static readonly IReadOnlyList<int> RequiredStoneCounts = [0, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>Indexed by the level to be reached.</summary>
    public static readonly IReadOnlyList<float> LevelUpSuccessRate =
    [
        0,
        1,
        0.65f,
        0.423f,
        0.275f,
        0.179f,
        0.116f,
        0.075f,
        0.049f,
        0.032f,
    ];

    public string Code { get; protected set; } = "";
    public EquipGrade Grade
    {
        get => GetProperty<EquipGrade>();
        protected set => SetProperty(value);
    }
    public int Level
    {
        get => GetProperty<int>();
        protected set => SetProperty(value);
    }
    public Fixed MainValue
    {
        get => GetProperty<Fixed>();
        protected set => SetProperty(value);
    }

    [JsonIgnore]
    public int MaxLevel => LevelMaxByGrades[(int)Grade];

    [JsonIgnore]
    public bool IsMaxLevel => Level >= MaxLevel;

    /// <summary>The share of the base chance that every failure adds to it.</summary>
    protected abstract float FailureBonus { get; }

    protected int RequiredStoneCount => Level + 1 < RequiredStoneCounts.Count ? RequiredStoneCounts[Level + 1] : 1;

    public float GetLevelUpOriginRate() => Level + 1 < LevelUpSuccessRate.Count ? LevelUpSuccessRate[Level + 1] : 0;

    public float GetLevelUpSuccessRate()
    {
        var origin = GetLevelUpOriginRate();
        return Math.Clamp(origin + origin * (FailureBonus * (Info?.FailedCount ?? 0)), 0, 1);
    }

    public void LevelUp()
    {
        if (!IsMaxLevel)
            SetLevel(Level + 1);
    }

    protected abstract Fixed CalculateMainValue();

    protected void SetLevel(int level)
    {
        Level = level;
        MainValue = CalculateMainValue();
    }

    /// <summary>One attempt, drawn from a fresh generator. Paying for it is up to the caller.</summary>
    protected bool RollLevelUp()
    {
        if (Info is null || IsMaxLevel)
            return false;

        if (!RandomGenerator.CreateRandom().NextChance((double)GetLevelUpSuccessRate()))
        {
            Info.FailedCount++;
            return false;
        }

        Info.FailedCount = 0;
        LevelUp();
        return true;
    }
}
