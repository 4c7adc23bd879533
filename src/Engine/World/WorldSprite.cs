using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.World;

/// <summary>Draws a sprite about its pivot, at 80 pixels of art to a world unit.</summary>
public sealed class WorldSprite : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size in world units; null takes the sprite's own. A sprite with a border keeps its edges.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>The rectangle about the pivot, in world units, before flipping.</summary>
    public Box Bounds
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Size ?? Sprite.Size / Screen.PixelsPerUnit;
            return Box.FromCorners(-Sprite.Pivot * size, (Vector2.One - Sprite.Pivot) * size);
        }
    }

    public override Box? DrawnBox => Bounds.Transform(Matrix3x2.CreateScale(Flip));

    Vector2 Flip => new(FlipX ? -1 : 1, 1);

    /// <summary>Makes an object that shows a sprite, for a template.</summary>
    public static WorldSprite Create(Sprite? sprite, SortingLayer layer = SortingLayer.Default, int order = 0) =>
        new SceneObject(sprite?.Name ?? "Sprite").Add(
            new WorldSprite
            {
                Sprite = sprite,
                SortingLayer = layer,
                SortingOrder = order,
            }
        );

    internal override bool SetsOwnMatrix => true;

    protected internal override void Draw(in DrawContext context)
    {
        if (Sprite is not { } sprite)
            return;

        var canvas = context.Canvas;
        var area = Bounds.Transform(Matrix3x2.CreateScale(Screen.PixelsPerUnit)).ToSkia();
        var paint = context.ImagePaint();
        // The flip and the art's pixels go into the one matrix that the canvas is given.
        var matrix = CanvasMatrix.Scaled(context.Matrix, Flip.X * context.PixelSize, Flip.Y * context.PixelSize);
        canvas.SetMatrix(matrix);
        if (!IsAdditive)
        {
            DrawArt(sprite, canvas, matrix, area, paint);
            return;
        }

        // Every picture of the frame draws with this paint, so it goes back to the usual blend also where the art
        // fails to draw.
        paint.BlendMode = SKBlendMode.Plus;
        try
        {
            DrawArt(sprite, canvas, matrix, area, paint);
        }
        finally
        {
            paint.BlendMode = SKBlendMode.SrcOver;
        }
    }

    void DrawArt(Sprite sprite, SKCanvas canvas, in SKMatrix matrix, SKRect area, SKPaint paint)
    {
        if (Size is not null && sprite.Border != default)
            sprite.DrawSliced(canvas, matrix, area, paint, restoresMatrix: false);
        else
            sprite.Draw(canvas, matrix, area, paint);
    }
}
