namespace Vantrel.Maps.PathFinding;

/// <summary>A search was asked for between nodes that the graph does not hold.</summary>
public sealed class PathfindingException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
