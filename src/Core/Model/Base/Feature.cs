namespace Vantrel.Model.Base;

/// <summary>The parts of the game that stay closed until the player has got far enough.</summary>
public enum Feature
{
    Quest,
    Market,
    Rebirth,
    Guild,
    Artifact,
    Arena,
    ChaosOfTower,
    WorldBoss,
    Torment,
    Defense,
}
