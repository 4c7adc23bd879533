using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Nodes;

namespace Vantrel.Content.Battles.Rules;

/// <summary>Turns into the nodes that make something happen to the scope's subject. Those nodes never fail.</summary>
internal delegate Node Effect(Scope scope);

/// <summary>Where an effect stands: whose skill it is part of and whom it is aimed at.</summary>
/// <param name="Code">The skill or trait, which names the pipes, boards and projectiles that its effects make.</param>
internal sealed record Scope(CombatCatalog Catalog, string Code, Element Element, double Power)
{
    /// <summary>The key of the creature whose stats count.</summary>
    public string Caster { get; init; } = Tree.Self;
    public string Subject { get; init; } = Tree.Target;

    /// <summary>False once time may have passed since the subject was chosen.</summary>
    public bool IsSubjectAlive { get; init; }

    private int Depth { get; init; }

    public Node Build(IEnumerable<Effect> effects) => Tree.Sequence(effects.Select(effect => effect(this)));

    public Scope AimedAt(string subject) => this with { Subject = subject, IsSubjectAlive = true, Depth = Depth + 1 };

    /// <summary>A variable that no enclosing loop uses.</summary>
    public string Local(string name) => $"#{name}{Depth}";

    public Node IfAlive(params Node[] steps) =>
        IsSubjectAlive ? Tree.Sequence(steps) : Tree.Try(Tree.IfMatches(Subject, Filter.Living, steps));

    /// <summary>Works out a share of the skill's power, in terms of the caster's attack.</summary>
    public Node Measure(string result, double share) =>
        Tree.Multiply(result, Tree.Of(Caster, nameof(ICombat.Attack)), Power * share);
}
