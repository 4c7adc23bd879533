namespace Vantrel.Connection;

/// <summary>
/// The server's time, as near as this side can tell. A test server may run its clock away from this machine's, and
/// what the server counts by its own clock (the phases of a guild war) must be counted by it here too.
/// </summary>
partial class GameHub
{
    /// <summary>
    /// The game comes from the server brought up to the server's time within the half minute of its periodic update,
    /// so a smaller gap is taken for the two clocks agreeing.
    /// </summary>
    static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(2);

    TimeSpan serverClockOffset;

    public DateTime ServerUtcNow => Clock.UtcNow + serverClockOffset;

    /// <summary>Takes the server's time from the game it sent, as the game was last updated there.</summary>
    void FollowServerClock(DateTime serverUpdatedTime)
    {
        var gap = serverUpdatedTime - Clock.UtcNow;
        serverClockOffset = gap.Duration() > ClockTolerance ? gap : TimeSpan.Zero;
    }

    /// <summary>
    /// The server's time is at least a moment that it has stamped lately: the start of the day of a new board, or a
    /// chat line just sent. A tester's clock moved ahead is followed so at the next of them; one moved back, only at
    /// the next sign-in, since no answer of the server says its time.
    /// </summary>
    public void FollowServerMoment(DateTime serverMoment)
    {
        if (ServerUtcNow < serverMoment)
            serverClockOffset = serverMoment - Clock.UtcNow;
    }
}
