using Microsoft.Extensions.Time.Testing;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>On a hand-wound machine clock, so that a busy machine's late wake-ups change nothing.</summary>
public sealed class TesterClockTests : IDisposable
{
    /// <summary>Longer than the clock waits before it looks at its file again.</summary>
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(300);

    private readonly string path = Path.Combine(Path.GetTempPath(), $"vantrel-clock-{Guid.NewGuid():N}");

    private readonly FakeTimeProvider machine = new(new DateTimeOffset(2026, 12, 1, 9, 30, 0, TimeSpan.Zero));

    public void Dispose() => File.Delete(path);

    /// <summary>Writes the file as a tester would, at this moment of the machine's clock.</summary>
    private void Write(string text) => Write(text, machine.GetUtcNow());

    private void Write(string text, DateTimeOffset written)
    {
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, written.UtcDateTime);
    }

    /// <summary>
    /// A file is emptied before its text is written, and both can bear one time of writing: a look between the two
    /// must not keep the machine's time once the text is in.
    /// </summary>
    [Fact]
    public void AFileLookedAtWhileItWasBeingWrittenIsReadAgain()
    {
        var clock = new TesterClock(path, machine);
        var written = machine.GetUtcNow();
        Write("", written);
        machine.Advance(Look);
        Assert.Equal(machine.GetUtcNow(), clock.GetUtcNow());

        Write("2026-12-03T05:00:00Z", written);
        machine.Advance(Look);

        Assert.Equal(new DateTimeOffset(2026, 12, 3, 5, 0, 0, TimeSpan.Zero) + (2 * Look), clock.GetUtcNow());
    }

    [Fact]
    public void TheClockRunsFromTheWrittenInstantAndFollowsEachNewOne()
    {
        var clock = new TesterClock(path, machine);
        Assert.Equal(machine.GetUtcNow(), clock.GetUtcNow());

        var thursday = new DateTimeOffset(2026, 12, 3, 5, 0, 0, TimeSpan.Zero);
        Write("2026-12-03T05:00:00Z");
        machine.Advance(Look);
        Assert.Equal(thursday + Look, clock.GetUtcNow());
        machine.Advance(Look);
        Assert.Equal(thursday + (2 * Look), clock.GetUtcNow());

        Write("2026-12-04T05:00:00Z");
        // Until the clock looks again, it runs on from the instant before.
        Assert.Equal(thursday + (2 * Look), clock.GetUtcNow());
        machine.Advance(Look);
        Assert.Equal(thursday.AddDays(1) + Look, clock.GetUtcNow());

        // A text that is no instant, or no file, gives the machine's time back.
        Write("Friday");
        machine.Advance(Look);
        Assert.Equal(machine.GetUtcNow(), clock.GetUtcNow());
        Write("2026-12-04T05:00:00Z");
        machine.Advance(Look);
        Assert.NotEqual(machine.GetUtcNow(), clock.GetUtcNow());
        File.Delete(path);
        machine.Advance(Look);
        Assert.Equal(machine.GetUtcNow(), clock.GetUtcNow());
    }
}
