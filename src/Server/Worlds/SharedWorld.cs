using Vantrel.Server.Identity;
using Vantrel.Server.Players;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>All that the players of a server have in common.</summary>
internal sealed record SharedWorld(
    ServerOptions Options,
    IStorage Store,
    Accounts Accounts,
    SavedGames Games,
    Seasons Seasons,
    Rankings Rankings,
    Arena Arena,
    PostOffice Post,
    ChatRooms Chat,
    Guilds Guilds,
    GuildWars Wars,
    GameLogs Logs,
    WorldQueues Queues
);
