/*
 * Checks equipment designs, legendary lines, sets, attributes and cores for gaps that would leave
 * a roll without a valid result. Each check reads the linked records of the DataBase and lazily
 * yields one message for each problem. Stats are matched by name: StatNames holds the property
 * names of the two stat interfaces, and records that change a stat must use one of them. Other
 * checks derive the keys they need from enums or from the records and report those absent from the
 * tables.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;

namespace Vantrel.Content.Checks;

/// <summary>Checks that every roll of equipment and cores finds what it needs.</summary>
public static class EquipmentChecks
{
    /// <summary>
    /// The least number of random attributes that a design must offer in each AttributeGroup; see
    /// DesignsCanRollTheirAttributes.
    /// </summary>
    private const int SlotsPerGroup = 3;

    /// <summary>
    /// Read by reflection, so renaming a property changes which records are valid. GetProperties on
    /// an interface leaves out inherited members, so a stat must be declared on one of these two
    /// interfaces themselves. The comparison is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> StatNames =
    [
        .. typeof(ICombat)
            .GetProperties()
            .Concat(typeof(IEquipAttribute).GetProperties())
            .Select(property => property.Name),
    ];

    /// <summary>
    /// Runs from 1 to MaxStage inclusive, as the second argument of Range is a count.
    /// </summary>
    private static IEnumerable<int> Floors => Enumerable.Range(1, DataBase.MaxStage);

    /// <summary>
    /// Tests every equipment type in three grades against every floor. Take(1) keeps the first
    /// floor without a drop, so a type that is missing on floors 11 to 20 gives one message, for
    /// floor 11, and not ten.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryTypeDropsOnEveryFloor(DataBase data) =>
        from type in EquipTypeExtensions.GetAllTypes()
        from grade in new[] { EquipGrade.Common, EquipGrade.Legendary, EquipGrade.Set }
        let designs = data.EquipBases.Values.Where(design => design.Type == type && design.Grade == grade)
        from floor in Floors.Where(floor => !designs.Any(design => design.DropsAt(floor))).Take(1)
        select $"No {grade} {type} drops on floor {floor}";

    /// <summary>
    /// An empty line name is reported even when exactly three designs share it.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> LegendaryLinesHaveThreeDesigns(DataBase data) =>
        from line in data.EquipBaseLegendaryLines
        where line.Key.Length == 0 || line.Value.Count != 3
        select $"Line \"{line.Key}\" has {line.Value.Count} legendary designs";

    [ContentCheck]
    public static IEnumerable<string> SetsHaveABonusForEachFurtherPiece(DataBase data)
    {
        foreach (var (name, pieces) in data.EquipBaseSets)
        {
            // The bonuses are read from the first piece on behalf of the whole set, so a set in
            // this table must have at least one piece. A set of 4 pieces needs 3 bonuses, one for
            // each piece after the first.
            var bonuses = pieces[0].SetFixedAttributeBases;
            if (
                bonuses.Count != pieces.Count - 1
                || bonuses.Any(bonus => bonus.AttributeBase is null || bonus.CustomValue == 0)
            )
                yield return $"Set \"{name}\" needs {pieces.Count - 1} bonuses, each with an attribute and a value";
            // Two pieces with the same Part leave fewer distinct parts than pieces.
            if (pieces.DistinctBy(piece => piece.Part).Count() != pieces.Count)
                yield return $"Set \"{name}\" has two pieces for one slot";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> DesignsCanRollTheirAttributes(DataBase data)
    {
        foreach (var design in data.EquipBases.Values)
        {
            if (design.MainAttributeBase is null || design.MainAttributeBase.GetMainFullRange(design).Min <= 0)
                yield return $"{design.Code} has no main attribute, or one that can roll 0";
            // A design without a SubAttributeType passes. When the type is given but the attribute
            // was not found, the left side is null and differs from it, so the broken link is
            // reported too.
            if (
                design.SubAttributeType is not null
                && design.SubAttributeBase?.AttributeType != design.SubAttributeType
            )
                yield return $"{design.Code} has a sub attribute whose code is not its type";
            foreach (
                var attribute in design.RandomAttributeBases.Where(attribute =>
                    attribute.GetNormalFullRange(design).Min <= 0
                )
            )
                yield return $"{design.Code} can roll 0 for {attribute.Code}";
            // Starts from the enum, so a group with no attribute at all counts as 0 and is
            // reported. A new AttributeGroup member would demand three attributes of every design.
            foreach (
                var group in Enum.GetValues<AttributeGroup>()
                    .Where(group =>
                        design.RandomAttributeBases.Count(attribute => attribute.Group == group) < SlotsPerGroup
                    )
            )
                yield return $"{design.Code} has too few {group} attributes to choose from";
        }
    }

    /// <summary>
    /// The owner code may be that of a design or the name of a set. A null AttributeBase is
    /// accepted only together with RandomAttributeCode; with any other code it means that the
    /// attribute was not found.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> FixedAttributesAreLinked(DataBase data) =>
        from slot in data.EquipFixedAttributeBases.Values
        let hasOwner = data.EquipBases.ContainsKey(slot.EquipCode) || data.EquipBaseSets.ContainsKey(slot.EquipCode)
        where
            !hasOwner
            || (slot.AttributeBase is null && slot.AttributeCode != EquipFixedAttributeBase.RandomAttributeCode)
        select $"{slot.Code} names an unknown design or attribute";

    /// <summary>
    /// Brings attributes, buffs and hero potions into one list of code and stat name. Potions of
    /// other types are left out, so their AttributeName is not tested.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> AttributesNameStats(DataBase data) =>
        data
            .EquipAttributeBases.Values.Select(attribute => (attribute.Code, Stat: attribute.AttributeType))
            .Concat(data.BuffBases.Values.Select(buff => (buff.Code, Stat: buff.AttributeName)))
            .Concat(
                data.PotionBases.Values.Where(potion => potion.Type == PotionType.Hero)
                    .Select(potion => (potion.Code, Stat: potion.AttributeName))
            )
            .Where(record => !StatNames.Contains(record.Stat))
            .Select(record => $"{record.Code} changes \"{record.Stat}\", which is no stat");

    /// <summary>
    /// Except returns distinct values, so a stat that several of these sources name is reported
    /// once.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> BonusesHaveAttributeRecords(DataBase data) =>
        Enum.GetNames<ArtifactType>()
            .Concat(Enum.GetNames<StatType>())
            .Concat(TormentScrollDice.BuffedAttributes)
            .Concat(data.CoreAttributeBases.Values.Select(attribute => attribute.AttributeType))
            .Except(data.EquipAttributeBasesByType.Keys)
            .Select(stat => $"{stat} has no attribute record, so bonuses to it do nothing");

    [ContentCheck]
    public static IEnumerable<string> CoresCanBeRolledAtEveryGrade(DataBase data)
    {
        var attributes = data.CoreAttributeBases;
        // One attribute that lists the core's synergy is enough, whatever its grade.
        foreach (
            var core in data.CoreBases.Values.Where(core =>
                !attributes.Values.Any(attribute => attribute.Synergies.Contains(core.SynergyType))
            )
        )
            yield return $"{core.Code} has no main attribute";

        // Pairs each attribute type that occurs in the table with each grade but Set. A type
        // recorded at one grade only is thus reported for all the other grades. The keys come from
        // GetKey, so they have to match the way the table is keyed.
        var missing =
            from type in attributes.Values.Select(attribute => attribute.AttributeType).Distinct()
            from grade in EquipGradeExtensions.GetAllGrades().Where(grade => grade != EquipGrade.Set)
            select CoreAttributeBase.GetKey(type, grade);
        foreach (var key in missing.Except(attributes.Keys))
            yield return $"Core attribute {key} is missing";
    }
}
