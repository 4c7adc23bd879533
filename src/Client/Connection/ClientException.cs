namespace Vantrel.Connection;

/// <summary>A logged error on its way to the crash reporter, with the stack trace of the place that logged it.</summary>
public sealed class ClientException(string message, string stackTrace) : Exception(message)
{
    public override string StackTrace => stackTrace;
}
