namespace Vantrel.Server.Players;

/// <summary>
/// The queues of what lies between players. An operation names the guild and the war that it touches,
/// and takes their queues after its player's, always in that order.
/// </summary>
internal sealed class WorldQueues
{
    public KeyedQueues Guilds { get; } = new(QueueRank.Guild);

    public KeyedQueues Wars { get; } = new(QueueRank.War);

    /// <summary>Runs work in the turn of the player's queue and of the guild's and war's, where those are named.</summary>
    public async Task<T> Run<T>(SerialQueue player, string? guildId, string? warId, Func<T> work)
    {
        if (guildId is null && warId is null)
        {
            return await player.Run(work);
        }

        var guild = guildId is null ? null : Guilds.Take(guildId);
        var war = warId is null ? null : Wars.Take(warId);
        try
        {
            return await SerialQueue.RunInOrder([player, .. Held(guild), .. Held(war)], work);
        }
        finally
        {
            Release(Guilds, guild);
            Release(Wars, war);
        }
    }

    /// <summary>
    /// Runs work in the turn of the player's queue and of the guild that <paramref name="guildOf"/> names; that is
    /// asked inside the player's turn, so that an operation on the player's own guild needs one turn, not two.
    /// </summary>
    public Task<T> RunInGuildOf<T>(SerialQueue player, Func<string?> guildOf, Func<T> work) =>
        RunInKeyOf(Guilds, player, guildOf, work);

    /// <summary>The same for the war of the player's guild, which <paramref name="warOf"/> names in the player's turn.</summary>
    public Task<T> RunInWarOf<T>(SerialQueue player, Func<string?> warOf, Func<T> work) =>
        RunInKeyOf(Wars, player, warOf, work);

    private static async Task<T> RunInKeyOf<T>(
        KeyedQueues queues,
        SerialQueue player,
        Func<string?> keyOf,
        Func<T> work
    )
    {
        SerialQueue? keyed = null;
        try
        {
            return await player.RunThen(() => keyed = keyOf() is { } key ? queues.Take(key) : null, work);
        }
        finally
        {
            Release(queues, keyed);
        }
    }

    private static SerialQueue[] Held(SerialQueue? queue) => queue is null ? [] : [queue];

    private static void Release(KeyedQueues queues, SerialQueue? queue)
    {
        if (queue is not null)
        {
            queues.GiveBack(queue);
        }
    }
}
