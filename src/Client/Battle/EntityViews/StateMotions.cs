using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Battle.EntityViews;

/// <summary>How an entity's states map to the motions of a figure.</summary>
static class StateMotions
{
    static readonly string[] Names = [.. Enum.GetNames<StateType>().Select(name => name.ToLowerInvariant())];

    public static string NameOf(StateType state) =>
        Enum.IsDefined(state) ? Names[(int)state] : throw new ArgumentOutOfRangeException(nameof(state), state, null);

    public static bool Loops(StateType state) => state is not (StateType.Skill1 or StateType.Skill2 or StateType.Dead);
}
