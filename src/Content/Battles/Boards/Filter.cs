using Vantrel.Nodes;

namespace Vantrel.Content.Battles.Boards;

/// <summary>Which creatures a check or a search accepts, seen from the owner of the board.</summary>
internal sealed record Filter(ConditionType IsEnemy, ConditionType IsDead, ConditionType IsHittable)
{
    public static readonly Filter Foe = new(ConditionType.True, ConditionType.False, ConditionType.True);
    public static readonly Filter Ally = new(ConditionType.False, ConditionType.False, ConditionType.Both);
    public static readonly Filter Living = new(ConditionType.Both, ConditionType.False, ConditionType.Both);
    public static readonly Filter Fallen = new(ConditionType.Both, ConditionType.True, ConditionType.Both);
    public static readonly Filter FallenFoe = new(ConditionType.True, ConditionType.True, ConditionType.Both);
}
