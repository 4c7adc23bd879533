using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>A step that is fought.</summary>
public interface IBattleDecision : IPickableDecision
{
    IDecision? DefeatDecision { get; }
    BattleType BattleType { get; }

    /// <summary>Advances the battle to the tick that the client has reached, and settles it when it ends.</summary>
    void PlayBattle(Room room, int tick, string? logs);
}
