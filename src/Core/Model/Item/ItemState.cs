namespace Vantrel.Model.Item;

/// <summary>Where an inventory entry is kept and which marks it carries.</summary>
[Flags]
public enum ItemState
{
    None = 0,
    Unidentified = 1 << 0,
    Bag = 1 << 1,
    Stash = 1 << 2,
    Lock = 1 << 3,
    Collected = 1 << 4,
    Arena = 1 << 5,
    WorldBoss = 1 << 6,
    Deck = 1 << 7,
    GuildWarDefense = 1 << 8,
    GuildWarOffense = 1 << 9,
    ArtifactBox = 1 << 10,
    Core = 1 << 11,
    ChaosOfTower = 1 << 12,
}
