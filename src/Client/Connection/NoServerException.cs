namespace Vantrel.Connection;

/// <summary>A call that needs the server, made on a hub that holds its game in hand with no server behind it.</summary>
public sealed class NoServerException(string call)
    : InvalidOperationException($"'{call}' asks the server, and this game is held in hand with no server behind it.");
