/*
 * Figures are built once, then each measured frame moves every one on by a sixtieth of a second
 * and draws it in a five-column grid, so animation continues between calls.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vantrel.Art.Figures;
using Vantrel.Engine.Figures;
using Vantrel.Tests.Support;

namespace Vantrel.Benchmarks;

/// <summary>A crowded fight on the CPU: five heroes and twenty monsters, animated and drawn at playing size.</summary>
[MemoryDiagnoser]
public class FigureBenchmarks
{
    const int Columns = 5;
    const float Spacing = 280;

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(540, 960));
    readonly Figure[] figures = [.. Muster(FigureKind.Hero, 5), .. Muster(FigureKind.Monster, 20)];

    [Benchmark]
    public void Frame()
    {
        var canvas = surface.Canvas;
        for (var i = 0; i < figures.Length; i++)
        {
            // Clears the last figure's transform, which would otherwise add to this one's.
            canvas.ResetMatrix();
            canvas.Scale(FigureContactSheets.PlayingScale);
            // Offsets are in units before scaling: figure 7 is column 2, row 1, at (728, 840).
            canvas.Translate((i % Columns + 0.6f) * Spacing, (i / Columns + 2) * Spacing);
            figures[i].Player.Advance(1 / 60f);
            figures[i].Draw(canvas);
        }
    }

    static IEnumerable<Figure> Muster(FigureKind kind, int count) =>
        FigureCatalog.Codes.Where(code => FigureCatalog.GetKind(code) == kind).Take(count).Select(FigureCatalog.Create);
}
