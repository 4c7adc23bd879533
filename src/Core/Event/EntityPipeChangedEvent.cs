using Vantrel.Model.Battle.Pipes;

namespace Vantrel.Event;

/// <summary>One of the sender's stat modifiers was added, removed or has expired.</summary>
public sealed class EntityPipeChangedEvent : EventArgs
{
    public required string Code { get; init; }
    public string? Group { get; init; }
    public PipeActionType ActionType { get; init; }
}
