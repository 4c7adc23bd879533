namespace Vantrel.Server.Worlds;

/// <summary>Keeps the mail. Whether a reward was taken is written in the player's document, not here.</summary>
internal sealed class PostOffice(Store store, IHubContext<PlayerHub, INotificationHub> hub)
{
    private const int MaxMailBoxSize = 100;
    private const int WelcomeDiamonds = 100;

    private static readonly TimeSpan WelcomeValidity = TimeSpan.FromDays(30);

    /// <summary>Stores a mail and tells those of its addressees who are online.</summary>
    public void Send(Mail mail)
    {
        if (mail.Channel is not { } channel || !Channel.TryDecode(channel, out var type, out var id))
        {
            throw new ArgumentException("The mail has no addressee.", nameof(mail));
        }

        store.Execute($"INSERT INTO mails VALUES ({mail.MailId}, {channel}, {mail.SendTime.Ticks}, {Blob.Pack(mail)})");
        _ = hub.Clients.Group(channel).NotifyMessage(new NotifyData(NotifyType.ReceivedMail, type, id, mail.MailId));
    }

    public void SendWelcome(string gameId, string language) =>
        Send(
            new Mail(
                ChannelType.Single,
                gameId,
                false,
                DataBase.Localize(language, "모험에 오신 것을 환영합니다!"),
                DataBase.Localize(language, "첫 모험에 보탬이 될 작은 선물을 준비했습니다."),
                [new Diamond(WelcomeDiamonds)],
                Clock.UtcNow,
                WelcomeValidity
            )
        );

    /// <summary>Newest first: the mail that can still be claimed, and the mail that was.</summary>
    public MailBox GetMailBox(LiveGame player)
    {
        var now = Clock.UtcNow;
        var mails = player
            .GetChannels()
            .SelectMany(channel =>
                store.Query(
                    $"SELECT body FROM mails WHERE channel = {channel} AND sent <= {now.Ticks} ORDER BY sent DESC LIMIT {MaxMailBoxSize}",
                    row => row[0]
                )
            )
            .Select(Blob.Unpack<Mail>)
            .Where(mail => now < mail.ExpireTime || player.Game.RewardedMails.ContainsKey(mail.MailId));
        return new MailBox([.. mails.OrderByDescending(mail => mail.SendTime).Take(MaxMailBoxSize)]);
    }

    public void Claim(LiveGame player, string mailId)
    {
        var game = player.Game;
        if (
            game.RewardedMails.ContainsKey(mailId)
            || GetMailBox(player).Mails.Find(mail => mail.MailId == mailId) is not { } mail
        )
        {
            return;
        }

        game.RewardedMails[mailId] = Clock.UtcNow;
        DataBase.DeserializeFromJson<List<IItem>>(mail.RewardData).ForEach(game.Unpack);
    }
}
