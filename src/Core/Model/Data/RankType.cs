namespace Vantrel.Model.Data;

/// <summary>The rankings that the server keeps.</summary>
public enum RankType
{
    None,
    Arena,
    WorldBoss,
    Torment,
    GuildWar,
    ChaosOfTower,
}
