using Newtonsoft.Json;

namespace Vantrel.Model.Item.Currency;

/// <summary>Earned by rebirth; spent on hero grades and artifacts.</summary>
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
