using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

public sealed partial class Hero
{
    private static readonly StatType[] ResetOrder =
    [
        StatType.Dexterity,
        StatType.Intelligence,
        StatType.Strength,
        StatType.Vitality,
    ];

    public bool CanStatUp(StatType statType, int count) =>
        RemainStat >= count && Stat4.Get(statType) + count <= StatMax;

    /// <summary>Spends stat points. A negative count takes them back, so a player's request must not carry one.</summary>
    public void StatUp(StatType statType, int count, IPlayer player)
    {
        if (!CanStatUp(statType, count))
            return;

        SpendStatPoints(statType, count);
        Info?.UpdateCurrentPreset(player);
    }

    /// <summary>Takes back every spent point.</summary>
    public void ResetStat(IPlayer player)
    {
        var baseStats = Stat4.FromBase(HeroBase);
        foreach (var statType in ResetOrder)
            StatUp(statType, baseStats.Get(statType) - Stat4.Get(statType), player);
    }

    /// <summary>Spends the free points one by one. The equipment in use is rechecked only if all of them are spent.</summary>
    public void StatUpAuto(IPlayer player)
    {
        if (Info is null)
            return;

        while (RemainStat > 0)
        {
            if (FindLaggingStat(Info.GetCurrentAuto().Stat4) is not { } statType || !CanStatUp(statType, 1))
                return;
            SpendStatPoints(statType, 1);
        }
        Info.UpdateCurrentPreset(player);
    }

    /// <summary>Of the stats below their target, the first one whose share lags furthest behind the target's.</summary>
    private StatType? FindLaggingStat(Stat4 target)
    {
        var current = Stat4;
        double targetSum = Math.Max(1, target.Sum);
        double currentSum = Math.Max(1, current.Sum);
        return Enum.GetValues<StatType>()
            .Where(type => target.Get(type) > current.Get(type))
            .OrderByDescending(type => target.Get(type) / targetSum - current.Get(type) / currentSum)
            .Cast<StatType?>()
            .FirstOrDefault();
    }

    private void SpendStatPoints(StatType statType, int count)
    {
        Stat4 = new Stat4(Stat4, statType, count);
        RemainStat -= count;
    }
}
