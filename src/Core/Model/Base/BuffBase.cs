/*
 * Carries a buff's price together with the attribute, amount and operation it applies, all fixed
 * once initialised and keyed by the inherited Code.
 */
namespace Vantrel.Model.Base;

/// <summary>A buff that a guild can buy.</summary>
public sealed class BuffBase : CodedRecord
{
    public int Order { get; init; }
    public BuffType Type { get; init; }
    public long Cost { get; init; }
    public string AttributeName { get; init; } = "";
    public Fixed AttributeValue { get; init; }
    public OperationType OperationType { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
}
