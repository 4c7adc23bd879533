using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>One step in the chain that a room plays.</summary>
public interface IDecision : IPayloader
{
    /// <summary>The index that asks a step to choose by itself.</summary>
    const int AutoIndex = int.MaxValue;

    /// <summary>The <see cref="ChosenIndex"/> of a step that still waits for its answer.</summary>
    const int Undecided = -1;

    /// <summary>The name that an answer must give; the deploy steps and the tower's start have none.</summary>
    string? Id { get; }
    int ChosenIndex { get; }

    /// <summary>How long the client waits for the player before it answers by itself.</summary>
    int LimitSeconds { get; }

    /// <summary>Resets the step when the chain reaches it.</summary>
    void Init(Room room);

    /// <summary>Begins the step. Runs again whenever the room is restarted.</summary>
    void Start(Room room);

    /// <summary>Answers the step and returns the seconds that it takes to play out.</summary>
    Fixed Finish(Room room, int nextIndex);

    /// <summary>Every step that may follow.</summary>
    IEnumerable<IDecision> GetNextDecisions();

    /// <summary>The step that follows the answer given; null before the answer and at the end of the chain.</summary>
    IDecision? GetChosenNextDecision();

    /// <summary>
    /// A copy of all that the step stores, with the steps that may follow it, sharing nothing with this one. Like a
    /// step read from JSON, it holds nothing that is not stored (a fight set up, a record read from the game data).
    /// </summary>
    IDecision Copy();
}
