using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class BandLayoutTests : EngineTest
{
    [Theory]
    [InlineData(0, 960, 8)]
    [InlineData(30, 901, 8)]
    [InlineData(0, 96, 2)]
    public void BandsCoverEveryRowOnceAndAreEvenUntilAFrameHasBeenPlayed(int top, int rows, int bands)
    {
        var edges = new int[bands + 1];
        new BandLayout().Cut(top, rows, edges);

        Assert.Equal((top, top + rows), (edges[0], edges[^1]));
        var heights = edges.Zip(edges.Skip(1), (above, below) => below - above).ToArray();
        Assert.All(heights, height => Assert.InRange(height, rows / bands - 8, rows / bands + 8));
    }

    [Fact]
    public void RowsThatCostMoreAreSharedOutUntilEveryBandCostsAboutTheSame()
    {
        // A crowded field across a quarter of the screen costs ten times a row of sky.
        static long Cost(int row) => row is >= 300 and < 540 ? 10 : 1;
        const int bands = 8;
        var (layout, edges, times) = (new BandLayout(), new int[bands + 1], new long[bands]);
        var even = Enumerable.Range(0, 960).Sum(Cost) / (double)bands;
        var slowest = new List<double>();
        for (var frame = 0; frame < 20; frame++)
        {
            layout.Cut(0, 960, edges);
            for (var band = 0; band < bands; band++)
                times[band] = Enumerable.Range(edges[band], edges[band + 1] - edges[band]).Sum(Cost);
            slowest.Add(times.Max() / even);
            layout.Learn(edges, times);
        }

        Assert.True(edges.Zip(edges.Skip(1)).All(pair => pair.First < pair.Second));
        Assert.True(slowest[0] > 3);
        Assert.InRange(slowest[^1], 1, 1.2);
        Assert.True(edges.Count(edge => edge is > 300 and < 540) >= 4);
    }

    [Fact]
    public void AFramePaintedInBandsCutUnevenlyLeavesNoRowUnpaintedOrPaintedTwice()
    {
        // Blocks of 8 units, 3 whole pixels each,, so that the bands and one thread make the very same pixels.
        SceneTree.Add(
            Ui.Canvas(
                Ui.Block(Color.Blue),
                Ui.Column(Ui.Repeat(300, row => Ui.Block(row % 2 == 0 ? Color.Red : Color.Green).Size(1440, 8)))
                    .Gap(0)
                    .Dock(Anchor.Top)
            )
        );
        for (var frame = 0; frame < 10; frame++)
            Host.Capture().Dispose();

        using var banded = Host.Capture();
        Host.PaintsInBands = false;
        using var whole = Host.Capture();
        Assert.Equal(Bytes(whole), Bytes(banded));
    }

    static byte[] Bytes(SkiaSharp.SKImage image)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
