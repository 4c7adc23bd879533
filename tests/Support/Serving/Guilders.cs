using Vantrel.Connection;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Other players of a server, who found and join guilds beside the one under test.</summary>
public static class Guilders
{
    /// <summary>The honour of a guild, which pairs it, and its members' honour in equal parts, which counts its buffs.</summary>
    public static void SetHonor(TestServer server, string guildId, long honor)
    {
        using var store = new Store(server.DataFolder);
        Guilds.SetHonorIn(store, guildId, honor);
    }

    /// <summary>
    /// How a new player joins beside the driver's game: in the world of this process that holds it, or on its server.
    /// It is asked on the driver's thread, and the join runs anywhere.
    /// </summary>
    public static Func<Task<BarePlayer>> Joiner(GameDriver game, Action<Game>? edit = null)
    {
        if (!game.IsInWorld)
        {
            var server = game.Server;
            return async () =>
            {
                var player = await BarePlayer.JoinAsync(server.Address);
                if (edit is null)
                    return player;
                StoredGame.Edit(server.DataFolder, player.GameId, edit);
                await player.FetchGameAsync();
                return player;
            };
        }

        var gameId = Client.Game.User.GameId;
        var newcomer = Account.New with { IsTestZone = Client.Game.User.IsTestZone, Edit = edit };
        return () => BarePlayer.JoinAsync(WorldInHand.CreateBeside(gameId, newcomer));
    }

    /// <summary>
    /// A guild name that no other test of the process founds, however many share its world or server: the stem and
    /// eight letters of a new id.
    /// </summary>
    public static string UniqueName(string stem) =>
        stem + new string([.. Guid.NewGuid().ToByteArray()[..8].Select(part => (char)('a' + part % 26))]);

    /// <summary>The driver's own player founds a guild; a refusal throws, naming it, where a wait for the news would only time out.</summary>
    public static GameDriver Found(
        GameDriver game,
        string name,
        GuildJoinType type,
        int mark = 0,
        int frame = 0,
        string introduction = ""
    )
    {
        var (error, _) = game.Call(hub => hub.CreateGuild(name, mark, frame, type, introduction));
        return error == GuildError.Ok
            ? game
            : throw new InvalidOperationException($"The guild {name} was not founded: {error}.");
    }

    /// <summary>A new player of the driver's world or server who has founded a guild, and stays online.</summary>
    public static async Task<(BarePlayer Master, string GuildId)> FoundAsync(
        Func<Task<BarePlayer>> join,
        string name,
        GuildJoinType type,
        int mark = 0,
        int frame = 0,
        string introduction = ""
    )
    {
        var master = await join();
        return (master, await FoundAsync(master, name, type, mark, frame, introduction));
    }

    /// <summary>A new player who has founded a guild, and stays online.</summary>
    public static async Task<(BarePlayer Master, string GuildId)> FoundAsync(
        TestServer server,
        string name,
        GuildJoinType type,
        int mark = 0,
        int frame = 0,
        string introduction = ""
    )
    {
        var master = await BarePlayer.JoinAsync(server.Address);
        return (master, await FoundAsync(master, name, type, mark, frame, introduction));
    }

    /// <summary>The guild a player founds, by its id; a refusal throws.</summary>
    public static async Task<string> FoundAsync(
        BarePlayer master,
        string name,
        GuildJoinType type = GuildJoinType.AutoApproval,
        int mark = 0,
        int frame = 0,
        string introduction = ""
    )
    {
        var (error, _) = await master.AskAsync<(GuildError, PayloadBundle?)>(
            "CreateGuild",
            name,
            mark,
            frame,
            type,
            introduction
        );
        if (error != GuildError.Ok)
            throw new InvalidOperationException($"The guild {name} was not founded: {error}.");
        var guild = await master.AskAsync<(Guild Guild, GuildWar? Own, GuildWar? Opponent, PayloadBundle? Bundle)>(
            "GetGuild"
        );
        return guild.Guild.GuildId;
    }

    /// <summary>What a player needs to apply to a guild: the third difficulty.</summary>
    public static void MayApply(Game game) => game.Statistics.UnlockedDifficult = 3;

    /// <summary>A new player who may apply, on the third difficulty.</summary>
    public static async Task<BarePlayer> ApplicantAsync(TestServer server)
    {
        var player = await BarePlayer.JoinAsync(server.Address);
        StoredGame.Edit(server.DataFolder, player.GameId, game => game.Statistics.UnlockedDifficult = 3);
        await player.FetchGameAsync();
        return player;
    }

    public static async Task<GuildError> RequestAsync(BarePlayer player, string guildId) =>
        (await player.AskAsync<(GuildError, PayloadBundle?)>("RequestJoinGuild", guildId)).Item1;

    public static Task<GuildError> ChangeAsync(BarePlayer player, string method, params object?[] arguments) =>
        player.AskAsync<GuildError>(method, arguments);
}
