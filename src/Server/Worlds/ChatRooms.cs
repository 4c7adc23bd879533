using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>The chat channels, each with its latest lines, and the reports that players file on each other.</summary>
internal sealed class ChatRooms
{
    public const int MaxMessageLength = 200;

    /// <summary>The answer to a line sent too soon after the others: a restriction of the flooding group of reasons.</summary>
    public const int TooFast = 200;

    private const int MaxReportLength = 1000;
    private const int UnlockingAct = 2;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS chats (id INTEGER PRIMARY KEY, channel TEXT NOT NULL, body BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS chats_channel ON chats (channel, id);
        CREATE TABLE IF NOT EXISTS reports (
            reporter TEXT NOT NULL, target TEXT NOT NULL, filed INTEGER NOT NULL, description TEXT NOT NULL,
            PRIMARY KEY (reporter, target));
        """;

    private readonly IStorage store;
    private readonly SavedGames games;
    private readonly Arena arena;
    private readonly IGuildRoster guilds;
    private readonly ChatSanctions sanctions;
    private readonly IHubContext<PlayerHub, INotificationHub> hub;
    private readonly ChatPace pace;

    public ChatRooms(
        IStorage store,
        SavedGames games,
        Arena arena,
        IGuildRoster guilds,
        ChatSanctions sanctions,
        IHubContext<PlayerHub, INotificationHub> hub,
        ServerOptions options
    )
    {
        pace = new ChatPace(options);
        (this.store, this.games, this.arena, this.guilds, this.sanctions, this.hub) = (
            store,
            games,
            arena,
            guilds,
            sanctions,
            hub
        );
        store.Define(Tables);
    }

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

    /// <summary>
    /// A restricted player's line is refused with the restriction, which the sender is shown; so is a line that comes
    /// too soon after the sender's others, until the sender may talk again.
    /// </summary>
    public UserBlock Say(PlayerWorld world, ChannelType channelType, string message, string? guildId)
    {
        var answer = SayOnce(world, channelType, message, guildId);
        sanctions.ReadAgainIfDue();
        return answer;
    }

    /// <summary>Shows an item, which is taken from the sender's own document.</summary>
    public UserBlock Show(PlayerWorld world, ChannelType channelType, ChatType chatType, string itemId, string? guildId)
    {
        var answer = ShowOnce(world, channelType, chatType, itemId, guildId);
        sanctions.ReadAgainIfDue();
        return answer;
    }

    private UserBlock SayOnce(PlayerWorld world, ChannelType channelType, string message, string? guildId)
    {
        var game = world.Game;
        var (sanction, guild) = SpeakerOf(game.User.GameId);
        if (sanction.Code != 0)
        {
            return sanction;
        }

        var text = Tidy(message, MaxMessageLength);
        if (text.Length == 0)
        {
            return UserBlock.Empty;
        }

        if (ChannelIdOf(game, channelType, guildId, guild) is not { } channelId)
        {
            return UserBlock.Empty;
        }

        return Paced(game) ?? Post(new ChatData(channelType, channelId, GetSpeaker(game), guild, text));
    }

    private UserBlock ShowOnce(
        PlayerWorld world,
        ChannelType channelType,
        ChatType chatType,
        string itemId,
        string? guildId
    )
    {
        var game = world.Game;
        var (sanction, guild) = SpeakerOf(game.User.GameId);
        if (sanction.Code != 0)
        {
            return sanction;
        }

        var item = game.GetItem(itemId);
        if ((chatType, item) is not ((ChatType.Equip, Equip) or (ChatType.Core, Core)))
        {
            return UserBlock.Empty;
        }

        if (ChannelIdOf(game, channelType, guildId, guild) is not { } channelId)
        {
            return UserBlock.Empty;
        }

        return Paced(game) ?? Post(new ChatData(channelType, channelId, GetSpeaker(game), guild, chatType, item));
    }

    /// <summary>Keeps a player's latest report on another.</summary>
    public bool Report(PlayerWorld world, string gameId, string description)
    {
        var reporter = world.Game.User.GameId;
        if (gameId == reporter || games.FindById(gameId) is null)
        {
            return false;
        }

        var (filed, text) = (Clock.UtcNow.Ticks, Tidy(description, MaxReportLength));
        world.Defer(() => store.Execute($"REPLACE INTO reports VALUES ({reporter}, {gameId}, {filed}, {text})"));
        return true;
    }

    /// <summary>
    /// One line of plain text: a control character becomes a space, and the invisible format characters (zero-width
    /// spaces and joiners, marks and overrides of the writing direction) are dropped, so that a line can neither hide
    /// text nor turn the lines of others around.
    /// </summary>
    /// <remarks>Text that holds none of these and is short enough, as most lines are, is only trimmed: no copy.</remarks>
    public static string Tidy(string text, int maxLength)
    {
        if (text.Length <= maxLength && IsPlain(text))
        {
            return text.Trim();
        }

        var tidied = new StringBuilder(Math.Min(text.Length, maxLength * 2));
        var taken = 0;
        Span<char> units = stackalloc char[2];
        // A broken surrogate reads as the replacement character, which stays.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
            {
                continue;
            }

            if (taken++ == maxLength)
            {
                break;
            }

            if (Rune.IsControl(rune))
            {
                tidied.Append(' ');
            }
            else
            {
                tidied.Append(units[..rune.EncodeToUtf16(units)]);
            }
        }

        return tidied.ToString().Trim();
    }

    /// <summary>Whether every character stands alone, outside a surrogate pair, and is neither a control nor a format.</summary>
    private static bool IsPlain(string text)
    {
        foreach (var unit in text)
        {
            if (unit is >= ' ' and <= '~')
            {
                continue;
            }

            if (
                char.IsSurrogate(unit)
                || Rune.IsControl(new Rune(unit))
                || Rune.GetUnicodeCategory(new Rune(unit)) == UnicodeCategory.Format
            )
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Chat opens once the second act is behind the player; test accounts have it from the start.</summary>
    private static bool MaySpeak(Game game) =>
        game.User.IsTestZone
        || game.Statistics.UnlockedDifficult > DifficultyInfo.Normal
        || DataBase.GetStageBase(game.Statistics.TopClearStage + 1).Act > UnlockingAct;

    /// <summary>
    /// Where a player may speak: the own group, or the own guild; null anywhere else. The speaker's guild badge,
    /// read once for the line, tells which guild is the own.
    /// </summary>
    private static string? ChannelIdOf(Game game, ChannelType channelType, string? guildId, GuildProfile badge) =>
        !MaySpeak(game) ? null
        : channelType == ChannelType.Group ? game.GetChatChannelId()
        : channelType == ChannelType.Guild && !string.IsNullOrEmpty(guildId) && badge.GuildId == guildId ? guildId
        : null;

    /// <summary>
    /// The restriction on the speaker, read of the last commit, as an operator's command may write it from outside the
    /// server; and the guild shown beside the line, which the guilds keep as each change to them is committed. Every
    /// line asks both, before anyone hears it, so that what an operator or a guild's master changed holds at once.
    /// </summary>
    private (UserBlock Sanction, GuildProfile Guild) SpeakerOf(string gameId) =>
        (sanctions.Of(gameId), guilds.ProfileOf(gameId));

    private List<ChatData> ReadLines(string channel) =>
        store
            .Query($"SELECT body FROM chats WHERE channel = {channel} ORDER BY id DESC", row => row[0])
            .ConvertAll(Blob.Unpack<ChatData>);

    private Profile GetSpeaker(Game game)
    {
        var card = arena.GetStanding(game.User.GameId);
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

    /// <summary>The refusal of a line that comes too soon, until when the sender must wait; none when it may go.</summary>
    private UserBlock? Paced(Game game) =>
        pace.TryTake(game.User.GameId, Clock.UtcNow) is { } allowed ? new UserBlock(TooFast, allowed) : null;

    /// <summary>
    /// The channel hears the line at once, and the line is handed to the store's writer, kept in the commit that
    /// follows rather than after a commit forced for it: a chat line is no change that others act on, and the sender
    /// holds no thread while it waits for its turn. The sender's answer still waits for that commit, so a line that a
    /// crash takes is one that its sender was never told was kept.
    /// </summary>
    private UserBlock Post(ChatData line)
    {
        ServerMetrics.ChatLine();
        // A push is queued on each listener's connection and not waited for, so that no listener who reads slowly holds
        // the sender; a connection whose write fails logs it and closes itself.
        _ = hub.Clients.Group(line.Channel).ChatMessage(line);
        Keep(line);
        return UserBlock.Empty;
    }

    /// <summary>
    /// A guild line of a test account said the plainest way, as a floor to measure the real one by: its text tidied as a
    /// line's is, made of the same speaker's card and guild badge, pushed to the same members and kept the same way, in
    /// the same turn of the player, with neither the restriction nor the pace asked between the call and the push. The
    /// call is the line's own, and only a member's line in the own guild's channel is heard, which the badge tells as it
    /// tells the line.
    /// </summary>
    public UserBlock SayPlainly(Game game, ChannelType channelType, string message, string? guildId)
    {
        if (!game.User.IsTestZone || channelType != ChannelType.Guild || string.IsNullOrEmpty(guildId))
        {
            return UserBlock.Empty;
        }

        var guild = guilds.ProfileOf(game.User.GameId);
        if (guild.GuildId != guildId)
        {
            return UserBlock.Empty;
        }

        var text = Tidy(message, MaxMessageLength);
        if (text.Length == 0)
        {
            return UserBlock.Empty;
        }

        var line = new ChatData(ChannelType.Guild, guildId, GetSpeaker(game), guild, text);
        _ = hub.Clients.Group(line.Channel).ChatMessage(line);
        Keep(line);
        return UserBlock.Empty;
    }

    private void Keep(ChatData line) =>
        // One statement for both, so that the line and the trimming of its channel are kept or lost together.
        store.ExecuteLater(
            $"""
            INSERT INTO chats (channel, body) VALUES ({line.Channel}, {Blob.Pack(line)});
            DELETE FROM chats WHERE channel = {line.Channel} AND id <= (
                SELECT id FROM chats WHERE channel = {line.Channel} ORDER BY id DESC LIMIT 1 OFFSET {DataBase.MaxChatCount})
            """
        );
}
