namespace Vantrel.Tools.Simulation;

/// <summary>A clock that moves only as the bot plays or waits.</summary>
sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan time) => now += time;
}
