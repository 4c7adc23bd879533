namespace Vantrel.Tools.Simulation;

/// <summary>All that one account played.</summary>
sealed record Career(int Seed)
{
    public List<Run> Runs { get; } = [];

    /// <summary>What the account managed in the ranked modes on finishing a difficulty.</summary>
    public List<Trial> Trials { get; } = [];

    /// <summary>The highest world-boss row beaten, the tower floors cleared and the arena duels won.</summary>
    public sealed record Trial(int Difficulty, string WorldBoss, int WorldBossRow, int TowerFloors, int ArenaWins);
}
