/*
 * Checks that the model's warnings and errors, raised through CoreDebug inside a ModelScope, reach
 * the logger only up to LogAllowance.LinesPerMinute, and that the next minute tells how many were
 * held back. Time comes from a fake clock, which moves only when the test advances it.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Server;
using Vantrel.Server.Hubs;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Server;

public sealed class ModelLogTests
{
    [Fact]
    public void TheModelsWarningsAndErrorsReachTheLogAFewAMinuteWithACountOfTheRest()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 2, 12, 0, 0, TimeSpan.Zero));
        var lines = new KeptLog();
        using var loggers = LoggerFactory.Create(logging => logging.AddProvider(lines));
        var data = new StaticData(GameData.Install(), Task.FromResult(new Version(1, 0)));
        var scope = new ModelScope(new ServerOptions { DataFolder = "", Clock = clock }, data, loggers);

        scope.Run(() =>
        {
            // Two lines a turn make 5,000, offered within one minute because the clock stands
            // still.
            for (var i = 0; i < 2_500; i++)
            {
                CoreDebug.LogWarning($"The stash is full ({i}).");
                CoreDebug.LogError($"No such item ({i}).");
            }
            return true;
        });
        Assert.Equal(LogAllowance.LinesPerMinute, lines.Lines.Count);
        Assert.Equal(["The stash is full (0).", "No such item (0)."], lines.Lines.Take(2));

        clock.Advance(TimeSpan.FromMinutes(1));
        scope.Run(() =>
        {
            CoreDebug.LogError("Once more.");
            return true;
        });
        // The count of lines held back stands before the new minute's first line.
        Assert.Equal(
            [
                $"{5_000 - LogAllowance.LinesPerMinute} more model warnings and errors in the last minute were not logged.",
                "Once more.",
            ],
            lines.Lines.Skip(LogAllowance.LinesPerMinute)
        );
    }
}
