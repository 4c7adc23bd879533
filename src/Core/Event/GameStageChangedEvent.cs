namespace Vantrel.Event;

/// <summary>The player's stage has changed.</summary>
public sealed class GameStageChangedEvent : EventArgs
{
    public int NewValue { get; init; }
    public int OldValue { get; init; }
}
