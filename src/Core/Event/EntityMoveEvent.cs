namespace Vantrel.Event;

/// <summary>The sender starts to walk, fly or jump.</summary>
public sealed class EntityMoveEvent : EventArgs
{
    public Vector Departure { get; init; }
    public Vector Destination { get; init; }
    public Fixed EstimatedTime { get; init; }
}
