namespace Vantrel.Connection;

/// <summary>The session with the server cannot go on.</summary>
public sealed class GameHubBrokenException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
