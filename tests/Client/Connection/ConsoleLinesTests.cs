/*
 * Checks which log entries of the SignalR client and which connection failures end up as lines for
 * the player. Both tests install a recording logger through CoreDebug.UseLogger for the length of
 * their scope, feed in an exception, and compare the lines that passed the recorder's level.
 */
using Microsoft.Extensions.Logging;
using Vantrel.Connection;
using Vantrel.Connection.SignalR;

namespace Vantrel.Tests.Screens.Connection;

/// <summary>What the hub's library says reaches the player's terminal only when it tells of a fault of the game.</summary>
public sealed class ConsoleLinesTests
{
    [Theory]
    [InlineData(LogLevel.Information, "Starting", false)]
    [InlineData(LogLevel.Debug, "SendingMessage", false)]
    [InlineData(LogLevel.Error, "ErrorStartingConnection", false)]
    [InlineData(LogLevel.Error, "ErrorStartingTransport", false)]
    [InlineData(LogLevel.Error, "ServerDisconnectedWithError", false)]
    [InlineData(LogLevel.Error, "InvocationFailed", true)]
    [InlineData(LogLevel.Warning, "ErrorDuringClosedEvent", true)]
    public void AnExpectedFailureIsForACloserLookAndAFaultIsOneLine(LogLevel level, string eventName, bool isShown)
    {
        var lines = new Lines(CoreLogLevel.Info);
        using var scope = CoreDebug.UseLogger(lines);
        using var provider = new SignalLogger(CoreLogLevel.Info);

        // Level alone does not decide: three errors in the table stay hidden while a warning is
        // shown, so the event name has to be passed as the library would pass it.
        provider
            .CreateLogger("Microsoft.AspNetCore.SignalR.Client.HubConnection")
            .Log(level, new EventId(1, eventName), Thrown(), "Something happened.");

        Assert.Equal(isShown ? 1 : 0, lines.Shown.Count);
        // Stack frames in .NET start with this text, so its absence keeps the entry to a short
        // line. Both checks hold trivially for the hidden cases, whose list is empty.
        Assert.All(lines.Shown, line => Assert.DoesNotContain("   at ", line));
        Assert.All(lines.Shown, line => Assert.Contains("Connection refused (127.0.0.1:6799)", line));
    }

    [Fact]
    public void AServerOutOfReachIsOneWarningAndAFaultKeepsItsStack()
    {
        var lines = new Lines(CoreLogLevel.Info);
        using var scope = CoreDebug.UseLogger(lines);

        ConnectionFailure.Log(Thrown(), "IntroScene");
        var fault = new InvalidOperationException("Broken.");
        ConnectionFailure.Log(fault, "IntroScene");

        // The unreachable server gives a worded line with the tag, while the other exception
        // arrives as its whole ToString text.
        Assert.Equal(
            ["[IntroScene] The server cannot be reached: Connection refused (127.0.0.1:6799)", fault.ToString()],
            lines.Shown
        );
    }

    /// <summary>
    /// Throws and catches the exception, because one that is merely constructed has no stack trace
    /// and the check for stack frames would prove nothing.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new HttpRequestException("Connection refused (127.0.0.1:6799)");
        }
        catch (HttpRequestException error)
        {
            return error;
        }
    }

    private sealed class Lines(CoreLogLevel level) : ICoreLogger
    {
        public List<string> Shown { get; } = [];
        public CoreLogLevel LogLevel => level;

        public void Log(string message) => Keep(CoreLogLevel.Debug, message);

        public void LogInfo(string message) => Keep(CoreLogLevel.Info, message);

        public void LogWarning(string message) => Keep(CoreLogLevel.Warning, message);

        public void LogError(string message) => Keep(CoreLogLevel.Error, message);

        /// <summary>
        /// Keeps the exception's text and ignores the message, so expected lines must be written as
        /// ToString output.
        /// </summary>
        public void LogException(Exception exception, string message) =>
            Keep(CoreLogLevel.Exception, exception.ToString());

        private void Keep(CoreLogLevel at, string message)
        {
            // Relies on the numeric order of CoreLogLevel; an entry exactly at the chosen level is
            // kept.
            if (at >= level)
                Shown.Add(message);
        }
    }
}
