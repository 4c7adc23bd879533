/*
 * Holds the options of an event page and remembers which one was taken. Finish turns the player's
 * index into ChosenIndex, and GetChosenNextDecision uses that to find the step that follows.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>A page of an event: a text, and the options that lead on from it.</summary>
public sealed class ScenarioDecision : Decision<ScenarioDecision>, IDecision
{
    public ScenarioDecision(ScenarioDecisionBase decisionBase, int limitSeconds, IEnumerable<IDecision> nextDecisions)
    {
        BaseCode = decisionBase.Code;
        LimitSeconds = limitSeconds;
        NextDecisions.AddRange(nextDecisions);
    }

    public ScenarioDecision(ScenarioDecisionBase decisionBase, int limitSeconds, IDecision nextDecision)
        : this(decisionBase, limitSeconds, [nextDecision]) { }

    [JsonConstructor]
    private ScenarioDecision() { }

    public string BaseCode { get; private set; } = string.Empty;
    public int LimitSeconds { get; private set; }
    public ListPayloader<IDecision> NextDecisions { get; private set; } = [];

    /// <summary>
    /// Looked up by BaseCode on first use and then kept; only the code is serialized.
    /// </summary>
    [JsonIgnore]
    public ScenarioDecisionBase DecisionBase => field ??= DataBase.GetDecisionBase<ScenarioDecisionBase>(BaseCode);

    /// <summary>
    /// The options are copied one by one, so the copy's branches can advance without touching this
    /// page's.
    /// </summary>
    public IDecision Copy() =>
        CopiedInto(
            new()
            {
                BaseCode = BaseCode,
                LimitSeconds = LimitSeconds,
                NextDecisions = new(NextDecisions.Select(next => next.Copy())),
            }
        );

    /// <summary>An index beyond the options takes the last one.</summary>
    public Fixed Finish(Room room, int nextIndex)
    {
        // With three options an index of 5 becomes 2. A page without options gets -1, for which
        // GetChosenNextDecision returns null.
        ChosenIndex = Math.Min(nextIndex, NextDecisions.Count - 1);
        return new Fixed(LimitSeconds);
    }

    public IEnumerable<IDecision> GetNextDecisions() => NextDecisions;

    public IDecision? GetChosenNextDecision() => NextDecisions.ElementAtOrDefault(ChosenIndex);
}
