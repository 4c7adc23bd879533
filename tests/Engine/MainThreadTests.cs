/*
 * Checks that waiting for work times out with false while nothing is queued and ends with true
 * once another thread posts. The wait runs nothing itself: the posted action runs in Step.
 */
using System.Diagnostics;

namespace Vantrel.Tests.Engine;

public sealed class MainThreadTests : EngineTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task AWaitForWorkEndsAsAnotherThreadPostsAndNotBefore()
    {
        Assert.False(Host.WaitForWork(TimeSpan.FromMilliseconds(20)));

        var ran = false;
        var posting = Task.Run(async () =>
        {
            await Task.Delay(50);
            MainThread.Post(() => ran = true);
        });
        var waited = Stopwatch.StartNew();
        Assert.True(Host.WaitForWork(Patience));
        // Half the patience is 5 seconds, so a wait that merely ran out of time fails here.
        Assert.True(waited.Elapsed < Patience / 2, $"The wait took {waited.Elapsed}.");
        Assert.True(Host.HasQueuedWork);
        await posting;

        // Work that is already waiting ends the next wait at once, until a frame has run it.
        Assert.True(Host.WaitForWork(Patience));
        Host.Step();
        Assert.True(ran);
        Assert.False(Host.WaitForWork(TimeSpan.FromMilliseconds(20)));
    }
}
