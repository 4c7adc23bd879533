namespace Vantrel.Framework.Resources;

/// <summary>The scenes. Each is named after its value, followed by "Scene".</summary>
public enum ScenePath
{
    Opening,
    Intro,
    Entrance,
    Dungeon,
    Rebirth,
    Arena,
    WorldBoss,
    GuildWarDefense,
    GuildWarOffense,
    DefenseLobby,
    DefenseBattle,
    ChaosOfTower,
}
