namespace Vantrel.Common;

/// <summary>Stands in for another failure and keeps that one's stack trace.</summary>
public class CoreException(string message, string? stackTrace) : Exception(message)
{
    public override string? StackTrace => stackTrace;
}
