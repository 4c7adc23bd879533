namespace Vantrel.Framework.Services;

/// <summary>The crash-reporting service. Any thread may call it.</summary>
public interface ICrashReporter
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    void Log(string line);

    void ReportNonFatal(Exception error);
}
