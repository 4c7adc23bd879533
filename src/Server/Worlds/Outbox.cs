using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Mail that an operator leaves for the server to send: in the data folder, or in the database of a server that keeps
/// its games in PostgreSQL and may run on another machine than the operator's. A running server sends it within
/// moments, a stopped one when it next starts, stamped with the server's own clock; a letter that cannot be sent is
/// set aside with the reason in the log.
/// </summary>
public sealed class Outbox
{
    public const string FolderName = "outbox";

    private const string LetterPattern = "*.json";
    private const string SetAsideExtension = ".refused";

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS outbox_letters (
            mail_id TEXT PRIMARY KEY, body BLOB NOT NULL, refused INTEGER NOT NULL);
        """;

    private readonly string folder;
    private readonly IStorage? store;
    private readonly PostOffice? post;
    private readonly ILogger? log;

    public Outbox(string dataFolder)
    {
        folder = Path.Combine(dataFolder, FolderName);
    }

    internal Outbox(ServerOptions options, IStorage store, PostOffice post, ILogger<Outbox> log)
        : this(options.DataFolder)
    {
        (this.store, this.post, this.log) = (store, post, log);
        store.Define(Tables);
    }

    /// <summary>How a letter left in a database stands.</summary>
    public enum Standing
    {
        /// <summary>The server has sent it, or nobody left it.</summary>
        Sent,
        Waiting,
        Refused,
    }

    /// <summary>Leaves a mail in a server's database, for the server to send as it sends the folder's letters.</summary>
    /// <exception cref="ArgumentException">The mail has no addressee, or nothing to claim.</exception>
    public static void Post(IStorage store, Mail mail)
    {
        PostOffice.Check(mail);
        store.Define(Tables);
        store.Execute($"INSERT INTO outbox_letters VALUES ({mail.MailId}, {Blob.Pack(mail)}, 0)");
        store.CommitNow();
    }

    /// <summary>Whether the server has sent the mail that was left in its database.</summary>
    public static Standing StandingOf(IStorage store, string mailId) =>
        store.Query($"SELECT refused FROM outbox_letters WHERE mail_id = {mailId}", row => row.GetInt64(0)) switch
        {
            [] => Standing.Sent,
            [0] => Standing.Waiting,
            _ => Standing.Refused,
        };

    /// <summary>Leaves a mail to be sent, whole or not at all, and gives the file it waits in.</summary>
    /// <exception cref="ArgumentException">The mail has nothing to claim.</exception>
    public string Drop(Mail mail)
    {
        if (!PostOffice.HasRewards(mail))
        {
            throw new ArgumentException("The mail has no reward.", nameof(mail));
        }

        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, mail.MailId + ".json");
        var draft = path + ".draft";
        File.WriteAllText(draft, DataBase.SerializeToJson(mail));
        File.Move(draft, path);
        return path;
    }

    /// <summary>
    /// Sends every letter waiting. The send time is the moment of sending, and the mail lasts as long: the operator's
    /// clock, which may not be the server's, stamps nothing. Done once every letter sent is on the disk; no thread is
    /// held while it waits.
    /// </summary>
    internal async Task Deliver(DateTime now)
    {
        // Where commits complete, the commit of a letter could never complete while it was waited for.
        if (LogSync.IsCompletingThread)
        {
            await Task.Yield();
        }

        await DeliverFromDatabase(now);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.GetFiles(folder, LetterPattern))
        {
            try
            {
                await Send(DataBase.DeserializeFromJson<Mail>(File.ReadAllText(path)), now);
                File.Delete(path);
            }
            catch (Exception exception) when (exception is ArgumentException or Newtonsoft.Json.JsonException)
            {
                log!.LogError("The letter {Path} was set aside: {Reason}", path, exception.Message);
                File.Move(path, path + SetAsideExtension, overwrite: true);
            }
        }
    }

    private async Task DeliverFromDatabase(DateTime now)
    {
        var letters = store!.Query(
            $"SELECT mail_id, body FROM outbox_letters WHERE refused = 0",
            row => (Id: row.GetString(0), Body: row[1])
        );
        foreach (var (id, body) in letters)
        {
            try
            {
                await Send(Blob.Unpack<Mail>(body), now);
                store.Execute($"DELETE FROM outbox_letters WHERE mail_id = {id}");
            }
            catch (Exception exception)
                when (exception is ArgumentException or InvalidDataException or Newtonsoft.Json.JsonException)
            {
                log!.LogError("The letter {MailId} was set aside in the database: {Reason}", id, exception.Message);
                store.Execute($"UPDATE outbox_letters SET refused = 1 WHERE mail_id = {id}");
            }

            await store.TakeCommit();
        }
    }

    /// <summary>The letter goes only once its mail is on the disk; one that could not be stored is tried again.</summary>
    private async Task Send(Mail mail, DateTime now)
    {
        var lasting = mail.ExpireTime - mail.SendTime;
        (mail.SendTime, mail.ExpireTime, mail.CreatedTime) = (now, now + lasting, now);
        if (!post!.Has(mail.MailId))
        {
            // Going on from where the commit completed would hold up every commit after it.
            await post.Send(mail).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        }
    }
}
