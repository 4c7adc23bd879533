namespace Vantrel.DebugView.Tester;

/// <summary>
/// A tester of the tester panel: it is started with its key and stopped when another test starts. Its timed
/// routine runs on the debug canvas, so that it ends with the canvas.
/// </summary>
public abstract class UpdateTester
{
    public TesterDebugPanel? TesterDebugPanel { get; private set; }

    public string Code { get; protected set; } = "";

    /// <summary>The routine that runs the test; it stays recorded after it stops.</summary>
    public Routine? UpdatedTest { get; protected set; }

    public virtual bool IsRunning => UpdatedTest is { IsRunning: true };

    public virtual void Initialize(TesterDebugPanel debugPanel) => TesterDebugPanel = debugPanel;

    public abstract void Start(string code);

    public virtual void Test() { }

    public virtual void Stop() => UpdatedTest?.Stop();
}
