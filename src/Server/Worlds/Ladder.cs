using Vantrel.Model;

namespace Vantrel.Server.Worlds;

/// <summary>The rankings. The numbers are the difficulty under which the static data lists each one's reward tiers.</summary>
internal enum Ladder
{
    WorldBoss = 0,
    ArenaNormal = DifficultyInfo.Normal,
    ArenaNightmare = DifficultyInfo.Nightmare,
    ArenaHell = DifficultyInfo.Hell,
    ArenaHardcore = DifficultyInfo.Hardcore,
    Torment = 100,
    ChaosOfTower = 300,
}
