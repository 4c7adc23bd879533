using System.Text;

namespace Vantrel.Framework.Services;

/// <summary>
/// Stands in for the reporting services with a file, so that nothing leaves the machine. A full file replaces the
/// one before it.
/// </summary>
public sealed class LocalEventLog(string path, long sizeLimit = LocalEventLog.DefaultSizeLimit)
    : IAnalytics,
        ICrashReporter,
        IAttribution,
        IAppEvents,
        IPushMessaging
{
    public const string FileName = "events.log";

    const long DefaultSizeLimit = 512 * 1024;

    readonly Lock gate = new();

    // The file stays open between lines and its length is counted here, so that a line costs one write and not a
    // look at the disk, an opening and a closing on the game's thread. It is shared, so that others may read it, and
    // every line is in the file before the next event.
    FileStream? file;
    long length;

    bool IAppEvents.IsInitialized => true;

    void IAnalytics.LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write("analytics", Describe(name, parameters));

    void IAnalytics.SetUserId(string userId) => Write("analytics", $"user={userId}");

    void IAnalytics.SetUserProperty(string name, string value) => Write("analytics", $"{name}={value}");

    // What a crash reporter would keep beside a report is filed by what it is: whose game, a line of the log, or the
    // error itself, so that an ordinary line never reads as a crash.
    void ICrashReporter.SetUserId(string userId) => Write("context", $"user={userId}");

    void ICrashReporter.SetCustomKey(string key, string value) => Write("context", $"{key}={value}");

    void ICrashReporter.Log(string line) => Write("log", line);

    void ICrashReporter.ReportNonFatal(Exception error) =>
        Write("error", $"non-fatal {error.Message} {error.StackTrace}");

    void IAttribution.Start(string developerKey, string appId, Action<string, string> onConversionData) =>
        Write("attribution", "started");

    void IAttribution.SetAdditionalData(string key, string value) => Write("attribution", $"{key}={value}");

    void IAttribution.Log(string callbackName, string text) => Write("attribution", $"{callbackName} {text}");

    void IAppEvents.Initialize(Action onInitialized, Action<bool> onGameShown) => onInitialized();

    void IAppEvents.ActivateApp(bool logsAutomatically, bool tracksAdvertiser) => Write("app-events", "activated");

    void IAppEvents.LogAppEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write("app-events", Describe(name, parameters));

    void IPushMessaging.Listen(Action<string> onTokenReceived, Action<string> onMessageReceived) =>
        Write("push", "no service");

    Task<string> IPushMessaging.GetTokenAsync() => Task.FromResult("");

    static string Describe(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        $"{name}({string.Join(", ", parameters)})";

    void Write(string service, string text)
    {
        var line = Encoding.UTF8.GetBytes($"{Clock.UtcNow:O} {service} {text}\n");
        lock (gate)
        {
            try
            {
                file ??= Open();
                if (length > sizeLimit)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                    file = Open();
                }
                file.Write(line);
                file.Flush();
                length += line.Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this, and a full disk must not stop the game.
                Close();
            }
        }
    }

    FileStream Open()
    {
        var opened = new FileStream(
            path,
            FileMode.Append,
            FileAccess.Write,
            FileShare.ReadWrite | FileShare.Delete,
            bufferSize: 0
        );
        length = opened.Length;
        return opened;
    }

    void Close()
    {
        file?.Dispose();
        file = null;
    }
}
