using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    private static readonly TimeSpan TestBuffRest = TimeSpan.FromMinutes(1);

    /// <summary>The guild a player is in, for tests that stage a server through a store of their own on its folder.</summary>
    internal static string? GuildIdIn(IStorage store, string gameId) =>
        store
            .Query($"SELECT guild_id FROM guild_members WHERE game_id = {gameId}", row => row.GetString(0))
            .SingleOrDefault();

    /// <summary>
    /// For tests that stage a server: the honour of a guild, which pairs it, and its members' honour in equal parts,
    /// which counts its buffs.
    /// </summary>
    internal static void SetHonorIn(IStorage store, string guildId, long honor) =>
        store.Transact(() =>
        {
            store.Execute($"UPDATE guilds SET honor = {honor} WHERE guild_id = {guildId}");
            store.Execute(
                $"UPDATE guild_members SET honor = {honor} / (SELECT count(*) FROM guild_members WHERE guild_id = {guildId}) WHERE guild_id = {guildId}"
            );
        });

    /// <summary>
    /// For test accounts: a running buff of the player's guild ends within a minute, or at once, and the members are
    /// told. False when the player has no guild or the guild no such running buff.
    /// </summary>
    public bool EndTestBuff(PlayerWorld world, string code, bool atOnce)
    {
        if (GuildIdOf(world.Game.User.GameId) is not { } guildId)
        {
            return false;
        }

        var isEnded = false;
        store.Transact(() =>
        {
            if (
                ReadData(guildId) is not { } data
                || data.Buff.GetValueOrDefault(code) is not { } buff
                || !buff.IsValid()
            )
            {
                return;
            }

            if (atOnce)
            {
                data.Buff.Remove(code);
            }
            else if (buff.EndTime > Clock.UtcNow + TestBuffRest)
            {
                buff.EndTime = Clock.UtcNow + TestBuffRest;
            }

            WriteData(guildId, data);
            isEnded = true;
        });
        if (isEnded)
        {
            world.AfterStored(() => Tell([guildId], [], GuildNotifyType.GuildBuffChanged));
        }

        return isEnded;
    }
}
