namespace Vantrel.Event;

/// <summary>One of the sender's behaviour boards was activated or deactivated.</summary>
public sealed class EntityNodeBoardChangedEvent : EventArgs
{
    public required string Code { get; init; }
    public string? Group { get; init; }
    public bool IsAdded { get; init; }
}
