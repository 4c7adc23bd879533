using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Mails;
using Vantrel.Network;

namespace Vantrel.Connection;

/// <summary>
/// What a scene draws from when no server stands behind it: the player's document, the static data that it was read
/// with, and the shared things that a server would otherwise tell. Nothing here changes by itself; a screen that asks
/// the server for more is refused.
/// </summary>
public sealed record GameInHand(Game Game, DataBase Data)
{
    /// <summary>By default a guild without an id, as a player in none has.</summary>
    public Guild Guild { get; init; } = new();

    public MailBox MailBox { get; init; } = new();

    /// <summary>The chat lines of every channel, newest first.</summary>
    public List<ChatData> Chats { get; init; } = [];
}
