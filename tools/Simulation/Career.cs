namespace Vantrel.Tools.Simulation;

/// <summary>All that one account played.</summary>
sealed record Career(int Seed)
{
    public List<Run> Runs { get; } = [];

    /// <summary>What the account managed in the ranked modes on finishing a difficulty.</summary>
    public List<Trial> Trials { get; } = [];

    /// <summary>Runs under a scroll after the last difficulty below Hardcore was finished, with the points held on the last floor.</summary>
    public List<(int Level, Run? Run, int? Points)> Torments { get; } = [];

    /// <summary>The highest world-boss row beaten, the tower floors cleared and the arena duels won.</summary>
    public sealed record Trial(int Difficulty, string WorldBoss, int WorldBossRow, int TowerFloors, int ArenaWins);
}
