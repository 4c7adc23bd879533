/*
 * Answers per-mode questions about potions, guild war and item ownership from the enum value
 * alone, keeping no state. Modes and item states convert both ways: a switch gives each mode its
 * state, and the reverse lookup tests an item's flags against that same switch.
 */
using Vantrel.Model.Item;

namespace Vantrel.Model.Data;

/// <summary>The rules that differ from mode to mode.</summary>
public static class DungeonTypeExtension
{
    /// <summary>
    /// Searched in this order by GetDungeonType, so the first match wins if a state carries several
    /// modes' flags. Stage is absent because it is the fallback; a mode missing here would have its
    /// items reported as Stage.
    /// </summary>
    private static readonly DungeonType[] ExtraDungeons =
    [
        DungeonType.Arena,
        DungeonType.WorldBoss,
        DungeonType.GuildWarDefense,
        DungeonType.GuildWarOffense,
        DungeonType.ChaosOfTower,
    ];

    public static bool IsExtraDungeon(this DungeonType dungeonType) => dungeonType != DungeonType.Stage;

    public static bool IsExtraDungeonWithoutGuildWar(this DungeonType dungeonType) =>
        dungeonType is DungeonType.Arena or DungeonType.WorldBoss or DungeonType.ChaosOfTower;

    public static bool IsGuildWarDungeon(this DungeonType dungeonType) =>
        dungeonType is DungeonType.GuildWarDefense or DungeonType.GuildWarOffense;

    /// <summary>
    /// True for Stage, Arena, WorldBoss, GuildWarOffense and ChaosOfTower, which leaves
    /// GuildWarDefense as the one named mode that refuses potions.
    /// </summary>
    public static bool IsEnableDungeonConsumePotion(this DungeonType dungeonType) =>
        dungeonType == DungeonType.Stage || dungeonType.IsEnableExtraDungeonConsumePotion();

    /// <summary>
    /// Unlike the check above, Stage gives false here.
    /// </summary>
    public static bool IsEnableExtraDungeonConsumePotion(this DungeonType dungeonType) =>
        dungeonType == DungeonType.GuildWarOffense || dungeonType.IsExtraDungeonWithoutGuildWar();

    /// <summary>The state given to the items that belong to a mode.</summary>
    public static ItemState GetDefaultItemState(this DungeonType dungeonType) =>
        dungeonType switch
        {
            DungeonType.Stage => ItemState.Bag,
            DungeonType.Arena => ItemState.Arena,
            DungeonType.WorldBoss => ItemState.WorldBoss,
            DungeonType.GuildWarDefense => ItemState.GuildWarDefense,
            DungeonType.GuildWarOffense => ItemState.GuildWarOffense,
            DungeonType.ChaosOfTower => ItemState.ChaosOfTower,
            _ => throw new ArgumentOutOfRangeException(nameof(dungeonType), dungeonType, null),
        };

    /// <summary>The mode that an item in this state belongs to.</summary>
    public static DungeonType GetDungeonType(this ItemState itemState) =>
        ExtraDungeons.FirstOrDefault(type => itemState.HasFlag(type.GetDefaultItemState()), DungeonType.Stage);
}
