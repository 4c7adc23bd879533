using Vantrel.Model.Data;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

/// <summary>The addresses of mail and chat, which are also the names of the hub's push groups.</summary>
public static class Channels
{
    public static readonly string Everyone = Channel.Encode(ChannelType.All, "");

    public static string OfServer(string server) => Channel.Encode(ChannelType.Server, server);

    public static string OfPlayer(string gameId) => Channel.Encode(ChannelType.Single, gameId);

    public static string OfChat(Game game) => Channel.Encode(ChannelType.Group, game.GetChatChannelId());

    public static string OfGuild(string guildId) => Channel.Encode(ChannelType.Guild, guildId);
}
