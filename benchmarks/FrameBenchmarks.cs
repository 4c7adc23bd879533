using System.Diagnostics;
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
/// or both on one thread. What the field draws costs more in some moments of its second than in others, and the frames
/// go through all of them, so the replay plays the picture of the moment of middle cost.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>A second of frames: the field's figures walk and its sprites turn once a second.</summary>
    const int Moments = 60;

    /// <summary>The replays of every moment, in turns, whose best gives each moment's cost.</summary>
    const int RankingRounds = 5;

    GameDriver game = null!;
    EngineHost host = null!;
    SKSurface surface = null!;
    SKPicture recorded = null!;
    SKPicture firstMoment = null!;

    /// <summary>The best replay of the cheapest, the middle and the dearest moment of the second, in milliseconds.</summary>
    public (double Cheapest, double Middle, double Dearest) MomentCosts { get; private set; }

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
        var moments = new SKPicture[Moments];
        for (var moment = 0; moment < Moments; moment++)
        {
            if (moment > 0)
                host.Step();
            moments[moment] = Record();
        }
        (firstMoment, recorded) = (moments[0], moments[MiddleMoment(moments)]);
        foreach (var picture in moments)
        {
            if (picture != firstMoment && picture != recorded)
                picture.Dispose();
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (recorded != firstMoment)
            recorded.Dispose();
        firstMoment.Dispose();
        game.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Replay() => host.Replay(surface.Canvas, recorded);

    /// <summary>The picture of the second's first moment, which the replay played before it took the middle one.</summary>
    public void ReplayFirstMoment() => host.Replay(surface.Canvas, firstMoment);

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
        Record().Dispose();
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

    SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        host.Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), Width, Height);
        return recorder.EndRecording();
    }

    /// <summary>
    /// The moment whose picture's replay costs the median of all. Each picture is played as the replay plays it, one
    /// after another in turns, and keeps its best time, which a slow moment of the machine does not set.
    /// </summary>
    int MiddleMoment(SKPicture[] moments)
    {
        var best = new double[moments.Length];
        Array.Fill(best, double.MaxValue);
        for (var round = 0; round < RankingRounds; round++)
        {
            for (var moment = 0; moment < moments.Length; moment++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Replay(surface.Canvas, moments[moment]);
                best[moment] = Math.Min(best[moment], Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        var byCost = Enumerable.Range(0, moments.Length).OrderBy(moment => best[moment]).ToArray();
        var middle = byCost[byCost.Length / 2];
        MomentCosts = (best[byCost[0]], best[middle], best[byCost[^1]]);
        return middle;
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
