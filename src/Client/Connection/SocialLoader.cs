using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Network.Hubs;

namespace Vantrel.Connection;

/// <summary>
/// The client's copy of what players share outside their documents: chat, mail, guild and guild war. It outlives
/// connections, and the server's pushes keep it current.
/// </summary>
public sealed partial class SocialLoader
{
    const int ChatLimit = 30;
    const int OffenseBoardState = 1;

    List<ChatData> groupChats = [];
    List<ChatData> guildChats = [];
    MailBox mailBox = new();
    bool enableRenewalMailBox;
    string? chatGuildId;

    public event Action? OnChatUpdated;
    public event Action? OnChannelTypeChanged;

    /// <summary>A mail has arrived that the cached box does not show yet.</summary>
    public event Action? OnReceivedNotifyData;
    public event Action? OnUpdatedMailBox;

    /// <summary>The channel that the chat screens show.</summary>
    public ChannelType ChannelType
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnChannelTypeChanged?.Invoke();
        }
    } = ChannelType.Group;

    /// <summary>The lines of the shown channel, newest first.</summary>
    public IReadOnlyList<ChatData> Chats => GetChats(ChannelType);

    public bool HasUnreadMail =>
        enableRenewalMailBox || mailBox.Mails.Any(mail => !Client.Game.RewardedMails.ContainsKey(mail.MailId));

    /// <summary>Listens on a new connection. The chats are fetched once the guild is known.</summary>
    public void Initialize(GameHub gameHub, Action<float>? progress)
    {
        gameHub.JoinGroup<ServerBoard>(nameof(INotificationHub.UpdateServerBoardMessage), OnServerBoard);
        progress?.Invoke(0.25f);

        gameHub.JoinGroup<NotifyData>(nameof(INotificationHub.NotifyMessage), OnMailNotice);
        GetMailBox(forceUpdate: true).Forget();
        progress?.Invoke(0.5f);

        gameHub.JoinGroup<ChatData>(nameof(INotificationHub.ChatMessage), OnChat);
        chatGuildId = null;
        OnGuildUpdated -= LoadChatsOfGuild;
        OnGuildUpdated += LoadChatsOfGuild;
        progress?.Invoke(0.75f);

        gameHub.JoinGroup<NotifyData>(nameof(INotificationHub.NotifyMessage), OnGuildNotice);
        progress?.Invoke(1);
    }

    /// <summary>Takes what a held game was given in place of what the server would tell; nothing is fetched.</summary>
    public void Hold(GameInHand inHand)
    {
        groupChats = inHand.Chats.FindAll(line => ChannelOf(line) == ChannelType.Group);
        guildChats = inHand.Chats.FindAll(line => ChannelOf(line) == ChannelType.Guild);
        mailBox = inHand.MailBox;
        enableRenewalMailBox = false;
        chatGuildId = inHand.Guild.GuildId;
        Guild = inHand.Guild;
        OnChatUpdated?.Invoke();
        OnUpdatedMailBox?.Invoke();
    }

    public List<ChatData> GetChats(ChannelType channelType) =>
        channelType == ChannelType.Guild ? guildChats : groupChats;

    public async Task UpdateChats(GameHub gameHub)
    {
        if (await gameHub.GetChats(Guild.GuildId) is not { } lines)
            return;

        groupChats = lines.FindAll(line => ChannelOf(line) == ChannelType.Group);
        guildChats = lines.FindAll(line => ChannelOf(line) == ChannelType.Guild);
        OnChatUpdated?.Invoke();
    }

    public void SetChatGroup(string group) => MoveToChatGroup(group).Forget();

    public async Task<MailBox> GetMailBox(bool forceUpdate)
    {
        if (!forceUpdate)
            return mailBox;

        mailBox = await Client.GameHub.GetMailBox() ?? mailBox;
        enableRenewalMailBox = false;
        OnUpdatedMailBox?.Invoke();
        return mailBox;
    }

    static ChannelType? ChannelOf(ChatData line) => line.TryDecodeChannel(out _, out var channel) ? channel : null;

    async Task MoveToChatGroup(string group)
    {
        await Client.GameHub.SetChatLanguage(group);
        await UpdateChats(Client.GameHub);
    }

    /// <summary>
    /// The chats are fetched once the guild is known, and again whenever the player joins or leaves one, since
    /// asking for a guild's lines is what lets the server send its new ones.
    /// </summary>
    void LoadChatsOfGuild()
    {
        if (chatGuildId == Guild.GuildId)
            return;
        chatGuildId = Guild.GuildId;
        UpdateChats(Client.GameHub).Forget();
    }

    void OnServerBoard(ServerBoard board)
    {
        Client.GameHub.FollowServerMoment(board.RankUpdatedTime);
        var offenseBegins =
            Client.Game.ServerBoard.GuildWarState != OffenseBoardState && board.GuildWarState == OffenseBoardState;
        if (offenseBegins && MyGuildWar is not null && OpponentGuildWar is not null)
        {
            MyGuildWar.State = OpponentGuildWar.State = GuildWarState.Offense;
            OnGuildWarUpdated?.Invoke();
        }

        Client.Game.UpdateServerBoard(board);
        PayloadEventPublisherSettings.TriggerReservedEvents();
    }

    void OnMailNotice(NotifyData notice)
    {
        if (notice.Type != NotifyType.ReceivedMail || Client.Game.RewardedMails.ContainsKey(notice.Message))
            return;

        enableRenewalMailBox = true;
        OnReceivedNotifyData?.Invoke();
    }

    void OnChat(ChatData line)
    {
        // The server stamps a line as it sends it.
        if (line.GameId == Client.Game.User.GameId)
            Client.GameHub.FollowOwnChatLine(line.CreatedTime);
        else
            Client.GameHub.FollowServerMoment(line.CreatedTime);
        if (ChannelOf(line) is not { } channel)
            return;

        // A guild left lately may still have its lines sent here for a while.
        if (channel == ChannelType.Guild && line.TryDecodeChannel(out var guildId, out _) && guildId != Guild.GuildId)
            return;

        var lines = GetChats(channel);
        if (channel is ChannelType.Group or ChannelType.Guild && lines.All(known => known.ChatId != line.ChatId))
        {
            lines.Insert(0, line);
            if (lines.Count > ChatLimit)
                lines.RemoveAt(lines.Count - 1);
        }
        OnChatUpdated?.Invoke();
    }
}
