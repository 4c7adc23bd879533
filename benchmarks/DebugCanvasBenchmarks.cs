/*
 * Setup plays one game into a fight for each parameter value; the measured frames then step and
 * draw that same game, so its state carries over from call to call.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vantrel.DebugView;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;

namespace Vantrel.Benchmarks;

/// <summary>A frame of a running fight on the processor, with and without the debug canvas over it.</summary>
[MemoryDiagnoser]
public class DebugCanvasBenchmarks
{
    const int Width = 540;
    const int Height = 960;

    GameDriver game = null!;
    EngineHost host = null!;
    SKSurface surface = null!;

    [Params(false, true)]
    public bool WithCanvas { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver().Play(Account.RichRun);
        game.Tap("closeButton", game.WaitFor<DeployDecisionView>())
            .WaitUntil(() => RoomPlay.Battle.IsBattle(), "the fight");
        // The panel opens first, since the taps look for its toggles by name. Without the canvas
        // only this block is skipped, so the two results differ by what it opens.
        if (WithCanvas)
        {
            game.Run(() => DebugPanelController.Open());
            game.Tap("DebugToggle스테이지").Tap("DebugToggle선택");
        }
        host = game.Host;
        host.Advance(1);
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        host.Step();
        host.Draw(surface.Canvas, Width, Height);
    }
}
