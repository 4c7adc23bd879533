/*
 * Holds the shared data of attribute records and turns a raw value into display text according to
 * its ValueType.
 */
using System.Globalization;
using Vantrel.Model.Helper;

namespace Vantrel.Model.Base;

/// <summary>An attribute of equipment or cores: the stat that it feeds and how its values are shown.</summary>
public abstract class AttributeRecord : CodedRecord
{
    /// <summary>
    /// Pattern 1 sets the percent sign directly against the number; the read-only wrapper keeps
    /// this shared instance from being changed.
    /// </summary>
    private static readonly NumberFormatInfo NumberFormat = NumberFormatInfo.ReadOnly(
        new NumberFormatInfo { PercentPositivePattern = 1, PercentNegativePattern = 1 }
    );

    public int Order { get; init; }
    public string AttributeType { get; init; } = "";
    public OperationType OperationType { get; init; }
    public AttributeValueType ValueType { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public Fixed ValueBase { get; init; }

    /// <summary>
    /// Outside F0 the enum member's name is itself the format string, so 0.125 under P1 becomes
    /// "12.5%".
    /// </summary>
    public string GetValueText(Fixed value) =>
        ValueType == AttributeValueType.F0
            ? FixedHelper.ToShortString(value, false)
            : ((double)value).ToString(ValueType.ToString(), NumberFormat);
}
