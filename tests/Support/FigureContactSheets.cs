/*
 * Draws catalogued figures and portraits onto captioned PNG sheets. Write picks what goes on each
 * sheet and turns it into cells, which hold a size and a drawing action but paint nothing yet.
 * WriteSheet first sorts the cells into rows, because the height of the surface depends on them,
 * and then runs each action at its place. Cells share one canvas, so an action draws from its own
 * top left corner and its transforms are undone afterwards.
 */
using SkiaSharp;
using Vantrel.Art.Figures;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;

namespace Vantrel.Tests.Support;

/// <summary>Contact sheets of the figures, their portraits and their motions, for judging the art by eye.</summary>
public static class FigureContactSheets
{
    /// <summary>Pixels to a figure unit in the usual window.</summary>
    public const float PlayingScale = 0.375f;

    const int SheetWidth = 1600;
    const int CaptionHeight = 20;
    const int Gap = 8;
    const int FramesPerStrip = 10;

    static readonly SKColor Floor = new(0x5d, 0x57, 0x7a);

    /// <summary>One figure of each body plan and each way to attack.</summary>
    static readonly string[] Movers =
    [
        "Kyle",
        "Scar",
        "Zephyr",
        "Estelle",
        "Lunella",
        "Tanya",
        "Iris",
        "Yeti",
        "Wolf",
        "Slime",
        "Bat",
        "Lich",
        "SandWyrm",
    ];

    /// <summary>Writes every sheet as a PNG file, with the figures <paramref name="zoom"/> times their playing size.</summary>
    public static void Write(string folder, float zoom = 1)
    {
        Directory.CreateDirectory(folder);
        var scale = PlayingScale * zoom;
        void Save(string name, IEnumerable<Cell> cells) =>
            WriteSheet(Path.Combine(folder, $"figures-{name}.png"), cells);
        IEnumerable<Cell> Plain(params FigureKind[] kinds) =>
            CodesOf(kinds).Select(code => Stand(code, Rig.DefaultSkin, scale));

        Save("heroes", Plain(FigureKind.Hero, FigureKind.Speaker));
        Save("monsters", Plain(FigureKind.Monster, FigureKind.Summon));
        Save("bosses", Plain(FigureKind.Boss));
        Save("props", Plain(FigureKind.Core, FigureKind.Projectile));
        Save("hero-skins", Skins(scale, skin => skin is not (Rig.DefaultSkin or "Normal"), FigureKind.Hero));
        Save("monster-skins", Skins(scale, skin => skin is "SuperiorElite", FigureKind.Monster, FigureKind.Boss));
        // Square portraits and motion strips stay at the playing scale whatever the zoom; standing
        // figures and tall portraits follow it.
        Save(
            "portraits",
            Portraits
                .Names.Where(name => !name.Contains("Superior"))
                .Select(name => Show(Portraits.Square(name), PlayingScale))
        );
        Save(
            "tall-portraits",
            CodesOf(FigureKind.Hero, FigureKind.Speaker).Select(code => Show(Portraits.Tall(code), scale))
        );
        // The first mover's rig decides which motions get a sheet, and the other movers are asked
        // to play the same names.
        foreach (var motion in FigureCatalog.GetRig(Movers[0]).Motions)
            Save($"motion-{motion.Name}", Movers.Select(code => Strip(code, motion.Name)));
    }

    static IEnumerable<string> CodesOf(params FigureKind[] kinds) =>
        FigureCatalog.Codes.Where(code => kinds.Contains(FigureCatalog.GetKind(code)));

    /// <summary>
    /// Gives a cell for each pair of figure and shown skin, captioned with the figure's code alone.
    /// </summary>
    static IEnumerable<Cell> Skins(float scale, Func<string, bool> isShown, params FigureKind[] kinds) =>
        from code in CodesOf(kinds)
        from skin in FigureCatalog.GetRig(code).Skins
        where isShown(skin.Name)
        select Stand(code, skin.Name, scale);

    static Cell Stand(string code, string skin, float scale)
    {
        var figure = new Figure(FigureCatalog.GetRig(code));
        figure.SetSkin(skin);
        // Measured after the skin is set, so that the cell fits what will be drawn.
        var bounds = figure.GetBounds(FigureLayers.All);
        return new Cell(
            code,
            bounds.Width * scale,
            bounds.Height * scale,
            canvas =>
            {
                canvas.Scale(scale);
                // Moves the bounds' corner to the origin, in figure units because the canvas is
                // already scaled.
                canvas.Translate(-bounds.Left, -bounds.Top);
                figure.Draw(canvas);
            }
        );
    }

    static Cell Show(Sprite sprite, float scale) =>
        new(
            sprite.Name,
            sprite.Width * scale,
            sprite.Height * scale,
            canvas => sprite.DrawVectors(canvas, SKRect.Create(sprite.Width * scale, sprite.Height * scale))
        );

    static Cell Strip(string code, string motion)
    {
        // (1600 - 16) / 10 = 158.4 pixels a frame. A strip is thus 1584 wide, or 1592 with its
        // gap, which fills a row by itself.
        const float Step = (SheetWidth - 2f * Gap) / FramesPerStrip;
        var figure = new Figure(FigureCatalog.GetRig(code));
        var height = figure.Rig.Height * PlayingScale + 2 * CaptionHeight;
        return new Cell(
            code,
            Step * FramesPerStrip,
            height,
            canvas =>
            {
                var duration = figure.Player.Play(motion).Motion.Duration;
                canvas.Translate(Step * 0.6f, height - Gap);
                canvas.Scale(PlayingScale);
                for (var frame = 0; frame < FramesPerStrip; frame++)
                {
                    // Advancing before drawing shows the motion at 10%, 20% and so on up to its
                    // end, not at its start. The player keeps its position between frames, so each
                    // step adds a tenth of the duration.
                    figure.Player.Advance(duration / FramesPerStrip);
                    figure.Draw(canvas);
                    // The canvas is scaled, so the step is divided back: 158.4 / 0.375 = 422.4
                    // units.
                    canvas.Translate(Step / PlayingScale, 0);
                }
            }
        );
    }

    static void WriteSheet(string path, IEnumerable<Cell> cells)
    {
        using var font = new SKFont(SKTypeface.Default, 12);
        // A caption wider than its picture widens the cell, so that neighbouring captions do not
        // overlap.
        float WidthOf(Cell cell) => Math.Max(cell.Width, font.MeasureText(cell.Caption)) + Gap;
        static float HeightOf(List<Cell> row) => row.Max(cell => cell.Height) + CaptionHeight + Gap;

        List<List<Cell>> rows = [];
        foreach (var cell in cells)
        {
            // A row is added only when a cell is about to go into it, so no row is empty and Max
            // in HeightOf has something to measure. A cell too wide for the sheet still gets a row
            // to itself.
            if (rows.Count == 0 || rows[^1].Sum(WidthOf) + WidthOf(cell) > SheetWidth - Gap)
                rows.Add([]);
            rows[^1].Add(cell);
        }

        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, (int)rows.Sum(HeightOf) + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(Floor);
        foreach (var row in rows)
        {
            // Moves the origin to the bottom of the row, and the moves add up from row to row.
            // Within a row everything is drawn upwards, at negative heights: the caption 5 pixels
            // above the bottom, the picture above the caption's 20.
            canvas.Translate(0, HeightOf(row));
            float left = Gap;
            foreach (var cell in row)
            {
                // Caption and picture share this centre. With a caption of 60 and a picture of 40
                // the cell takes 68, its middle is at left + 34, and the picture starts at left +
                // 14.
                var middle = left + WidthOf(cell) / 2;
                canvas.DrawText(
                    cell.Caption,
                    middle,
                    -CaptionHeight / 4f,
                    SKTextAlign.Center,
                    font,
                    Paints.Fill(Color.White)
                );
                // Drawing actions scale and shift the canvas; without the restore, the cells after
                // this one would be misplaced.
                canvas.Save();
                canvas.Translate(middle - cell.Width / 2, -CaptionHeight - cell.Height);
                cell.Draw(canvas);
                canvas.Restore();
                left += WidthOf(cell);
            }
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// Width and Height are in sheet pixels, with the scale already applied, and Draw must keep to
    /// them, as nothing clips it.
    /// </summary>
    sealed record Cell(string Caption, float Width, float Height, Action<SKCanvas> Draw);
}
