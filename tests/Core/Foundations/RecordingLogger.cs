/*
 * Installs itself as the logger on construction and gives the place back on Dispose, so a test
 * holds it in a using statement; the messages of all levels land in one list, in the order of the
 * calls.
 */
namespace Vantrel.Tests.Model.Foundations;

/// <summary>Collects what the calling test logs, until it is disposed.</summary>
internal sealed class RecordingLogger : ICoreLogger, IDisposable
{
    private readonly IDisposable scope;

    public RecordingLogger() => scope = CoreDebug.UseLogger(this);

    public List<string> Lines { get; } = [];
    public CoreLogLevel LogLevel => CoreLogLevel.Debug;

    public void Log(string message) => Lines.Add(message);

    public void LogInfo(string message) => Lines.Add(message);

    public void LogWarning(string message) => Lines.Add(message);

    public void LogError(string message) => Lines.Add(message);

    /// <summary>
    /// Keeps the exception's own message and drops the text passed with it, so a test can match
    /// what was thrown.
    /// </summary>
    public void LogException(Exception exception, string message) => Lines.Add(exception.Message);

    public void Dispose() => scope.Dispose();
}
