using Vantrel.Model.Data.Guilds;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    private static readonly TimeSpan TestBuffRest = TimeSpan.FromMinutes(1);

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
