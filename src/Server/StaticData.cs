using System.Collections.Concurrent;
using Vantrel.Content;
using Vantrel.Content.Events;
using Vantrel.Model;

namespace Vantrel.Server;

/// <summary>
/// The static game data of one server, in the form in which clients fetch it. It is the server's own: its model work
/// puts it in force for itself, whatever registry the process holds. The festivals' windows are those of the server's
/// clock: when one opens or closes, the data is made again, and its version with it, so that clients fetch it anew.
/// </summary>
internal sealed class StaticData
{
    /// <summary>
    /// The data as made for a calendar setting and a stretch of time over which the festivals stand still. Made once
    /// for the process and shared by the servers whose data it is: nothing changes a registry once it is made.
    /// </summary>
    private static readonly ConcurrentDictionary<(bool OpensEveryFestival, DateTime Until), Lazy<Edition>> Editions =
        new();

    private readonly Func<DateTime>? clock;
    private readonly bool opensEveryFestival;
    private Edition current;

    /// <summary>The data of a server's clock and calendar setting.</summary>
    public StaticData(ServerOptions options)
    {
        clock = () => options.UtcNow;
        opensEveryFestival = options.IsTestZone;
        current = EditionAt(clock());
    }

    /// <summary>Data that stays as it is given, whatever the time.</summary>
    internal StaticData(DataBase content, Task<Version> versioned)
    {
        current = new Edition(content, versioned, DateTime.MaxValue);
    }

    /// <summary>The registry that this server's model work runs on.</summary>
    public DataBase Content => Now.Content;

    /// <summary>Completes once the data's version is known. Whatever reads the version waits for it first.</summary>
    public Task Versioned => Now.Version;

    /// <summary>Blocks until the version is known; the server lets no request in before that.</summary>
    public string Version => Now.Version.GetAwaiter().GetResult();

    /// <summary>The whole of it as compressed JSON.</summary>
    public byte[] Document => Now.Document.Value;

    /// <summary>The edition of this moment; the first to ask after a festival's boundary waits while it is made.</summary>
    private Edition Now
    {
        get
        {
            var edition = Volatile.Read(ref current);
            if (clock?.Invoke() is not { } now || now < edition.Until)
                return edition;
            edition = EditionAt(now);
            Volatile.Write(ref current, edition);
            return edition;
        }
    }

    private Edition EditionAt(DateTime now)
    {
        // A test server opens every festival from the day it makes its data until the first of them closes.
        var until = FestivalCalendar.NextChange(now, opensEveryFestival);
        return Editions
            .GetOrAdd(
                (opensEveryFestival, until),
                _ => new Lazy<Edition>(() =>
                {
                    var (content, version) = GameData.BuildAhead(now, opensEveryFestival);
                    return new Edition(content, version, until);
                })
            )
            .Value;
    }

    private sealed class Edition
    {
        public Edition(DataBase content, Task<Version> versioned, DateTime until)
        {
            Content = content;
            Until = until;
            Version = versioned.ContinueWith(
                known => known.GetAwaiter().GetResult().ToString(),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            Document = new(() =>
            {
                // The document carries the version, so it is written once that is known.
                Version.GetAwaiter().GetResult();
                return CoreZip.Zip(content);
            });
        }

        public DataBase Content { get; }

        /// <summary>When a festival of it opens or closes, and it is no longer the data of the time.</summary>
        public DateTime Until { get; }

        public Task<string> Version { get; }

        public Lazy<byte[]> Document { get; }
    }
}
