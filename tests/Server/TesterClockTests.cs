using Vantrel.Server;

namespace Vantrel.Tests.Server;

public sealed class TesterClockTests : IDisposable
{
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    /// <summary>Longer than the clock waits before it looks at its file again.</summary>
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(300);

    private readonly string path = Path.Combine(Path.GetTempPath(), $"vantrel-clock-{Guid.NewGuid():N}");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void TheClockRunsFromTheWrittenInstantAndFollowsEachNewOne()
    {
        var clock = new TesterClock(path);
        AssertNear(TimeProvider.System.GetUtcNow(), clock.GetUtcNow());

        var thursday = new DateTimeOffset(2026, 12, 3, 5, 0, 0, TimeSpan.Zero);
        File.WriteAllText(path, "2026-12-03T05:00:00Z");
        Thread.Sleep(Look);
        var first = clock.GetUtcNow();
        AssertNear(thursday, first);
        Thread.Sleep(Look);
        Assert.True(clock.GetUtcNow() > first, "The clock stood still.");

        File.WriteAllText(path, "2026-12-04T05:00:00Z");
        Thread.Sleep(Look);
        AssertNear(thursday.AddDays(1), clock.GetUtcNow());

        // A text that is no instant, or no file, gives the machine's time back.
        File.WriteAllText(path, "Friday");
        Thread.Sleep(Look);
        AssertNear(TimeProvider.System.GetUtcNow(), clock.GetUtcNow());
        File.WriteAllText(path, "2026-12-04T05:00:00Z");
        Thread.Sleep(Look);
        File.Delete(path);
        Thread.Sleep(Look);
        AssertNear(TimeProvider.System.GetUtcNow(), clock.GetUtcNow());
    }

    private static void AssertNear(DateTimeOffset expected, DateTimeOffset actual) =>
        Assert.InRange(actual, expected - Slack, expected + Slack);
}
