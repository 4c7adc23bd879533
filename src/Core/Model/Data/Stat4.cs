/*
 * Carries four integers as a mutable value type, with arithmetic that returns new blocks and a Set
 * that changes the block in place. The fixed order strength, dexterity, intelligence, vitality
 * ties everything together: the list constructor, GetValues, the text form and the numbering of
 * StatType rely on it. Serialize writes the comma-separated text that Deserialize reads back.
 */
using System.Globalization;
using Vantrel.Common.Serialization;
using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

/// <summary>One value for each primary stat: a hero's stats, a requirement or a spending target.</summary>
public struct Stat4(int strength, int dexterity, int intelligence, int vitality) : ICoreSerializable
{
    public int Strength = strength;
    public int Dexterity = dexterity;
    public int Intelligence = intelligence;
    public int Vitality = vitality;

    /// <summary>
    /// Takes the first four entries in the order of the fields; a shorter list throws, and further
    /// entries are ignored.
    /// </summary>
    public Stat4(IReadOnlyList<int> stats)
        : this(stats[0], stats[1], stats[2], stats[3]) { }

    /// <summary>A copy of <paramref name="source"/> with one stat raised.</summary>
    public Stat4(Stat4 source, StatType statType, int addValue)
        : this(source.Strength, source.Dexterity, source.Intelligence, source.Vitality) =>
        Set(statType, Get(statType) + addValue);

    public readonly int Sum => Strength + Dexterity + Intelligence + Vitality;

    /// <summary>The stats that a hero starts every run with.</summary>
    public static Stat4 FromBase(HeroBase heroBase) =>
        new((int)heroBase.Strength, (int)heroBase.Dexterity, (int)heroBase.Intelligence, (int)heroBase.Vitality);

    /// <summary>
    /// A value outside the four named stats throws rather than reading as 0.
    /// </summary>
    public readonly int Get(StatType statType) =>
        statType switch
        {
            StatType.Strength => Strength,
            StatType.Dexterity => Dexterity,
            StatType.Intelligence => Intelligence,
            StatType.Vitality => Vitality,
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, null),
        };

    /// <summary>
    /// Replaces the whole struct with a changed copy. Called on a copy, such as one returned by a
    /// property, it leaves the source untouched.
    /// </summary>
    public void Set(StatType statType, int value) =>
        this = statType switch
        {
            StatType.Strength => this with { Strength = value },
            StatType.Dexterity => this with { Dexterity = value },
            StatType.Intelligence => this with { Intelligence = value },
            StatType.Vitality => this with { Vitality = value },
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, null),
        };

    /// <summary>
    /// Casts each position to a StatType, so the order in GetValues must match the order of the
    /// enum: position 2 is Intelligence in both.
    /// </summary>
    public readonly IEnumerable<KeyValuePair<StatType, int>> GetStats() =>
        GetValues().Select((value, index) => KeyValuePair.Create((StatType)index, value));

    public readonly IEnumerable<int> GetValues() => [Strength, Dexterity, Intelligence, Vitality];

    public readonly Stat4 Add(Stat4 stat4) =>
        new(
            Strength + stat4.Strength,
            Dexterity + stat4.Dexterity,
            Intelligence + stat4.Intelligence,
            Vitality + stat4.Vitality
        );

    /// <summary>
    /// There is no floor at zero: 5 minus 8 gives -3, so a caller that needs non-negative stats
    /// must check.
    /// </summary>
    public readonly Stat4 Subtract(Stat4 stat4) =>
        new(
            Strength - stat4.Strength,
            Dexterity - stat4.Dexterity,
            Intelligence - stat4.Intelligence,
            Vitality - stat4.Vitality
        );

    /// <summary>
    /// Compares stat by stat; two blocks with equal sums can still differ.
    /// </summary>
    public readonly bool IsEquals(Stat4 target) =>
        (Strength, Dexterity, Intelligence, Vitality)
        == (target.Strength, target.Dexterity, target.Intelligence, target.Vitality);

    public readonly object Serialize() => ToString();

    /// <summary>Reads four comma-separated integers; any other number of parts leaves the block as it is.</summary>
    public void Deserialize(object? obj)
    {
        if (TextForm.Split(obj, 4) is { } parts)
            this = new Stat4(Array.ConvertAll(parts, TextForm.ParseInt));
    }

    /// <summary>
    /// One type for each part of the text form, in the same order.
    /// </summary>
    public readonly List<Type> GetTypes() => [typeof(int), typeof(int), typeof(int), typeof(int)];

    /// <summary>
    /// Also the stored form, so a change here must be matched in Deserialize. The invariant culture
    /// keeps the sign of negative numbers the same on every machine, as in 10,5,-3,8.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Strength},{Dexterity},{Intelligence},{Vitality}");
}
