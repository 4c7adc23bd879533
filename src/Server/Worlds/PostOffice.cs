using Microsoft.AspNetCore.SignalR;
using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Requests;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>Keeps the mail. Whether a reward was taken is written in the player's document, not here.</summary>
internal sealed class PostOffice
{
    private const int MaxMailBoxSize = 100;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS mails (
            mail_id TEXT PRIMARY KEY, channel TEXT NOT NULL, sent INTEGER NOT NULL, body BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS mails_channel ON mails (channel);
        """;

    private readonly IStorage store;
    private readonly IHubContext<PlayerHub, INotificationHub> hub;

    private readonly Lock toldGate = new();

    /// <summary>The telling of the last mail sent, which the next one's waits for.</summary>
    private Task lastTold = Task.CompletedTask;

    private readonly ILogger<PostOffice> log;

    public PostOffice(IStorage store, IHubContext<PlayerHub, INotificationHub> hub, ILogger<PostOffice> log)
    {
        (this.store, this.hub, this.log) = (store, hub, log);
        store.Define(Tables);
    }

    /// <summary>
    /// Stores a mail, in a transaction of its own, and tells those of its addressees who are online once it is on the
    /// disk. The task is done then, and fails when it could not be stored.
    /// </summary>
    /// <exception cref="ArgumentException">The mail has no addressee, or nothing to claim.</exception>
    public Task Send(Mail mail)
    {
        if (mail.Channel is not { } channel || !Channel.TryDecode(channel, out var type, out var id))
        {
            throw new ArgumentException("The mail has no addressee.", nameof(mail));
        }

        if (!HasRewards(mail))
        {
            throw new ArgumentException("The mail has no reward.", nameof(mail));
        }

        Insert(store, mail, channel);
        // The commit stays the caller's to take: an answer that follows waits for it as well. Mails are told of in the
        // order they were sent, each after the one before.
        var stored = store.CommitSoFar();
        ServerMetrics.MailSent();
        var notice = new NotifyData(NotifyType.ReceivedMail, type, id, mail.MailId);
        lock (toldGate)
        {
            lastTold = Task.WhenAll(stored, lastTold)
                .ContinueWith(
                    _ =>
                    {
                        if (stored.IsCompletedSuccessfully)
                        {
                            log.LogInformation("Mail {MailId} sent to {Channel}", mail.MailId, channel);
                            // Not waited for, as every push: the next mail's notice must not wait for a slow reader.
                            _ = hub.Clients.Group(channel).NotifyMessage(notice);
                        }
                    },
                    TaskScheduler.Default
                );
        }

        return stored;
    }

    /// <summary>Refuses a mail that <see cref="Send"/> would refuse.</summary>
    /// <exception cref="ArgumentException">The mail has no addressee, or nothing to claim.</exception>
    internal static void Check(Mail mail)
    {
        if (mail.Channel is not { } channel || !Channel.TryDecode(channel, out _, out _))
            throw new ArgumentException("The mail has no addressee.", nameof(mail));
        if (!HasRewards(mail))
            throw new ArgumentException("The mail has no reward.", nameof(mail));
    }

    private static void Insert(IStorage store, Mail mail, string channel) =>
        store.Execute($"INSERT INTO mails VALUES ({mail.MailId}, {channel}, {mail.SendTime.Ticks}, {Blob.Pack(mail)})");

    public bool Has(string mailId) => store.QueryNumber($"SELECT COUNT(*) FROM mails WHERE mail_id = {mailId}") > 0;

    /// <summary>
    /// Newest first: the mail that can still be claimed, and the mail that was, at most a box full. Expired mail that
    /// was never claimed is left out before the box is filled, so it never hides mail that still counts.
    /// </summary>
    public MailBox GetMailBox(LiveGame player)
    {
        var now = Clock.UtcNow;
        var claimed = player.Game.RewardedMails;
        var mails = player
            .GetChannels()
            .SelectMany(channel =>
                ShownIn(channel, now, mail => now < mail.ExpireTime || claimed.ContainsKey(mail.MailId))
            );
        return new MailBox([.. mails.OrderByDescending(mail => mail.SendTime).Take(MaxMailBoxSize)]);
    }

    /// <summary>The newest mails of one channel that are shown, read a box full at a time until the box is full.</summary>
    private List<Mail> ShownIn(string channel, DateTime now, Func<Mail, bool> isShown)
    {
        var shown = new List<Mail>();
        for (var skipped = 0; shown.Count < MaxMailBoxSize; skipped += MaxMailBoxSize)
        {
            // The limit is bound inside a sum: bound bare, the store ran the statement at a higher cost.
            var page = store.Query(
                $"SELECT body FROM mails WHERE channel = {channel} AND sent <= {now.Ticks} ORDER BY sent DESC LIMIT {MaxMailBoxSize} + 0 OFFSET {skipped}",
                row => Blob.Unpack<Mail>(row[0])
            );
            shown.AddRange(page.Where(isShown).Take(MaxMailBoxSize - shown.Count));
            if (page.Count < MaxMailBoxSize)
            {
                break;
            }
        }

        return shown;
    }

    /// <summary>A mail is read by claiming it, so one without a reward could never be read.</summary>
    public static bool HasRewards(Mail mail)
    {
        try
        {
            return DataBase.DeserializeFromJson<List<IItem>>(mail.RewardData) is { Count: > 0 } rewards
                && rewards.TrueForAll(reward => reward is not null);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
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
        ServerMetrics.MailDelivered();
        log.LogInformation("Mail {MailId} delivered to game {GameId}.", mailId, game.User.GameId);
        DataBase.DeserializeFromJson<List<IItem>>(mail.RewardData).ForEach(game.Unpack);
    }
}
