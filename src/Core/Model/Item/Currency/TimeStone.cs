using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Earned by rebirth; spent on hero grades and artifacts.</summary>
[CurrencyDescription(
    "시공간을 넘나드는 힘을 보유한 마법석으로 영웅을 영구적으로 강화할 수 있습니다. 반트렐의 축복을 받고 환생하면 획득할 수 있습니다."
)]
[method: JsonConstructor]
public sealed record TimeStone(long Count) : CurrencyAmount(Count, "타임스톤")
{
    public TimeStone(ICurrencyItem departure)
        : this(Exchange(departure)) { }

    /// <summary>Rounds an amount to three significant digits, through single precision.</summary>
    public static long Floor(Fixed count)
    {
        var droppedDigits = count > 0 ? Math.Max((int)Math.Log10(count) - 2, 0) : 0;
        return (long)(float)CoreMath.Round(count, -droppedDigits);
    }
}
