using SkiaSharp;
using Vantrel.Art;
using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.Backgrounds;

/// <summary>Paints the ground and the shown pieces of a background into one image, and draws that from then on.</summary>
public sealed class Scenery(Terrain terrain) : Renderer
{
    public const float Width = 18;
    public const float Height = 38;

    /// <summary>Where the floor meets the back wall.</summary>
    public const float Horizon = 8;

    /// <summary>The middle of the side walls.</summary>
    public const float Edge = 8.75f;

    const string Sheet = "scenery.svg";
    const float ArtSize = 200;

    static readonly Dictionary<(string, Color), Sprite> Sprites = [];
    static readonly SKRect Area = SKRect.Create(-Width / 2, -Height / 2, Width, Height);

    readonly List<ScenePiece> pieces = [];
    readonly HashSet<Sprite> drawings = [];
    SKImage? image;

    public IReadOnlyList<ScenePiece> Pieces => pieces;

    /// <summary>Every drawing handed out here: those of the pieces, and those kept for the room's changes.</summary>
    public IReadOnlyCollection<Sprite> Drawings => drawings;

    /// <summary>A symbol of the scenery sheet, or of the shared props when written as "props:name".</summary>
    public Sprite Art(string symbol, Color? tint = null)
    {
        var color = tint ?? terrain.Stone;
        if (!Sprites.TryGetValue((symbol, color), out var sprite))
        {
            var sheet = symbol.StartsWith("props:", StringComparison.Ordinal) ? "props.svg" : Sheet;
            Sprites[(symbol, color)] = sprite = ArtSheet.Open(sheet).Cut(symbol.Split(':')[^1], ArtSize, color);
        }
        drawings.Add(sprite);
        return sprite;
    }

    public Sprite[] Arts(string symbols) => [.. symbols.Split(' ').Select(symbol => Art(symbol))];

    /// <summary>Adds a piece by its centre. Pieces on the right are mirrored.</summary>
    public ScenePiece Put(string symbol, float x, float y, float width, Color? tint = null)
    {
        var piece = new ScenePiece(Art(symbol, tint), x, y, width) { IsFlipped = x > Edge - 1 };
        pieces.Add(piece);
        return piece;
    }

    /// <summary>Adds a piece that stands at the foot of the back wall.</summary>
    public ScenePiece Stand(string symbol, float x, float width, Color? tint = null) =>
        Put(symbol, x, Horizon + width * 0.47f - 0.1f, width, tint);

    public ScenePiece Fire(string symbol, float x, float y, float width, Color? flame = null)
    {
        var piece = Put(symbol, x, y, width);
        piece.Flame = symbol switch
        {
            "hearth" => (flame ?? Tints.Ember, 0.42f, -0.28f),
            "candle" => (flame ?? Tints.Gold, 0.3f, 0.13f),
            _ => (flame ?? Tints.Ember, 0.45f, 0.22f),
        };
        return piece;
    }

    /// <summary>Alternatives for one spot.</summary>
    public SpriteBinder Choice(string symbols, float x, float y, float width, Color? tint = null) =>
        new([.. symbols.Split(' ').Select(symbol => Put(symbol, x, y, width, tint))]);

    /// <summary>The stretches of the side walls, left then right. Stretches 1 and 5 are where side doors open.</summary>
    public SpriteBinder[] Sides(string symbols)
    {
        const float Length = 5.6f;
        (float X, int Row)[] spots = [(-Edge, 0), (-Edge, 1), (-Edge, 2), (Edge, 0), (Edge, 2), (Edge, 1)];
        return [.. spots.Select(spot => Choice(symbols, spot.X, Horizon - Length * (spot.Row + 0.5f), Length))];
    }

    /// <summary>The opening in the left (-1) or right (1) wall.</summary>
    public ScenePiece SideDoor(int side, Color? tint = null) => Put("threshold", side * Edge, -0.4f, 5.6f, tint);

    public void Repaint()
    {
        image?.Dispose();
        image = null;
    }

    protected override void Draw(in DrawContext context)
    {
        var pixelsWide = (int)MathF.Round(Math.Abs(context.Canvas.TotalMatrix.ScaleX) * Width);
        if (pixelsWide == 0)
            return;
        if (image?.Width != pixelsWide)
        {
            Repaint();
            image = Paint(pixelsWide / Width);
        }
        context.Canvas.DrawImage(image, Area, SKSamplingOptions.Default, context.ImagePaint());
    }

    protected override void OnDestroyed() => Repaint();

    SKImage Paint(float scale)
    {
        var info = new SKImageInfo((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale))
        {
            AlphaType = SKAlphaType.Opaque,
        };
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Translate(Width / 2, Height / 2);
        terrain.Paint(canvas);
        foreach (var piece in pieces.Where(piece => piece.IsShown).OrderBy(piece => piece.Order))
        {
            canvas.Save();
            canvas.Translate(piece.Position.X, -piece.Position.Y);
            canvas.Scale(piece.IsFlipped ? -1 : 1, 1);
            piece.Sprite.DrawVectors(
                canvas,
                SKRect.Create(-piece.Size.X / 2, -piece.Size.Y / 2, piece.Size.X, piece.Size.Y)
            );
            canvas.Restore();
        }
        foreach (var piece in pieces.Where(piece => piece is { IsShown: true, Flame: not null }))
            Terrain.PaintLight(canvas, new SKPoint(piece.Position.X, -piece.Position.Y), piece.Flame!.Value.Color);
        Terrain.PaintDusk(canvas);
        return surface.Snapshot();
    }
}
