/*
 * Measures how much of a frame the price buttons' redraws take up, and fails above two percent. It
 * opens the item tab, times whole frames of stepping and drawing, then times one redraw of the
 * buttons found there, and spreads that cost over the frames between two redraws. Comparing two
 * times from the same machine makes the limit depend less on its speed.
 */
using System.Diagnostics;
using System.Reflection;
using SkiaSharp;
using Vantrel.Framework.Views;
using Vantrel.Tests.Screens.Items;
using Vantrel.UI.MarketViews;
using Xunit.Abstractions;

namespace Vantrel.Tests.Screens.Market;

/// <summary>What the price buttons' repeated redraws cost, with the busiest tab of the market open.</summary>
public sealed class MarketSpeedTests(ITestOutputHelper output) : InventoryScreenTest
{
    const int Rounds = 5;
    const int Frames = 60;
    const double RedrawSeconds = 0.1;
    const double FrameSeconds = 1 / 60.0;

    /// <summary>
    /// The method is not public and is found by its name, so renaming it leaves null here and the
    /// test fails at Invoke.
    /// </summary>
    static readonly MethodInfo Redraw = typeof(PurchaseButtonView).GetMethod(
        "OnUpdateView",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    [Fact]
    public void ThePriceButtonsRedrawForUnderTwoPercentOfAFrame()
    {
        Driver.OpenInWorld(Support.Serving.Account.RichRun);
        Driver.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketItemPanel>()).WaitFor<MarketItemPanel>();
        Driver.Settle();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var frame = Median(() =>
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                Driver.Host.Step();
                Driver.Host.Draw(surface.Canvas, 540, 960);
            }
            return clock.Elapsed.TotalMilliseconds / Frames;
        });
        var buttons = All<PurchaseButtonView>();
        var redraw = Median(() =>
        {
            var clock = Stopwatch.StartNew();
            foreach (var button in buttons)
                Redraw.Invoke(button, null);
            return clock.Elapsed.TotalMilliseconds;
        });
        // A redraw comes every 0.1 s, which is 6 frames at 60 a second, so a sixth of its cost
        // falls on each. With frames of 10 ms, a redraw of 0.6 ms gives 0.1 / 10 = 1%.
        var share = redraw * FrameSeconds / RedrawSeconds / frame;

        output.WriteLine(
            $"frame {frame:F2} ms, {buttons.Count} price buttons {redraw:F3} ms a redraw, {share:P2} of each frame"
        );
        Assert.InRange(share, 0, 0.02);
    }

    /// <summary>
    /// Sorting the five times and taking the third keeps a single slow round, such as the first,
    /// out of the result. Rounds should stay odd to have a true middle.
    /// </summary>
    static double Median(Func<double> measure)
    {
        var times = Enumerable.Range(0, Rounds).Select(_ => measure()).Order().ToList();
        return times[Rounds / 2];
    }
}
