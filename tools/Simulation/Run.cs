using Vantrel.Model.Dungeons;

namespace Vantrel.Tools.Simulation;

/// <summary>One run, from its first floor to its rebirth.</summary>
/// <param name="Level">The party's mean level at the end.</param>
/// <param name="Grade">The party's mean grade.</param>
sealed record Run(int Difficulty, int Floor, bool IsFinished, double Level, double Grade, List<Fight> Fights)
{
    public DateTimeOffset StartedAt { get; init; }

    /// <summary>The minutes of play at which each floor was first entered.</summary>
    public Dictionary<int, double> Reached { get; } = [];

    /// <summary>The floor and minute of the first unknown room, if the run met one.</summary>
    public (int Floor, double Minutes)? FirstEvent { get; set; }

    /// <summary>A lost duel is none: it does not hold the party up.</summary>
    public IEnumerable<Fight> Defeats =>
        Fights.Where(fight => fight is { IsWon: false, Type: not RoomHiddenType.Honor });

    public double MinutesAt(DateTimeOffset time) => (time - StartedAt).TotalMinutes;
}
