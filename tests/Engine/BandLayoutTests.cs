/*
 * Checks how a frame's rows are divided into horizontal bands, and that painting in such bands
 * gives the same picture as painting in one go. Cut writes the band edges into the caller's array,
 * and Learn takes those edges with the time each band took, which shapes later cuts. The tests
 * therefore repeat Cut, invented times and Learn, frame after frame, on one layout.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Tests.Engine;

public sealed class BandLayoutTests : EngineTest
{
    [Theory]
    [InlineData(0, 960, 8)]
    [InlineData(30, 901, 8)]
    [InlineData(0, 96, 2)]
    public void BandsCoverEveryRowOnceAndAreEvenUntilAFrameHasBeenPlayed(int top, int rows, int bands)
    {
        // Neighbouring bands share an edge, so eight bands need nine entries.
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
        // The total is 720 rows at 1 and 240 at 10, or 3120, so a perfect share is 390. With even
        // bands of 120 rows, the one from 360 to 480 costs 1200, about 3.1 times that.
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
        Assert.InRange(slowest[^1], 1, 1.25);
        // The crowded rows cost 2400, about six shares of 390, so several edges must move inside
        // them.
        Assert.True(edges.Count(edge => edge is > 300 and < 540) >= 4);
    }

    [Fact]
    public void RowsThatCostAlikeKeepTheEvenCutThroughTheNoiseOfTheirTimes()
    {
        const int bands = 8;
        var (layout, edges, times) = (new BandLayout(), new int[bands + 1], new long[bands]);
        layout.Cut(0, 960, edges);
        var even = edges.ToArray();
        var noise = new Random(7);
        for (var frame = 0; frame < 30; frame++)
        {
            layout.Cut(0, 960, edges);
            Assert.Equal(even, edges);
            for (var band = 0; band < bands; band++)
                times[band] = (edges[band + 1] - edges[band]) * noise.Next(90, 111);
            layout.Learn(edges, times);
        }
    }

    [Fact]
    public void AFramePaintedInBandsCutUnevenlyLeavesNoRowUnpaintedOrPaintedTwice()
    {
        const int bands = 8;
        var (layout, edges, times) = (new BandLayout(), new int[bands + 1], new long[bands]);
        for (var frame = 0; frame < 10; frame++)
        {
            layout.Cut(0, 960, edges);
            // The rate is chosen by the band's top row alone, so in an even cut the bands starting
            // at 360 and 480 cost 1200 and the others 120.
            for (var band = 0; band < bands; band++)
                times[band] = (edges[band + 1] - edges[band]) * (edges[band] is >= 300 and < 540 ? 10 : 1);
            layout.Learn(edges, times);
        }
        layout.Cut(0, 960, edges);
        // An even cut would put this edge at 960 / 8 = 120; the comparison below is only of use
        // with uneven bands.
        Assert.NotEqual(120, edges[1]);

        // Stripes three whole pixels high, which the bands and one thread paint alike.
        static void Stripes(SKCanvas canvas)
        {
            using var paint = new SKPaint();
            for (var row = 0; row < 960; row += 3)
            {
                paint.Color = row % 2 == 0 ? SKColors.Red : SKColors.Blue;
                canvas.DrawRect(SKRect.Create(0, row, 540, 3), paint);
            }
        }
        using var banded = SKSurface.Create(new SKImageInfo(540, 960));
        using var whole = SKSurface.Create(new SKImageInfo(540, 960));
        using var painting = new BandedPainting(layout);
        Assert.True(painting.TryPaint(banded.Canvas, Stripes));
        Stripes(whole.Canvas);
        using var bandedImage = banded.Snapshot();
        using var wholeImage = whole.Snapshot();
        // A row that no band painted would stay transparent in the banded image alone, and the
        // bytes would differ.
        Assert.Equal(Bytes(wholeImage), Bytes(bandedImage));
    }

    static byte[] Bytes(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
