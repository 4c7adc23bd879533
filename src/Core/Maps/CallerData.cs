using Vantrel.Model.Battle;

namespace Vantrel.Maps;

/// <summary>Who moves, towards whom, and how close the two centres must come.</summary>
public readonly record struct CallerData(Entity Caller, Entity Target, Fixed GoalDistance);
