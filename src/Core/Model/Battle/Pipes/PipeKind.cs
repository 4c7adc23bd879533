namespace Vantrel.Model.Battle.Pipes;

/// <summary>
/// What every pipe that a skill adds holds alike: its names, its operator and its stack limit. A skill that lands on
/// many targets gives each the one kind, and each pipe keeps only its own value, time and stacks beside it.
/// </summary>
public sealed class PipeKind(string code, string group, PipeOperator @operator, string abilityName, int stackLimit)
{
    public string Code { get; } = code;
    public string Group { get; } = group;
    public PipeOperator Operator { get; } = @operator;
    public string AbilityName { get; } = abilityName;
    public int StackLimit { get; } = stackLimit;

    internal CombatStat? Stat { get; } = CombatStat.Find(abilityName);

    /// <summary>Whether a pipe made of these would be of this kind.</summary>
    public bool Is(string code, string group, PipeOperator @operator, string abilityName, int stackLimit) =>
        Operator == @operator
        && StackLimit == stackLimit
        && Code == code
        && Group == group
        && AbilityName == abilityName;
}
