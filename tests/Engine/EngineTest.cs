[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests.Engine;

/// <summary>Gives each test a fresh engine, and fails it on errors that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    readonly List<string> errors = [];

    protected EngineTest()
    {
        EngineLog.Output = null;
        EngineLog.Written += entry =>
        {
            if (entry.Severity == LogSeverity.Error)
                errors.Add(entry.Message);
        };
    }

    protected EngineHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>The errors logged so far, which then count as expected.</summary>
    protected string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }
}
