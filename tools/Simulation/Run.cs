using Vantrel.Model.Dungeons;

namespace Vantrel.Tools.Simulation;

/// <summary>One run, from its first floor to its rebirth.</summary>
/// <param name="Level">The party's mean level at the end.</param>
/// <param name="Grade">The party's mean grade.</param>
sealed record Run(int Difficulty, int Floor, bool IsFinished, double Level, double Grade, List<Fight> Fights)
{
    /// <summary>A lost duel is none: it does not hold the party up.</summary>
    public IEnumerable<Fight> Defeats =>
        Fights.Where(fight => fight is { IsWon: false, Type: not RoomHiddenType.Honor });
}
