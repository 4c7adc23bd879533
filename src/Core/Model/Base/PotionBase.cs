/*
 * Holds a potion's data, plus the codes by which other code names particular potions.
 */
namespace Vantrel.Model.Base;

/// <summary>A kind of potion and the value that it changes.</summary>
public sealed class PotionBase : CodedRecord
{
    /// <summary>
    /// Each constant's value is its own name, so renaming one also changes the code it matches.
    /// </summary>
    public const string SpeedPotion = nameof(SpeedPotion);
    public const string CirculationPotion = nameof(CirculationPotion);
    public const string EndurancePotion = nameof(EndurancePotion);
    public const string TimeWarpPotion = nameof(TimeWarpPotion);

    public int Order { get; init; }
    public PotionType Type { get; init; }
    public bool IsOnlineOnly { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string AttributeName { get; init; } = "";
    public Fixed AttributeValue { get; init; }
    /// <summary>
    /// For a stat of 100 and a value of 0.5, Add gives 100.5 and SumMulti gives 150.
    /// </summary>
    public OperationType OperationType { get; init; }
}
