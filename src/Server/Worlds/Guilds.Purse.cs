using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// What a member gives and earns: these change the player's document and the guild together, so their
/// writes wait for the transaction that stores the document.
/// </summary>
internal sealed partial class Guilds
{
    public const int SmallDonation = 100;
    public const int LargeDonation = 300;

    private static readonly Dictionary<int, int> DonationHonor = new() { [SmallDonation] = 20, [LargeDonation] = 60 };

    /// <summary>
    /// The member's row as a gift asks it: the player's guild, which names the turn the gift waits for, and when this
    /// gift was last given; null for a player in no guild, or for a gift that is no gift. It is read once, in the
    /// player's turn, before the guild's: what changes it in between is a member's own gift, which waits for the
    /// player's turn, or a master's kick, which the transaction that pays asks again.
    /// </summary>
    public GiftRow? GiftRowOf(string gameId, int count)
    {
        if (!DonationHonor.ContainsKey(count))
        {
            return null;
        }

        // The member's row alone answers all: whether and where the player is in a guild, and when this gift was last
        // given.
        return
            store.QueryCommitted(
                $"SELECT guild_id, CASE {count} WHEN {SmallDonation} THEN donated100 ELSE donated300 END FROM guild_members WHERE game_id = {gameId}",
                row => new GiftRow(row.GetString(0), row.IsDBNull(1) ? 0 : row.GetInt64(1))
            )
                is [var found]
            ? found
            : null;
    }

    /// <summary>Whether the player may give these diamonds today, and to which guild, by the member's row as read.</summary>
    public static (GuildError Error, string GuildId) CheckDonation(Game game, int count, GiftRow? row)
    {
        if (!DonationHonor.ContainsKey(count))
        {
            return (GuildError.InvalidRequest, "");
        }

        if (row is not (var guildId, var last))
        {
            return (GuildError.NotGuildMember, "");
        }

        if (last > 0 && Game.GetGuildQuestDay(Utc(last)) >= Game.GetGuildQuestDay(Clock.UtcNow))
        {
            return (GuildError.DonationPendingTime, guildId);
        }

        return (game.GetCurrencyCount<Diamond>() < count ? GuildError.NotEnoughDiamonds : GuildError.Ok, guildId);
    }

    /// <summary>A member's guild and the time, in ticks, of the gift asked for when last given; 0 if never.</summary>
    public readonly record struct GiftRow(string GuildId, long Last);

    /// <summary>
    /// Gives diamonds that <see cref="CheckDonation"/> allowed to the guild it named: the member and the guild gain as
    /// much honour, and the guild as many points.
    /// </summary>
    /// <exception cref="GuildRefusedException">
    /// Raised as the document is stored, when the giver is no longer a member of that guild: nothing of the gift is
    /// stored, the diamonds included.
    /// </exception>
    public void Donate(PlayerWorld world, int count, string guildId)
    {
        var (gameId, honor, now) = (world.Game.User.GameId, DonationHonor[count], Now);
        world.Game.TryPay(new Diamond(count));
        var isGiven = false;
        DeferNoting(
            world,
            () =>
            {
                isGiven = false;
                // A master's kick waits for the guild's turn, not the giver's, and the guild this gift waits for was
                // looked up in what was committed: the membership is asked again in the transaction that pays, by the
                // member's row that the gift changes, which is changed only while the giver is still in that guild.
                var isSmall = count == SmallDonation;
                if (
                    store
                        .Query(
                            $"""
                            UPDATE guild_members SET honor = honor + {honor},
                                donated100 = iif({isSmall}, {now}, donated100), donated300 = iif({isSmall}, donated300, {now})
                            WHERE game_id = {gameId} AND guild_id = {guildId}
                            RETURNING game_id
                            """,
                            row => row.GetString(0)
                        )
                        .Count == 0
                )
                {
                    throw new GuildRefusedException(GuildError.NotGuildMember);
                }

                Earn(guildId, honor, honor);
                isGiven = true;
            }
        );
        world.AfterStored(() =>
        {
            if (isGiven)
            {
                Tell([guildId], [], GuildNotifyType.GuildChanged);
            }
        });
    }

    /// <summary>Takes a finished guild quest: its honour goes to the member and the guild, its points to the guild.</summary>
    public bool CompleteQuest(PlayerWorld world, string questKey)
    {
        var game = world.Game;
        var gameId = game.User.GameId;
        if (
            GuildIdOf(gameId) is not { } guildId
            || !DataBase.Instance.GuildQuestBases.TryGetValue(questKey, out var quest)
            || !game.CompleteGuildQuest(questKey)
        )
        {
            return false;
        }

        var (honor, points) = (0L, 0L);
        foreach (var item in new[] { quest.Item, quest.Reward })
        {
            switch (item)
            {
                case GuildHonor gained:
                    honor += gained.Count;
                    break;
                case GuildPoint gained:
                    points += gained.Count;
                    break;
                default:
                    game.TryAddItem(item, ItemState.Bag);
                    break;
            }
        }

        DeferNoting(
            world,
            () =>
            {
                store.Execute($"UPDATE guild_members SET honor = honor + {honor} WHERE game_id = {gameId}");
                Earn(guildId, honor, points);
            }
        );
        world.AfterStored(() => Tell([guildId], [], GuildNotifyType.GuildChanged));
        return true;
    }

    /// <summary>A new member who has never had guild quests gets the day's at once.</summary>
    public void DrawFirstQuests(PlayerWorld world)
    {
        if (world.Game.GuildQuestScores.Count == 0 && GuildIdOf(world.Game.User.GameId) is not null)
        {
            world.Game.RefreshGuildQuest(Clock.UtcNow);
        }
    }

    /// <summary>Draws the day's quests anew for ten diamonds.</summary>
    public static bool RenewQuests(Game game)
    {
        if (game.GetCurrencyCount<Diamond>() < RenewPrice || !game.TryPay(new Diamond(RenewPrice)))
        {
            return false;
        }

        game.RefreshGuildQuest(Clock.UtcNow);
        return true;
    }

    /// <summary>At the turn of the guild day, each urged quest left unfinished costs its member honour.</summary>
    public void EndQuestDay(PlayerWorld world, DateTime now)
    {
        var game = world.Game;
        if (Game.GetGuildQuestDay(game.GuildQuestUpdatedTime) >= Game.GetGuildQuestDay(now))
        {
            return;
        }

        var missed = game.GuildQuestScores.Count(score =>
            score.Urged
            && !score.IsReceived
            && DataBase.Instance.GuildQuestBases.TryGetValue(score.Key, out var quest)
            && score.Score < quest.TargetScore
        );
        if (missed == 0)
        {
            return;
        }

        var (gameId, penalty) = (game.User.GameId, (long)missed * UrgedQuestPenalty);
        world.Defer(() =>
            store.Execute($"UPDATE guild_members SET honor = max(0, honor - {penalty}) WHERE game_id = {gameId}")
        );
    }

    /// <summary>Guild points that play has found go into the purse of the player's guild.</summary>
    public void AddItems(PlayerWorld world, IEnumerable<IItem> items)
    {
        var points = items.OfType<GuildPoint>().Sum(point => point.Count);
        var gameId = world.Game.User.GameId;
        if (points <= 0)
        {
            return;
        }

        world.Defer(() =>
        {
            if (GuildIdOf(gameId) is { } guildId)
            {
                Earn(guildId, 0, points);
            }
        });
    }

    /// <summary>For test accounts: points for the purse of the player's guild, and the members are told.</summary>
    public bool AddTestPoints(PlayerWorld world, long points)
    {
        if (GuildIdOf(world.Game.User.GameId) is not { } guildId)
        {
            return false;
        }

        store.Transact(() => Earn(guildId, 0, points));
        world.AfterStored(() => Tell([guildId], [], GuildNotifyType.GuildChanged));
        return true;
    }

    /// <summary>The guilds of a server by honour; only a guild with some honour is ranked.</summary>
    public List<GuildRanker> HonorRanking(string server, int startRank, int stopRank)
    {
        var (start, count) = (Math.Max(0, startRank), Math.Clamp(stopRank - startRank + 1, 0, 100));
        var total = store.QueryNumber($"SELECT count(*) FROM guilds WHERE server = {server} AND honor > 0");
        return store
            .Query(
                $"""
                SELECT guild_id, server, name, mark, frame, join_type, introduction, created, honor FROM guilds
                WHERE server = {server} AND honor > 0 ORDER BY honor DESC, created LIMIT {count} + 0 OFFSET {start}
                """,
                // A ranker shows none of the guild's data.
                ReadGuildWithoutData
            )
            .Select((guild, index) => ToRanker(guild, start + index + 1, total))
            .ToList();
    }

    public GuildRanker HonorRanker(string guildId)
    {
        if (Read(guildId, withMembers: false) is not { } guild)
        {
            return new GuildRanker { RankPercent = 1 };
        }

        var total = store.QueryNumber($"SELECT count(*) FROM guilds WHERE server = {guild.Server} AND honor > 0");
        return ToRanker(guild, guild.Rank, total);
    }

    private static GuildRanker ToRanker(Guild guild, long rank, long total) =>
        new()
        {
            GuildId = guild.GuildId,
            Server = guild.Server,
            GuildName = guild.GuildName,
            EmblemMark = guild.EmblemMark,
            EmblemFrame = guild.EmblemFrame,
            Honor = guild.Honor,
            Rank = rank,
            RankPercent = rank == 0 || total == 0 ? 1 : (float)rank / total,
        };

    private void Earn(string guildId, long honor, long points)
    {
        if (honor != 0)
        {
            store.Execute($"UPDATE guilds SET honor = honor + {honor} WHERE guild_id = {guildId}");
            NoteGuild(guildId);
        }

        if (points > 0 && ReadData(guildId) is { } data && data.TryAddItem(new GuildPoint(points)))
        {
            WriteData(guildId, data);
        }
    }
}
