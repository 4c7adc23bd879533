/*
 * Joins PNG files already saved in a folder into larger sheets of at most eight, four across and
 * two down. Write cuts the names into chunks and sizes a surface for each, CornerOf turns a place
 * in the chunk into pixels, and DrawCell draws the picture there with its caption above.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>Sets the pictures of a family side by side at their own size, with their names.</summary>
static class ContactSheet
{
    const int Columns = 4;
    const int Rows = 2;
    const int CellWidth = 540;
    const int CellHeight = 960;
    const int Gap = 8;
    const int CaptionHeight = 32;
    const float CaptionSize = 20;

    public static void Write(string folder, string family, IEnumerable<string> pictureNames)
    {
        foreach (var (index, names) in pictureNames.Chunk(Columns * Rows).Index())
        {
            var lastRow = CornerOf(names.Length - 1).Y;
            // The gap after the last column is taken off: three names give 3 * 548 - 8 = 1636
            // pixels.
            var width = Math.Min(names.Length, Columns) * (CellWidth + Gap) - Gap;
            using var sheet = SKSurface.Create(new SKImageInfo(width, lastRow + CellHeight));
            sheet.Canvas.Clear(SKColors.White);
            foreach (var (place, name) in names.Index())
                DrawCell(sheet.Canvas, CornerOf(place), name, Path.Combine(folder, name + ".png"));

            using var picture = sheet.Snapshot();
            picture.SavePng(Path.Combine(folder, $"sheet-{family}-{index + 1}.png"));
        }
    }

    /// <summary>
    /// The top left corner of the picture, below its caption strip. Place 5 is column 1 of row 1,
    /// so it gives (548, 1 * 992 + 32) = (548, 1024).
    /// </summary>
    static SKPointI CornerOf(int place) =>
        new(place % Columns * (CellWidth + Gap), place / Columns * (CellHeight + CaptionHeight) + CaptionHeight);

    static void DrawCell(SKCanvas canvas, SKPointI corner, string caption, string path)
    {
        using var picture = SKImage.FromEncodedData(path);
        // Drawn unscaled, so a picture larger than 540 by 960 would run into its neighbours.
        canvas.DrawImage(picture, corner.X, corner.Y, SKSamplingOptions.Default);
        canvas.DrawText(
            caption,
            corner.X + Gap,
            corner.Y - Gap,
            SKTextAlign.Left,
            Font.Bold.At(CaptionSize),
            Paints.Fill(Color.Black)
        );
    }
}
