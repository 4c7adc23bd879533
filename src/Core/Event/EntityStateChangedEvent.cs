using Vantrel.Model.Battle.Components;

namespace Vantrel.Event;

/// <summary>The sender's state has changed, or it starts another basic attack.</summary>
public sealed class EntityStateChangedEvent : EventArgs
{
    public General.StateType NewValue { get; init; }
    public General.StateType OldValue { get; init; }
}
