namespace Vantrel.Common;

/// <summary>The lowest level that a logger passes.</summary>
public enum CoreLogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
    Off,
}
