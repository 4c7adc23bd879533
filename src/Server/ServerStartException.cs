namespace Vantrel.Server;

/// <summary>The server cannot start. The message is written for whoever started it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
