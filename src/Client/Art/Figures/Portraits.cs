using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>
/// Crops of the figures. A portrait is named by its figure's code, then the skin unless it is the normal one, then
/// "Elite" for an elite look: "Kyle", "KyleRoyal", "GoblinElite", "GoblinSuperiorElite".
/// </summary>
public static class Portraits
{
    static readonly SKSize SquareSize = new(256, 256);
    static readonly SKSize TallSize = new(300, 360);
    static readonly SKSize WholeSize = new(400, 400);

    const float EliteCrownRoom = 0.1f;

    static readonly SKColor EliteBackdrop = Palette.ToColor(0xb8323f);

    static readonly SKColor BlueBackdrop = Palette.ToColor(0x3f7fe0);

    /// <summary>The frame colours of the interface, less the red that marks an elite.</summary>
    static readonly SKColor[] Backdrops =
    [
        Palette.ToColor(0x4caf62),
        BlueBackdrop,
        Palette.ToColor(0x8b63e8),
        Palette.ToColor(0xf0a020),
    ];

    /// <summary>Below this saturation a colour has no hue worth matching, and the figure stands on blue.</summary>
    const float GreySaturation = 22;

    static readonly Dictionary<string, Sitter> Sitters = FigureCatalog
        .Designs.Where(design => design.Kind != FigureKind.Projectile)
        .SelectMany(design =>
            design
                .GetSkins()
                .Where(skin => skin.Name != Rig.DefaultSkin)
                .Select(skin => new Sitter(design, skin.Name, skin.Look))
        )
        .ToDictionary(sitter => sitter.Design.Code + sitter.Skin.Replace(FigureDesign.NormalSkin, ""));

    public static IEnumerable<string> Names => Sitters.Keys;

    public static bool Contains(string name) => Sitters.ContainsKey(name);

    /// <summary>The face on a backdrop of the figure's colour.</summary>
    public static Sprite Square(string name) => Make(name, SquareSize, PaintSquare);

    /// <summary>Head and body on no backdrop, five wide to six high.</summary>
    public static Sprite Tall(string name) => Make(name, TallSize, PaintTall);

    /// <summary>The whole figure with its shadow on no backdrop, standing on the lower edge of a square.</summary>
    public static Sprite Whole(string name) => Make(name, WholeSize, PaintWhole);

    /// <summary>The figure's colour, to show behind a portrait that has no backdrop.</summary>
    public static Color BackdropOf(string name)
    {
        var color = BackdropOf(Sitters[name]);
        return Color.FromBytes(color.Red, color.Green, color.Blue);
    }

    static SKColor BackdropOf(Sitter sitter) =>
        sitter.Look.IsElite ? EliteBackdrop : NearestBackdrop(Palette.ToColor(sitter.Look.Colors.Cloth));

    // A figure stands on the frame colour nearest in hue to its clothes, so that cards and portraits share
    // the bright colours of the item frames instead of each having a muted colour of its own.
    static SKColor NearestBackdrop(SKColor cloth)
    {
        cloth.ToHsv(out var hue, out var saturation, out _);
        if (saturation < GreySaturation)
            return BlueBackdrop;
        return Backdrops.MinBy(backdrop =>
        {
            backdrop.ToHsv(out var other, out _, out _);
            var distance = Math.Abs(hue - other);
            return Math.Min(distance, 360 - distance);
        });
    }

    static Sprite Make(string name, SKSize size, Action<SKCanvas, Sitter> paint)
    {
        var sitter = Sitters[name];
        return Sprite.FromDrawing(name, size.Width, size.Height, canvas => paint(canvas, sitter));
    }

    static void PaintSquare(SKCanvas canvas, Sitter sitter)
    {
        var backdrop = BackdropOf(sitter);
        using var paint = new SKPaint { Color = backdrop, IsAntialias = true };
        canvas.DrawRect(SKRect.Create(SquareSize), paint);
        paint.Color = Palette.Mix(backdrop, SKColors.White, 0.22f);
        canvas.DrawCircle(SquareSize.Width / 2, SquareSize.Height / 2, SquareSize.Width * 0.46f, paint);
        Paint(canvas, sitter.Pose(), GetFace(sitter), SquareSize);
    }

    static void PaintTall(SKCanvas canvas, Sitter sitter)
    {
        var face = GetFace(sitter);
        var width = face.Width * 1.2f;
        var height = width * TallSize.Height / TallSize.Width;
        Paint(
            canvas,
            sitter.Pose(),
            SKRect.Create(face.MidX - width * 0.52f, face.MidY - height * 0.48f, width, height),
            TallSize
        );
    }

    static void PaintWhole(SKCanvas canvas, Sitter sitter)
    {
        var area = SKRect.Create(WholeSize);
        var figure = sitter.Pose();
        var bounds = figure.GetBounds(FigureLayers.All);
        var scale = Math.Min(area.Width / bounds.Width, area.Height / bounds.Height);
        canvas.Save();
        canvas.Translate(area.MidX, area.Bottom);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.Bottom);
        figure.Paint(canvas, FigureLayers.All);
        canvas.Restore();
    }

    static void Paint(SKCanvas canvas, Figure figure, SKRect crop, SKSize size)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size));
        canvas.Scale(size.Width / crop.Width);
        canvas.Translate(-crop.Left, -crop.Top);
        figure.Paint(canvas);
        canvas.Restore();
    }

    static SKRect GetFace(Sitter sitter)
    {
        var design = sitter.Design;
        var face = SKMatrix.CreateScale(design.Scale, design.Scale).MapRect(design.Crop);
        if (sitter.Look.IsElite && design.Kind != FigureKind.Boss)
        {
            var room = face.Width * EliteCrownRoom;
            face = new SKRect(face.Left - room, face.Top - 2 * room, face.Right + room, face.Bottom);
        }

        return face;
    }

    sealed record Sitter(FigureDesign Design, string Skin, Look Look)
    {
        public Figure Pose()
        {
            var figure = new Figure(FigureCatalog.GetRig(Design.Code));
            figure.SetSkin(Skin);
            return figure;
        }
    }
}
