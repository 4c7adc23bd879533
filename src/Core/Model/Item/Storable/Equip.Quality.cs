using Vantrel.Model.Item.Castable;

namespace Vantrel.Model.Item.Storable;

public sealed partial class Equip
{
    private const int BestQualityScore = 99;
    private const float MainWeight = 32;
    private const float AttributeWeight = 8;

    /// <summary>
    /// How close the rolls come to the best that the design allows, from 0 to 99. The sums run in single
    /// precision and in the order of the attributes, on both client and server.
    /// </summary>
    public int CalculateQuality()
    {
        var design = EquipBase;
        var score = (float)(MainValueBase / design.MainAttributeBase.GetMainFullRange(design).Max) * MainWeight;
        var weight = MainWeight;

        foreach (var (type, value) in Attributes)
        {
            if (!design.AllowsAttributeBases.TryGetValue(type, out var attribute))
                continue;

            if (design.FixedAttributeBases.TryGetValue(attribute.AttributeType, out var fixedAttribute))
            {
                var fixedWeight = AttributeWeight * fixedAttribute.RelativeMax;
                score = score + fixedWeight * (value / fixedAttribute.GetFullRange(design).Max);
                weight = weight + fixedWeight;
            }
            else
            {
                score = score + AttributeWeight * (value / attribute.GetNormalFullRange(design).Max);
                weight += AttributeWeight;
            }
        }

        weight += (EquipDice.GetAttributeMax(design, Grade) - Attributes.Count) * AttributeWeight;
        return (int)Math.Round((double)(score / weight * BestQualityScore));
    }
}
