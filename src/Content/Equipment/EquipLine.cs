/*
 * Turns a family of equipment into rows of the content tables. A line holds what its designs
 * share; AddDesign joins that with one Design and appends an EquipBase row, and AddFixedAttributes
 * appends attribute rows that point to a design by its code. GetFloors and GetUniqueShape supply
 * the floors and the picture for designs that belong to a whole rank. Rows are numbered as they
 * are appended, so the order of calls shows in the data.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Content.Equipment;

/// <summary>A family of equipment: six ordinary designs up the floors, and one legend for each of the three ranks.</summary>
internal sealed record EquipLine(
    string Code,
    EquipType Type,
    Bilingual Name,
    StatType Stat,
    (string Attribute, double Value) Main,
    (string Attribute, double Value)? Sub,
    EquipLine.Shape Humble,
    EquipLine.Shape Grand,
    EquipLine.Material[] Materials,
    EquipLine.Legend[] Legends
)
{
    public const int RankCount = 3;
    /// <summary>
    /// Integer division: if MaxStage is not a multiple of RankCount, the leftover top floors fall
    /// in no rank's range.
    /// </summary>
    public const int FloorsPerRank = DataBase.MaxStage / RankCount;

    private const double StatRequiredPerFloor = 0.4;
    private const double UniquePower = 1.2;
    private const double FixedAttributeStrength = 1.5;
    private const double FixedAttributeSpread = 0.25;

    /// <summary>
    /// Ranks count from 1 and both ends belong to the range: if FloorsPerRank were 20, rank 2 would
    /// give (21, 40).
    /// </summary>
    public static (int First, int Last) GetFloors(int rank) => ((rank - 1) * FloorsPerRank + 1, rank * FloorsPerRank);

    public Shape GetUniqueShape(int rank) => rank == 1 ? Humble : Grand;

    public void AddDesign(ContentBuilder content, Design design)
    {
        var table = content.Data.EquipBases;
        // Count is read before the row goes in, so the first Order in an empty table is 1. A
        // DropBegin of 11 requires 10 * 0.4 = 4 of the stat and floor 1 requires 0; the cast drops
        // any fraction. A unique design's quality is capped by the last floor of its rank, even
        // where DropEnd lies higher. UniquePower raises the main value only, so 8.3 becomes 9.96
        // and the sub value stays.
        table.Add(
            new EquipBase
            {
                Order = table.Count + 1,
                Code = design.Code,
                ResourceCode = $"{design.Shape.Code}_{design.Tint}",
                Type = Type,
                Line = Code,
                LineName = content.Text(Name),
                Set = design.Set?.Code ?? "",
                SetName = design.Set is { } set ? content.Text(set.Name) : "",
                Name = content.Text(design.Name),
                Description = design.Set is { } storied ? content.Text(storied.Story) : "",
                Grade = design.Grade,
                Rank = design.Rank,
                DropBegin = design.Floors.First,
                DropEnd = design.Floors.Last,
                QualityMax = Math.Min(
                    design.Grade.IsUnique() ? GetFloors(design.Rank).Last : design.Floors.Last,
                    EquipAttributeBase.QualityMax
                ),
                RequiredStatType = Stat,
                RequiredStatValue = (int)((design.Floors.First - 1) * StatRequiredPerFloor),
                MainAttributeType = Main.Attribute,
                ValuePow = new(AttributeData.FlatGrowth),
                ValueBase = new(Main.Value * (design.Grade.IsUnique() ? UniquePower : 1)),
                SubAttributeType = Sub?.Attribute,
                SubAttributeValue = new(Sub?.Value ?? 0),
            }
        );
    }

    /// <summary>Gives a unique design its own attributes, then random slots up to the total.</summary>
    public static void AddFixedAttributes(ContentBuilder content, string designCode, string attributes, int total)
    {
        var own = attributes.Split(' ');
        // Three own attributes and a total of 6 fill numbers 1 to 3, then RandomAttributeCode
        // fills 4 to 6. Repeat throws on a negative count, so total must not be below the number
        // of own attributes.
        foreach (
            var (index, attribute) in own.Concat(
                    Enumerable.Repeat(EquipFixedAttributeBase.RandomAttributeCode, total - own.Length)
                )
                .Index()
        )
        {
            content.Data.EquipFixedAttributeBases.Add(
                new EquipFixedAttributeBase
                {
                    Code = $"{designCode}_{index + 1}",
                    EquipCode = designCode,
                    Number = index + 1,
                    AttributeCode = attribute,
                    RelativeMax = new(FixedAttributeStrength),
                    RandomRate = new(FixedAttributeSpread),
                }
            );
        }
    }

    /// <summary>A picture of equipment and what the thing is called.</summary>
    internal sealed record Shape(string Code, Bilingual Name);

    /// <summary>A colouring of a picture and the material it stands for.</summary>
    internal sealed record Material(string Tint, Bilingual Name);

    /// <summary>A legendary design with the attributes that it always carries, separated by spaces.</summary>
    internal sealed record Legend(Bilingual Name, string Tint, string Attributes);

    /// <summary>What sets one design apart from the rest of its line.</summary>
    internal sealed record Design(
        string Code,
        Bilingual Name,
        EquipGrade Grade,
        int Rank,
        (int First, int Last) Floors,
        Shape Shape,
        string Tint,
        EquipSet? Set = null
    );
}
