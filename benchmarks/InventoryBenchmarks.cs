/*
 * Steps and draws a game while its stash list scrolls, at two stash sizes. Set-up opens the list
 * once and keeps its scroll view, the middle of its range and one surface, which every sweep
 * reuses. A sweep counts as SweepFrames operations, so the figures are per frame.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.InventoryViews;

namespace Vantrel.Benchmarks;

/// <summary>A frame of the stash while it scrolls. Its cost should not depend on how much the stash holds.</summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    public const int SweepFrames = 60;

    const int Width = 540;
    const int Height = 960;
    const float UnitsPerFrame = 40;

    GameDriver game = null!;
    SKSurface surface = null!;
    ScrollView scroll = null!;
    float middle;

    [Params(100, 1000)]
    public int Items { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver().SignIn(Account.New with { Edit = stored => stored.AddCopies(EquipGrade.Rare, Items) });
        var stash = game.Open(() =>
            ViewStacker.PushView<StashItemListView>(UICanvas.Instance.DefaultStacker.Transform)
        );
        scroll = stash.Object.Find<ScrollView>()!;
        middle = scroll.Range.Y / 2;
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        surface.Dispose();
        game.Dispose();
    }

    /// <summary>Down and back over the same distance, about the middle of the list.</summary>
    [Benchmark(OperationsPerInvoke = SweepFrames)]
    public void ScrollFrame()
    {
        for (var frame = 0; frame < SweepFrames; frame++)
        {
            // Falls from 15 at frame 0 to -15 at frame 30 and climbs to 14 at frame 59. The offset
            // thus stays within 600 units of the middle, and the next sweep carries on one step
            // further without a jump.
            var steps = Math.Abs(frame - SweepFrames / 2) - SweepFrames / 4;
            scroll.Offset = new Vector2(0, middle + steps * UnitsPerFrame);
            game.Host.Step();
            game.Host.Draw(surface.Canvas, Width, Height);
        }
    }
}
