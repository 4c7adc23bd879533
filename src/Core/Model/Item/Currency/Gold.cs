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

    public static double ConvertByStage(double count, int stage) =>
        stage < 2 ? count : Math.Pow(DataBase.GoldBaseValue, stage - 1) * count;
}
