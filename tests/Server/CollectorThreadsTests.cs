using Vantrel.Server;

namespace Vantrel.Tests.Server;

public sealed class CollectorThreadsTests
{
    [Fact]
    public void OnlyTheThreadsOfTheNameAreGivenTheNicenessAndEachOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var named = new ParkedThread("vantrel-raised");
        using var other = new ParkedThread("vantrel-other");
        var before = CollectorThreads.NicenessOf(other.Id);
        // A process may always lower its threads' priority, so the test needs no right to raise one.
        var niceness = Math.Min(before + 5, 19);
        var raised = new HashSet<int>();

        Assert.Null(CollectorThreads.Raise("vantrel-raised", niceness, raised));

        Assert.Equal(
            (niceness, before),
            (CollectorThreads.NicenessOf(named.Id), CollectorThreads.NicenessOf(other.Id))
        );
        Assert.Equal([named.Id], raised);

        // A thread already raised is left as it stands, though it was set otherwise since.
        Assert.Null(CollectorThreads.Raise("vantrel-raised", Math.Min(niceness + 1, 19), raised));
        Assert.Equal(niceness, CollectorThreads.NicenessOf(named.Id));
    }

    /// <summary>
    /// A refusal is told once and ends the looking: refused at the first look, nothing is left running; refused on a
    /// later look, no look follows it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ARefusalIsToldOnceAndNothingLooksAgainAfterIt(int refusedAtLook)
    {
        var (looks, told) = (0, new List<string>());
        var looking = CollectorThreads.RaiseWhileRunning(
            () => Interlocked.Increment(ref looks) >= refusedAtLook ? 13 : null,
            message =>
            {
                lock (told)
                    told.Add(message);
            },
            TimeSpan.FromMilliseconds(5)
        );
        using (looking)
        {
            Assert.Equal(refusedAtLook == 1, looking is null);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (Volatile.Read(ref looks) < refusedAtLook && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(5);
            // Long enough for many more looks, were any to follow.
            Thread.Sleep(200);
        }

        Assert.Equal(refusedAtLook, looks);
        lock (told)
            Assert.Equal("(error 13).", Assert.Single(told)[^11..]);
    }

    /// <summary>A thread of a name that waits until disposed, with its id as the system knows it.</summary>
    private sealed class ParkedThread : IDisposable
    {
        private readonly ManualResetEventSlim release = new();
        private readonly Thread thread;

        public ParkedThread(string name)
        {
            using var started = new ManualResetEventSlim();
            thread = new Thread(() =>
            {
                Id = int.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget!));
                started.Set();
                release.Wait();
            })
            {
                Name = name,
                IsBackground = true,
            };
            thread.Start();
            started.Wait();
        }

        public int Id { get; private set; }

        public void Dispose()
        {
            release.Set();
            thread.Join();
            release.Dispose();
        }
    }
}
