namespace Vantrel.Model.Decisions;

/// <summary>Questions about a step's place in its chain.</summary>
public static class DecisionExtensions
{
    public static bool IsLast(this IDecision? decision) => decision is not null && !decision.GetNextDecisions().Any();
}
