using System.Collections.Concurrent;

namespace Vantrel.Server.Worlds;

/// <summary>
/// How fast each player may talk: <see cref="ServerOptions.ChatBurst"/> lines at once, then one every
/// <see cref="Interval"/>. Each player's next line is due at a time that every line moves on by one interval; a line
/// that comes while that time is more than the burst ahead is refused until it is not.
/// </summary>
internal sealed class ChatPace(ServerOptions options)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    /// <summary>Players quiet long enough to have their whole burst back are forgotten when this many are kept.</summary>
    private const int KeptBeforeSweep = 4096;

    private readonly ConcurrentDictionary<string, long> due = [];
    private readonly TimeSpan allowance = Interval * (Math.Max(options.ChatBurst, 1) - 1);

    /// <summary>
    /// Counts a line of the player's in, unless it comes too soon; then the answer is when the player may talk again.
    /// A player's lines are counted one at a time, in the player's turn.
    /// </summary>
    public DateTime? TryTake(string gameId, DateTime now)
    {
        var next = Math.Max(due.GetValueOrDefault(gameId), now.Ticks);
        if (next - now.Ticks > allowance.Ticks)
        {
            return new DateTime(next - allowance.Ticks, DateTimeKind.Utc);
        }

        due[gameId] = next + Interval.Ticks;
        if (due.Count > KeptBeforeSweep)
        {
            Sweep(now.Ticks);
        }

        return null;
    }

    private void Sweep(long now)
    {
        foreach (var (gameId, next) in due)
        {
            if (next <= now)
            {
                due.TryRemove(new KeyValuePair<string, long>(gameId, next));
            }
        }
    }
}
