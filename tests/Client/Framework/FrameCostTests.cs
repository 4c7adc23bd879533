/*
 * Holds a steady frame of the busy scene to 4096 bytes of managed memory, by stepping and drawing
 * thirty frames and averaging what this thread allocated meanwhile.
 */
using SkiaSharp;
using Vantrel.Tests.Support;

namespace Vantrel.Tests.Screens.Framework;

public sealed class FrameCostTests
{
    [Fact]
    public void ASteadyFrameAllocatesUnderFourKilobytes()
    {
        const int frames = 30;
        using var game = BusyScene.Open().Shot("BusyScene");
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var canvas = surface.Canvas;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Host.Step();
            game.Host.Draw(canvas, 540, 960);
        }

        // Whole-number division rounds the average down.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / frames, 0, 4096);
    }
}
