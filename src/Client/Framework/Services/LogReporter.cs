using System.Globalization;
using Vantrel.Connection;
using Vantrel.Model.Data;

namespace Vantrel.Framework.Services;

/// <summary>Passes the engine's log to analytics and the crash reporter, from whichever thread writes it.</summary>
sealed class LogReporter(IAnalytics analytics, ICrashReporter crashReporter, string deviceId)
{
    // A copy, since the document belongs to the main thread.
    volatile Player? player;

    /// <summary>Null while no game is loaded, as from the start of every sign-in.</summary>
    public void SetPlayer(User? user) => player = user is null ? null : new Player(user.GameId, user.NickName);

    public void Report(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Info)
        {
            crashReporter.Log($"[Log] {entry.Message}");
            return;
        }

        var kind = entry.Exception is null ? entry.Severity.ToString() : nameof(Exception);
        var stackTrace = entry.Exception?.StackTrace ?? "";
        analytics.LogEvent(kind, [("Message", entry.Message), ("StackTrace", stackTrace)]);
        Identify();
        if (entry.Severity == LogSeverity.Warning)
            crashReporter.Log($"[{kind}] {entry.Message} StackTrace:{stackTrace}");
        else
            crashReporter.ReportNonFatal(new ClientException(entry.Message, stackTrace));
    }

    void Identify()
    {
        crashReporter.SetUserId(deviceId);
        crashReporter.SetCustomKey("DeviceId", deviceId);
        if (player is { } known)
        {
            crashReporter.SetCustomKey(nameof(known.GameId), known.GameId);
            crashReporter.SetCustomKey(nameof(known.NickName), known.NickName);
        }
        else
        {
            crashReporter.SetCustomKey("Region", CultureInfo.CurrentCulture.Name);
        }
    }

    sealed record Player(string GameId, string NickName);
}
