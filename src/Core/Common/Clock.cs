namespace Vantrel.Common;

/// <summary>The one place where the model reads the time.</summary>
public static class Clock
{
    private static readonly Ambient<TimeProvider> Source = new(TimeProvider.System);

    public static TimeProvider Provider => Source.Value;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Replaces the clock for the calling flow of execution only.</summary>
    public static IDisposable Use(TimeProvider provider) => Source.Use(provider);
}
