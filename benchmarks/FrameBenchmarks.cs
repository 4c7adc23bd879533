using BenchmarkDotNet.Attributes;
using Material.Icons;
using SkiaSharp;
using Vantrel.Engine.UI;
using Vantrel.Tests.Support;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Styling;

namespace Vantrel.Benchmarks;

/// <summary>
/// A whole frame of a busy screen, against the bare replay of its drawing commands on the same threads: both in bands,
/// or both on one thread.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int Width = 540;
    const int Height = 960;

    GameDriver game = null!;
    EngineHost host = null!;
    SKSurface surface = null!;
    SKPicture recorded = null!;

    [Params("Page", "Field")]
    public string Scene { get; set; } = "";

    [Params(true, false)]
    public bool Banded { get; set; } = true;

    [GlobalSetup]
    public void SetUp()
    {
        game = Scene == "Field" ? BusyScene.Open() : new GameDriver().Run(() => SceneTree.Add(Ui.Canvas(BusyPage())));
        host = game.Host;
        host.PaintsInBands = Banded;
        host.Advance(1);
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var recorder = new SKPictureRecorder();
        host.Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), Width, Height);
        recorded = recorder.EndRecording();
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void Replay() => host.Replay(surface.Canvas, recorded);

    [Benchmark]
    public void Frame()
    {
        host.Step();
        host.Draw(surface.Canvas, Width, Height);
    }

    /// <summary>The frame's step alone: what moves before anything is drawn.</summary>
    public void StepOnly() => host.Step();

    /// <summary>The frame's step and the recording of its picture, which in bands the game's thread does alone.</summary>
    public void StepAndRecord()
    {
        host.Step();
        using var recorder = new SKPictureRecorder();
        host.Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), Width, Height);
        recorder.EndRecording().Dispose();
    }

    /// <summary>
    /// The replay followed by the frame's step and recording: the recording as a frame does it, straight after the
    /// playing of the frame before, where the recording alone follows its own last run.
    /// </summary>
    public void ReplayThenStepAndRecord()
    {
        Replay();
        StepAndRecord();
    }

    static SceneObject BusyPage() =>
        Kit.Page(
            "Bag",
            Kit.Tabs(Kit.Tab("Equipment"), Kit.Tab("Cores"), Kit.Tab("Stash")),
            Kit.List(Ui.Grid(7, Sizes.ItemCell, Ui.Repeat(280, Cell))),
            Kit.ButtonRow(Kit.PlainButton("Identify"), Kit.PrimaryButton("Tidy up"))
        );

    static SceneObject Cell(int index) =>
        Kit.Cell(Kit.CellIcon(Glyphs.Get(MaterialIconKind.Sword)), Kit.CellCount($"{index}"), Kit.CellTag("+3"));
}
