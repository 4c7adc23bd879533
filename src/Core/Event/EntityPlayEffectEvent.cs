using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>Asks the views to play a visual effect on the target, or without one at the centre of the field.</summary>
public sealed class EntityPlayEffectEvent(
    Entity? target,
    string code,
    Fixed duration,
    string nodeBoardCode,
    bool willRemoveWithBoard,
    bool willRemoveWithTarget
) : EventArgs
{
    public Entity? Target { get; } = target;
    public string Code { get; } = code;
    public Fixed Duration { get; } = duration;
    public string NodeBoardCode { get; } = nodeBoardCode;
    public bool WillRemoveWithBoard { get; } = willRemoveWithBoard;
    public bool WillRemoveWithTarget { get; } = willRemoveWithTarget;
}
