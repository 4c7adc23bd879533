/*
 * Opens a stack of dice into cores, one roll for each unit of Count. A roll climbs for a grade,
 * settles on a design, then draws a main attribute that suits the design's synergy, and all three
 * go into a new Core. CastItems is lazy, so the draws are taken from the caster's random source as
 * the caller enumerates. Add and Reverse leave the dice as it is and return a new one.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Castable;

/// <summary>Rolls cores. It yields Legendary ones only when that is its lowest grade.</summary>
public sealed class CoreDice(EquipGrade gradeMin, EquipGrade gradeMax, string? synergy, int attributeLevel, long count)
    : ICastableItem,
        IStackableItem
{
    /// <summary>By grade, the chance of reaching it from the grade below.</summary>
    public static readonly IReadOnlyList<Fixed> GradeRate = [.. EquipDice.GradeRate.Take((int)EquipGrade.Set)];

    public EquipGrade GradeMin { get; } = gradeMin;
    public EquipGrade GradeMax { get; } = gradeMax;

    /// <summary>The synergy of the cores; empty for any.</summary>
    public string? Synergy { get; } = synergy;

    /// <summary>The attribute level of the cores, or <see cref="Core.RandomAttributeLevel"/>.</summary>
    public int MainAttributeLevel { get; private set; } = attributeLevel;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => nameof(CoreDice);

    public IItem Copy() => new CoreDice(GradeMin, GradeMax, Synergy, MainAttributeLevel, Count);

    public IStackableItem Add(long count) => WithCount(Count + count);

    public IStackableItem Reverse() => WithCount(-Count);

    public IEnumerable<IItem> CastItems(DiceCaster caster)
    {
        // A zero or negative count, such as Reverse can give, yields nothing.
        for (var i = 0; i < Count; i++)
        {
            // A roll without an attribute record is dropped and not repeated, so fewer cores than
            // Count may come out.
            if (Cast(caster.Random) is { } core)
                yield return core;
        }
    }

    public Core? Cast(CoreRandom random)
    {
        var grade = CastGrade(random);
        var designs = DataBase.Instance.CoreBases.Values;
        // A synergy that no design has falls back to a random design, as an empty one does.
        var requested = string.IsNullOrEmpty(Synergy)
            ? null
            : designs.FirstOrDefault(design => design.SynergyType == Synergy);
        return CastCore(requested ?? designs.Shuffle(random)[0], grade, random);
    }

    /// <summary>
    /// A minimum above Epic gives Legendary without a draw. Otherwise the climb is capped at Epic,
    /// so a range of Rare to Legendary starts at Rare and ends at Epic at best.
    /// </summary>
    public EquipGrade CastGrade(CoreRandom random) =>
        GradeMin > EquipGrade.Epic
            ? EquipGrade.Legendary
            : GradeLadder.Climb(
                GradeRate,
                GradeMin,
                GradeMax < EquipGrade.Epic ? GradeMax : EquipGrade.Epic,
                Fixed.Zero,
                random
            );

    /// <summary>A core of the design and grade, or null when the rolled main attribute has no record for the grade.</summary>
    public Core? CastCore(CoreBase coreBase, EquipGrade equipGrade, CoreRandom random)
    {
        // Legendary cores share the attribute records of Epic; a grade outside Common to Legendary
        // throws.
        var recordGrade = equipGrade switch
        {
            >= EquipGrade.Common and <= EquipGrade.Epic => equipGrade,
            EquipGrade.Legendary => EquipGrade.Epic,
            _ => throw new SwitchExpressionException(equipGrade),
        };

        var records = DataBase.Instance.CoreAttributeBases;
        // The type is drawn from the records of all grades, each type once, so it can turn out to
        // have no record for this grade. That ends in null, as does a synergy without types.
        var type = records
            .Values.Where(record => record.Synergies.Contains(coreBase.SynergyType))
            .Select(record => record.AttributeType)
            .Distinct()
            .GetRandomItem(random);
        return type is not null && records.ContainsKey(CoreAttributeBase.GetKey(type, recordGrade))
            ? new Core(coreBase.Code, equipGrade, type, MainAttributeLevel, random)
            : null;
    }

    private CoreDice WithCount(long count) => new(GradeMin, GradeMax, Synergy, MainAttributeLevel, count);
}
