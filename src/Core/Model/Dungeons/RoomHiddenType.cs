namespace Vantrel.Model.Dungeons;

/// <summary>What a room holds on the first visit.</summary>
public enum RoomHiddenType
{
    Normal,
    Boss,
    ActBoss,
    Challenge,
    Honor,
    Merchant,
    Hero,
    Unknown,
    WorldBoss,
    GuildWarDefense,
    GuildWarOffense,
    ChaosOfTower,
}
