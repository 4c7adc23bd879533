/*
 * Holds what the stone records share: the rate of each grade, the conversion from other
 * currencies, the key format and the synthesis threshold. A derived record passes its grade and
 * title to the constructor, which looks up the rate.
 */
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Currency;

/// <summary>Enhancement stones of one grade. Each grade is a currency of its own.</summary>
public abstract record GradeStone : CurrencyAmount
{
    private const int NoSynthesis = -1;
    /// <summary>
    /// Indexed by the numeric value of EquipGrade, so order and length must follow the enum.
    /// </summary>
    private static readonly double[] ExchangeRates = [0, 0.06, 0.3, 1.5, 15, 300, 600];

    protected GradeStone(EquipGrade grade, long count, string title)
        : base(count, title, ExchangeRates[(int)grade]) => Grade = grade;

    public EquipGrade Grade { get; }

    /// <summary>The stones that make one of the next grade; -1 when the grade cannot be synthesised.</summary>
    public static int GetRequiredCountForSynthesis(EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None or EquipGrade.Set => NoSynthesis,
            >= EquipGrade.Common and <= EquipGrade.Epic => 50,
            EquipGrade.Legendary => 3,
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };

    public bool CanSynthesize()
    {
        // The marker is tested first, since a count of 0 would pass a comparison with -1.
        var required = GetRequiredCountForSynthesis(Grade);
        return required != NoSynthesis && Count >= required;
    }

    /// <summary>
    /// None returns before the division, as the table starts with a rate of 0.
    /// </summary>
    protected static long Exchange(ICurrencyItem departure, EquipGrade grade) =>
        grade == EquipGrade.None ? 0 : Exchange(departure, ExchangeRates[(int)grade]);

    /// <summary>
    /// The grade's enum name becomes part of the key, so renaming a grade changes its key.
    /// </summary>
    protected static string GetKey(string prefix, EquipGrade grade) =>
        grade switch
        {
            EquipGrade.None => "NoneStone",
            >= EquipGrade.Common and <= EquipGrade.Set => $"{prefix}{grade}Stone",
            _ => throw new ArgumentOutOfRangeException(nameof(grade), grade, null),
        };
}
