/*
 * Describes a spawn by monster, rank, count and power, and finds it by a key built from group,
 * stage and portal.
 */
namespace Vantrel.Model.Base;

/// <summary>What one portal spawns on one floor of the tower.</summary>
public sealed class ChaosOfTowerStageBase : IKey
{
    public int Index { get; init; }
    public int Group { get; init; }
    public int Stage { get; init; }
    public int PortalIndex { get; init; }
    public int Count { get; init; }
    public EntityRank EntityRank { get; init; }
    public string MonsterCode { get; init; } = "";
    public Fixed Power { get; init; }

    public string Key => GetKey(Group, Stage, PortalIndex);

    /// <summary>
    /// Underscores keep neighbouring numbers apart: 1, 12, 0 gives "1_12_0".
    /// </summary>
    public static string GetKey(int group, int stage, int portalIndex) => $"{group}_{stage}_{portalIndex}";
}
