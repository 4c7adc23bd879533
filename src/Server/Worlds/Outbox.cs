using Vantrel.Model;
using Vantrel.Model.Data.Mails;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Mail that an operator leaves in the data folder for the server to send. A running server sends it within moments,
/// a stopped one when it next starts; a letter that cannot be sent is set aside with the reason in the log.
/// </summary>
public sealed class Outbox
{
    public const string FolderName = "outbox";

    private const string LetterPattern = "*.json";
    private const string SetAsideExtension = ".refused";

    private readonly string folder;
    private readonly PostOffice? post;
    private readonly ILogger? log;

    public Outbox(string dataFolder)
    {
        folder = Path.Combine(dataFolder, FolderName);
    }

    internal Outbox(ServerOptions options, PostOffice post, ILogger<Outbox> log)
        : this(options.DataFolder)
    {
        (this.post, this.log) = (post, log);
    }

    /// <summary>
    /// Stores a mail straight in the database of a server that keeps its games in PostgreSQL, which may run on another
    /// machine than the operator's; its players find the mail when they next open their mail box.
    /// </summary>
    /// <exception cref="ArgumentException">The mail has nothing to claim.</exception>
    public static void Post(IStorage store, Mail mail) => PostOffice.Keep(store, mail);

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
    /// Sends every letter waiting. The send time is the moment of sending, and the mail lasts as long. Done once every
    /// letter sent is on the disk; no thread is held while it waits.
    /// </summary>
    internal async Task Deliver(DateTime now)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Where commits complete, the commit of a letter could never complete while it was waited for.
        if (LogSync.IsCompletingThread)
        {
            await Task.Yield();
        }

        foreach (var path in Directory.GetFiles(folder, LetterPattern))
        {
            try
            {
                var mail = DataBase.DeserializeFromJson<Mail>(File.ReadAllText(path));
                var lasting = mail.ExpireTime - mail.SendTime;
                (mail.SendTime, mail.ExpireTime, mail.CreatedTime) = (now, now + lasting, now);
                // The letter goes only once its mail is on the disk; one that could not be stored is tried again.
                if (!post!.Has(mail.MailId))
                {
                    // Going on from where the commit completed would hold up every commit after it.
                    await post.Send(mail).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
                }

                File.Delete(path);
            }
            catch (Exception exception) when (exception is ArgumentException or Newtonsoft.Json.JsonException)
            {
                log!.LogError("The letter {Path} was set aside: {Reason}", path, exception.Message);
                File.Move(path, path + SetAsideExtension, overwrite: true);
            }
        }
    }
}
