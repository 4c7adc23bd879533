/*
 * Builds a finished piece once its design and grade are settled. CastEquip rolls how many
 * attributes it has and how many are prefixes, then the main value, then the design's fixed
 * attributes, and fills what is left of the counts with random ones through PickAttributes. The
 * steps share one random source, so moving one shifts the results of those after it.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Item.Castable;

public sealed partial class EquipDice
{
    private const int Rolled = -1;
    /// <summary>
    /// Caps a rolled prefix count; one passed by the caller is kept as it is.
    /// </summary>
    private const int MaxPrefixCount = 3;

    public static int GetAttributeMin(EquipBase equipBase, EquipGrade grade) =>
        GetAttributeCounts(equipBase, grade).Min;

    public static int GetAttributeMax(EquipBase equipBase, EquipGrade grade) =>
        GetAttributeCounts(equipBase, grade).Max;

    /// <summary>Rolls the values of an item of the given design and grade. Negative counts are rolled as well.</summary>
    public static Equip CastEquip(
        EquipBase equipBase,
        EquipGrade grade,
        int difficult,
        int dropStage,
        CoreRandom random,
        int totalAttributeCount = Rolled,
        int prefixCount = Rolled
    )
    {
        if (totalAttributeCount < 0)
            totalAttributeCount = random.NextRange(
                GetAttributeMin(equipBase, grade),
                GetAttributeMax(equipBase, grade)
            );
        // Integer division halves the total: 5 gives 2 plus the draw, while 6 gives 3 already and
        // the cap holds it there.
        if (prefixCount < 0)
            prefixCount = Math.Min(MaxPrefixCount, random.NextRange(0, 1) + totalAttributeCount / 2);

        // A unique design rolls its values at its own QualityMax, whatever stage it dropped at.
        var quality = equipBase.Grade.IsUnique() ? equipBase.QualityMax : dropStage;
        var mainValue = equipBase.MainAttributeBase.GetMainRandomValue(
            difficult,
            quality,
            equipBase.ValuePow,
            equipBase.ValueBase,
            equipBase.ValueMax,
            random.NextDouble()
        );

        var suffixCount = totalAttributeCount - prefixCount;
        var attributes = new Dictionary<string, Fixed>();
        foreach (var slot in equipBase.FixedAttributeSlots)
        {
            // An empty slot takes no draw and no count, so a random attribute can fill its share.
            if (slot.AttributeBase is not { } attribute)
                continue;

            if (attribute.Group == AttributeGroup.Prefix)
                prefixCount--;
            else
                suffixCount--;
            attributes.Add(attribute.AttributeType, slot.GetRandomValue(difficult, quality, random.NextDouble()));
        }

        // This query reads the dictionary lazily; the spread below lists it in full before the
        // loop starts adding entries.
        var candidates = equipBase.RandomAttributeBases.Where(attribute =>
            !attributes.ContainsKey(attribute.AttributeType)
        );
        foreach (var attribute in PickAttributes([.. candidates], prefixCount, suffixCount, random))
            attributes.Add(
                attribute.AttributeType,
                attribute.GetNormalRandomValue(difficult, quality, random.NextDouble())
            );

        return new Equip(equipBase.Code, 0, grade, difficult, dropStage, mainValue, attributes);
    }

    /// <summary>Shuffles both groups, even when nothing is taken. An overdrawn group uses up slots of the other.</summary>
    private static List<EquipAttributeBase> PickAttributes(
        List<EquipAttributeBase> candidates,
        int prefixCount,
        int suffixCount,
        CoreRandom random
    )
    {
        // With a total of 0 and a prefix draw of 1, the counts come in as 1 and -1 and leave as 0
        // and -1, and Take yields nothing for either. Counts of -1 and 3 leave as 0 and 2, so the
        // total still holds.
        suffixCount += Math.Min(prefixCount, 0);
        prefixCount = Math.Max(prefixCount, 0) + Math.Min(suffixCount, 0);

        var prefixes = candidates.Where(attribute => attribute.Group == AttributeGroup.Prefix).Shuffle(random);
        var suffixes = candidates.Where(attribute => attribute.Group == AttributeGroup.Suffix).Shuffle(random);
        return [.. prefixes.Take(prefixCount), .. suffixes.Take(suffixCount)];
    }

    /// <summary>
    /// Legendary and Set take their count from the design's fixed slots; a grade not listed, such
    /// as Common, has no attributes.
    /// </summary>
    private static (int Min, int Max) GetAttributeCounts(EquipBase equipBase, EquipGrade grade) =>
        grade switch
        {
            EquipGrade.Uncommon => (1, 1),
            EquipGrade.Rare => (2, 3),
            EquipGrade.Epic => (4, 6),
            EquipGrade.Legendary or EquipGrade.Set => (
                equipBase.FixedAttributeSlots.Count,
                equipBase.FixedAttributeSlots.Count
            ),
            _ => (0, 0),
        };
}
