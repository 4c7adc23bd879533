using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using Vantrel.Nodes;

namespace Vantrel.Content.Battles.Rules;

/// <summary>Something that a creature has without casting it: the body of a trait, a synergy or a monster's nature.</summary>
/// <param name="IsOneOff">It acts when the creature enters the battle, and its board can go after that.</param>
internal sealed record Perk(Bilingual Description, Effect Effect, bool IsOneOff = false)
{
    public int Order { get; init; } = BoardOrder.Passive;
    public Element Element { get; init; } = Element.Melee;

    public Node Build(CombatCatalog catalog, string code) =>
        Effect(new Scope(catalog, code, Element, 1).AimedAt(Tree.Self));

    /// <summary>Makes a board's whole tree out of the built perk.</summary>
    public Node AsRoot(Node built) => IsOneOff ? Tree.Sequence(built, Tree.RemoveThisBoard()) : built;
}
