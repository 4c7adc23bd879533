namespace Vantrel.Model.Base;

/// <summary>A world boss, keyed by its monster's code. A row is one step of its difficulty, from 1.</summary>
public sealed class WorldBossBase : CodedRecord
{
    public List<DayOfWeek> DayOfWeeks { get; init; } = [];
    public int Act { get; init; }
    public int Stage { get; init; }
    public Fixed Power { get; init; }
    public Fixed PowerByRow { get; init; }
    public Fixed EquipFindByRow { get; init; }
    public int MaxRow { get; init; }

    /// <summary>The strength added to that of the first row, as a share of it.</summary>
    public Fixed GetPowerByRow(int row) => new(Math.Pow(1 + PowerByRow, row - 1) - 1);

    public Fixed GetEquipFindByRow(int row) => EquipFindByRow * (row - 1);
}
