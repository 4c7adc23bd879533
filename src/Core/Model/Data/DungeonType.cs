namespace Vantrel.Model.Data;

/// <summary>The mode being played. Every mode but <see cref="Stage"/> is played as one recorded room.</summary>
public enum DungeonType
{
    Stage,
    Arena,
    WorldBoss,
    GuildWarDefense,
    GuildWarOffense,
    ChaosOfTower,
}
