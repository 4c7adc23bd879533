using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>What a hero does by itself before each battle: spend stat points and choose equipment.</summary>
public sealed class HeroAuto : ObjectPayloader<HeroAuto>
{
    private const int EvenBalance = 3;

    public AutoEquipMode EquipMode
    {
        get => GetProperty<AutoEquipMode>();
        set => SetProperty(value);
    }

    /// <summary>From 0 (all defence) to 5 (all offence).</summary>
    public int EquipBalance
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public bool IsEquipOn
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    /// <summary>The stats that automatic spending works towards, in proportion.</summary>
    public Stat4 Stat4
    {
        get => GetProperty<Stat4>();
        set => SetProperty(value);
    }

    public bool IsStatOn
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    /// <summary>A copy that shares nothing with this one: every value it holds is a plain one.</summary>
    public HeroAuto Copy()
    {
        var copy = new HeroAuto();
        CopyValuesTo(copy, value => throw new InvalidOperationException($"No copy is known for {value.GetType()}."));
        return copy;
    }

    /// <summary>Aims at the hero's base proportions, with its strongest stat at the maximum.</summary>
    public void InitializeAutoStat(HeroBase heroBase)
    {
        EquipBalance = EvenBalance;
        var stats = Stat4.FromBase(heroBase).GetValues().ToList();
        double top = stats.Max();
        Stat4 = new Stat4(stats.ConvertAll(stat => (int)(stat / top * Hero.StatMax)));
    }

    /// <summary>The exponents that weigh offensive against defensive points.</summary>
    public static void GetBalances(int equipBalance, out float offensivePow, out float defensivePow) =>
        (offensivePow, defensivePow) = equipBalance switch
        {
            0 => (1, 5),
            2 => (1, 3),
            4 => (3, 1),
            5 => (5, 1),
            _ => (1, 1),
        };

    public void GetBalances(out float offensivePow, out float defensivePow) =>
        GetBalances(EquipBalance, out offensivePow, out defensivePow);
}
