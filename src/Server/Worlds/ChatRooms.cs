using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>The chat channels, each with its latest lines, and the reports that players file on each other.</summary>
internal sealed class ChatRooms(
    Store store,
    SavedGames games,
    Arena arena,
    IGuildRoster guilds,
    IHubContext<PlayerHub, INotificationHub> hub
)
{
    public const int MaxMessageLength = 200;

    private const int MaxReportLength = 1000;
    private const int UnlockingAct = 2;

    /// <summary>Newest first: the lines of the player's group, then those of the guild when the player is in it.</summary>
    public List<ChatData> GetLines(Game game, string? guildId)
    {
        var lines = ReadLines(Channels.OfChat(game));
        if (GuildChannelOf(game, guildId) is { } guild)
        {
            lines.AddRange(ReadLines(guild));
        }

        return lines;
    }

    /// <summary>The push group of a guild's chat, for one of its members only.</summary>
    public string? GuildChannelOf(Game game, string? guildId) =>
        !string.IsNullOrEmpty(guildId) && guilds.GuildIdOf(game.User.GameId) == guildId
            ? Channels.OfGuild(guildId)
            : null;

    public UserBlock Say(Game game, ChannelType channelType, string message, string? guildId)
    {
        var text = Tidy(message, MaxMessageLength);
        if (text.Length > 0 && ChannelIdOf(game, channelType, guildId) is { } channelId)
        {
            Post(new ChatData(channelType, channelId, GetSpeaker(game), guilds.ProfileOf(game.User.GameId), text));
        }

        return UserBlock.Empty;
    }

    /// <summary>Shows an item, which is taken from the sender's own document.</summary>
    public UserBlock Show(Game game, ChannelType channelType, ChatType chatType, string itemId, string? guildId)
    {
        var item = game.GetItem(itemId);
        if (
            (chatType, item) is (ChatType.Equip, Equip) or (ChatType.Core, Core)
            && ChannelIdOf(game, channelType, guildId) is { } channelId
        )
        {
            var guild = guilds.ProfileOf(game.User.GameId);
            Post(new ChatData(channelType, channelId, GetSpeaker(game), guild, chatType, item));
        }

        return UserBlock.Empty;
    }

    /// <summary>Keeps a player's latest report on another.</summary>
    public bool Report(Game game, string gameId, string description)
    {
        if (gameId == game.User.GameId || games.FindById(gameId) is null)
        {
            return false;
        }

        store.Execute(
            $"REPLACE INTO reports VALUES ({game.User.GameId}, {gameId}, {Clock.UtcNow.Ticks}, {Tidy(description, MaxReportLength)})"
        );
        return true;
    }

    private static string Tidy(string text, int maxLength) =>
        string.Concat(
                text.EnumerateRunes()
                    .Take(maxLength)
                    .Select(rune => System.Text.Rune.IsControl(rune) ? " " : rune.ToString())
            )
            .Trim();

    /// <summary>Chat opens once the second act is behind the player; test accounts have it from the start.</summary>
    private static bool MaySpeak(Game game) =>
        game.User.IsTestZone
        || game.Statistics.UnlockedDifficult > DifficultyInfo.Normal
        || DataBase.GetStageBase(game.Statistics.TopClearStage + 1).Act > UnlockingAct;

    /// <summary>Where a player may speak: the own group, or the own guild; null anywhere else.</summary>
    private string? ChannelIdOf(Game game, ChannelType channelType, string? guildId) =>
        !MaySpeak(game) ? null
        : channelType == ChannelType.Group ? game.GetChatChannelId()
        : channelType == ChannelType.Guild && GuildChannelOf(game, guildId) is not null ? guildId
        : null;

    private List<ChatData> ReadLines(string channel) =>
        store
            .Query($"SELECT body FROM chats WHERE channel = {channel} ORDER BY id DESC", row => row[0])
            .ConvertAll(Blob.Unpack<ChatData>);

    private Profile GetSpeaker(Game game)
    {
        var card = arena.GetCard(game.User.GameId);
        return new Profile
        {
            GameId = card.GameId,
            NickName = card.NickName,
            ProfileIcon = card.ProfileIcon,
            Difficult = card.Difficult,
            Rank = card.Rank,
            RankPercent = card.RankPercent,
        };
    }

    private void Post(ChatData line)
    {
        var body = Blob.Pack(line);
        store.Transact(() =>
        {
            store.Execute($"INSERT INTO chats (channel, body) VALUES ({line.Channel}, {body})");
            store.Execute(
                $"""
                DELETE FROM chats WHERE channel = {line.Channel}
                    AND id NOT IN (SELECT id FROM chats WHERE channel = {line.Channel} ORDER BY id DESC LIMIT {DataBase.MaxChatCount})
                """
            );
        });
        _ = hub.Clients.Group(line.Channel).ChatMessage(line);
    }
}
