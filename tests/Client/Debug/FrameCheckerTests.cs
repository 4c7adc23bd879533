/*
 * Feeds FrameChecker made-up frame times and reads back its worst rate and text, with no game or
 * real clock involved.
 */
using Vantrel.DebugView;

namespace Vantrel.Tests.Screens.Debug;

public sealed class FrameCheckerTests
{
    [Fact]
    public void TheWorstRateIsForgottenWithinFifteenSecondsAndRestsAtAHundred()
    {
        var checker = new FrameChecker();
        for (var frame = 0; frame < 200; frame++)
        {
            checker.Count(1 / 200f);
            checker.Refresh();
        }
        Assert.Equal(100, checker.WorstFps);
        Assert.EndsWith("//worst : 100.0", checker.Text);

        // One frame of half a second is a rate of 2, far below the resting 100.
        checker.Count(0.5f);
        checker.Refresh();
        Assert.True(checker.WorstFps < 100);

        var seconds = 0f;
        // The limit of 16 ends the loop if the rate does not recover.
        while (checker.WorstFps < 100 && seconds < 16)
        {
            checker.Count(1 / 200f);
            seconds += 1 / 200f;
        }
        checker.Refresh();
        Assert.InRange(seconds, 1, 15);
        Assert.Matches(@"^\d+\.\dms \(\d+\.\d\) //worst : 100\.0$", checker.Text);
    }
}
