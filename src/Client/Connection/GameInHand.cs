using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Mails;
using Vantrel.Network;

namespace Vantrel.Connection;

/// <summary>
/// What a scene draws from when no server stands behind it: the player's document, the static data that it was read
/// with, and the shared things that a server would otherwise tell. Nothing here changes by itself; a screen that asks
/// the server for more is refused, unless a world is given to answer.
/// </summary>
public sealed record GameInHand(Game Game, DataBase Data)
{
    /// <summary>By default a guild without an id, as a player in none has.</summary>
    public Guild Guild { get; init; } = new();

    public MailBox MailBox { get; init; } = new();

    /// <summary>The chat lines of every channel, newest first.</summary>
    public List<ChatData> Chats { get; init; } = [];

    /// <summary>
    /// The world in this program that holds the game and answers its calls; none by default, and then every call is
    /// refused. With a world, the hub takes the game as the world loads it, and the guild, mail and chats as it tells
    /// them, in place of those given here.
    /// </summary>
    public WorldLine? World { get; init; }
}
