/*
 * Carries one blend request, fixed at construction because the properties have no setters. The
 * sender may be null but the target may not, and the board's code travels beside the flag that
 * ties removal to a board.
 */
using Vantrel.Model.Battle;

namespace Vantrel.Event;

/// <summary>Asks the views to blend a visual value of the target over time.</summary>
public sealed class EntityPlayBlenderEvent(
    Entity? sender,
    Entity target,
    string code,
    Fixed duration,
    Fixed beginValue,
    Fixed endValue,
    bool willRemoveWithBoard,
    string nodeBoardCode
) : EventArgs
{
    public Entity? Sender { get; } = sender;
    public Entity Target { get; } = target;
    public string Code { get; } = code;
    public Fixed Duration { get; } = duration;
    public Fixed BeginValue { get; } = beginValue;
    public Fixed EndValue { get; } = endValue;
    public string NodeBoardCode { get; } = nodeBoardCode;
    public bool WillRemoveWithBoard { get; } = willRemoveWithBoard;
}
