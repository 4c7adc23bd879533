using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>The currency of a run. Amounts grow with the stage at which they are earned or charged.</summary>
[CurrencyDescription("반트렐 던전의 기본 재화입니다. 환생하면 보유한 골드는 초기화됩니다.")]
[method: JsonConstructor]
public sealed record Gold(long Count) : CurrencyAmount(Count, "골드", Rate)
{
    private const double Rate = 1.0 / 30;

    public Gold(double count, int stage)
        : this((long)Math.Round(ConvertByStage(count, stage))) { }

    public Gold(long count, int stage)
        : this((double)count, stage) { }

    public Gold(ICurrencyItem departure, int stage)
        : this(departure.ExchangeRate * departure.Count / Rate, stage) { }

    private const int SharedCount = 1024;

    /// <summary>Amounts held by every document alike, one for each of the counts last met in its place.</summary>
    private static readonly Gold?[] SharedAmounts = new Gold?[SharedCount];

    public static double ConvertByStage(double count, int stage) =>
        stage < 2 ? count : Math.Pow(DataBase.GoldBaseValue, stage - 1) * count;

    /// <summary>
    /// An amount equal to this one that documents share: an amount never changes, and a run's loot and its shops hold
    /// gold by the dozen, most of it in counts met before, each of which would otherwise be one more small object that
    /// play hangs on an old room. The amount handed in takes the place of another count met in its slot.
    /// </summary>
    public static Gold Share(Gold gold)
    {
        ref var slot = ref SharedAmounts[(int)((ulong)gold.Count % SharedCount)];
        var held = Volatile.Read(ref slot);
        if (held is not null && held.Count == gold.Count)
            return held;
        Volatile.Write(ref slot, gold);
        return gold;
    }
}
