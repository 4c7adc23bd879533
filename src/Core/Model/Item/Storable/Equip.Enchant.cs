/*
 * Swaps one rolled attribute of an item for another, within the limit its grade sets.
 * TryEnchantAttribute and CanEnchantAttribute both go through FindEnchantObstacle, whose null
 * answer means the swap is allowed. Only after that check are Attributes and EnchantedKeys
 * changed, and they change together.
 */
using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Storable;

public sealed partial class Equip
{
    /// <summary>How many of the item's attributes may come from enchanting.</summary>
    public int GetEnchantLimitCount() =>
        Grade switch
        {
            EquipGrade.Legendary => 1,
            EquipGrade.Set => 2,
            _ => 0,
        };

    public bool CanEnchantAttribute(string targetAttributeKey, string sourceAttributeKey)
    {
        if (FindEnchantObstacle(targetAttributeKey, sourceAttributeKey) is not { } obstacle)
            return true;

        CoreDebug.Log($"Enchant Failed: {obstacle}");
        return false;
    }

    /// <summary>Replaces the target attribute by the source attribute and its value.</summary>
    public bool TryEnchantAttribute(string targetAttributeKey, string sourceAttributeKey, Fixed sourceValue)
    {
        if (!CanEnchantAttribute(targetAttributeKey, sourceAttributeKey))
            return false;

        // Removal comes first because target and source may be the same key; the other way round,
        // the new value would be deleted.
        Attributes.Remove(targetAttributeKey);
        Attributes[sourceAttributeKey] = sourceValue;
        EnchantedKeys.Remove(targetAttributeKey);
        EnchantedKeys.Add(sourceAttributeKey);
        // The swap may add, drop or change RequirementReduction, which the cached requirements
        // depend on.
        ResetCachedValues();
        return true;
    }

    private string? FindEnchantObstacle(string target, string source)
    {
        if (IsEthereal)
            return "Ethereal";
        if (Grade < EquipGrade.Legendary)
            return "Low Grade";
        if (EquipBase.FixedAttributeBases.ContainsKey(target))
            return "Fixed Key";
        if (!Attributes.ContainsKey(target))
            return "Not Found Key";
        // An attribute already enchanted takes no new slot, so a Legendary item at its limit of 1
        // can still have that same attribute replaced.
        if (!EnchantedKeys.Contains(target) && EnchantedKeys.Count >= GetEnchantLimitCount())
            return "Limit Count";
        if (target != source && Attributes.ContainsKey(source))
            return "Duplicated Key";
        return null;
    }
}
