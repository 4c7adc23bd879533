namespace Vantrel.Event;

/// <summary>The player's document has been loaded.</summary>
public sealed class GameLoadedEvent : EventArgs;
