using Vantrel.Network;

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

    /// <summary>As many chat lines as are kept waiting for; beyond them a line is not timed.</summary>
    const int MostChatAsksTimed = 16;

    TimeSpan serverClockOffset;

    /// <summary>When the player's chat lines that have not come back yet were asked for, on this clock, oldest first.</summary>
    readonly Queue<DateTime> chatAsks = new();

    public DateTime ServerUtcNow => Clock.UtcNow + serverClockOffset;

    /// <summary>Takes the server's time from the game it sent, as the game was last updated there.</summary>
    void FollowServerClock(DateTime serverUpdatedTime)
    {
        var gap = serverUpdatedTime - Clock.UtcNow;
        serverClockOffset = gap.Duration() > ClockTolerance ? gap : TimeSpan.Zero;
        chatAsks.Clear();
    }

    /// <summary>
    /// The server's time is at least a moment that it has stamped lately: the start of the day of a new board, or a
    /// chat line just sent. A tester's clock moved ahead is followed so at the next of them; one moved back, at the
    /// player's own next chat line (<see cref="FollowOwnChatLine"/>). A sign-in does not undo such a move: the game's
    /// last update was stamped on the clock before it, and stays ahead of it until that clock has passed it again.
    /// </summary>
    public void FollowServerMoment(DateTime serverMoment)
    {
        if (ServerUtcNow < serverMoment)
            serverClockOffset = serverMoment - Clock.UtcNow;
    }

    /// <summary>
    /// The player's own line is stamped by the server after it was asked for, so the server's time now is at most that
    /// stamp and the time since the asking: a clock that runs further ahead than that, by more than the gap taken for
    /// agreement, is brought back to it. The lines come back in the order asked, and one that never comes (a refused
    /// line) only leaves the later ones timed from an earlier asking, a looser bound but a true one.
    /// </summary>
    public void FollowOwnChatLine(DateTime stamp)
    {
        FollowServerMoment(stamp);
        if (!chatAsks.TryDequeue(out var asked))
            return;

        var latest = stamp + (Clock.UtcNow - asked);
        if (ServerUtcNow - latest > ClockTolerance)
            serverClockOffset = latest - Clock.UtcNow;
    }

    partial void LogChatWithMessage(ChannelType channelType, string message, string? guildId) => NoteChatAsked();

    partial void LogChatWithItem(ChannelType channelType, ChatType chatType, string itemId, string? guildId) =>
        NoteChatAsked();

    // A line not timed leaves the queue's entries older than their lines, never newer, so every bound stays true.
    void NoteChatAsked()
    {
        if (chatAsks.Count < MostChatAsksTimed)
            chatAsks.Enqueue(Clock.UtcNow);
    }
}
