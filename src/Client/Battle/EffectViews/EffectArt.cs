using System.Collections.Concurrent;
using SkiaSharp;
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Battle.EffectViews;

/// <summary>The pictures of effects. Each is made in its colour, as tinting one while drawing costs more.</summary>
public static class EffectArt
{
    const float Side = 160;

    static readonly ConcurrentDictionary<(string Name, Color Color), Sprite> Sprites = [];

    static bool isPrepared;

    public static Sprite? Coin => Assets.GetSprite(PreloadAtlas.Item, nameof(Gold));

    public static Sprite Get(EffectShape shape, Color color) =>
        Sprites.GetOrAdd((shape.ToString(), color), key => ArtSheet.Open("effects.svg").Cut(key.Name, Side, key.Color));

    /// <summary>A soft round light.</summary>
    public static Sprite Glow(Color color) =>
        Sprites.GetOrAdd(
            (nameof(Glow), color),
            key => Sprite.FromDrawing(key.Name, Side, Side, canvas => DrawGlow(canvas, key.Color))
        );

    /// <summary>A column of light that stands on its pivot and fades towards the top.</summary>
    public static Sprite Beam(Color color) =>
        Sprites.GetOrAdd(
            (nameof(Beam), color),
            key =>
                Sprite.FromDrawing(
                    key.Name,
                    Side / 2,
                    2 * Side,
                    canvas => DrawBeam(canvas, key.Color),
                    new Vector2(0.5f, 0.03f)
                )
        );

    /// <summary>
    /// Names every effect's pictures, once, and reads them on a worker, so that the first fight does not stutter over
    /// them and the room's first frame does not wait for them. A picture that is drawn before its turn is read at once.
    /// </summary>
    public static void Prepare()
    {
        if (isPrepared)
            return;

        isPrepared = true;
        foreach (var location in Assets.Locations.Where(found => found.Folder == nameof(TemplatePath.Effect)))
            location.Template?.Build();
        Sprite.ReadAhead(Sprites.Values);
    }

    static void DrawGlow(SKCanvas canvas, Color color)
    {
        SKColor[] colors = [color.WithAlpha(0.85f), color.WithAlpha(0.35f), color.WithAlpha(0)];
        using var light = SKShader.CreateRadialGradient(
            new SKPoint(Side / 2, Side / 2),
            Side / 2,
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = light };
        canvas.DrawRect(0, 0, Side, Side, paint);
    }

    static void DrawBeam(SKCanvas canvas, Color color)
    {
        var whole = SKRect.Create(Side / 2, 2 * Side);
        foreach (
            var (share, band) in new[]
            {
                (1f, color.WithAlpha(0.45f)),
                (0.66f, color.WithAlpha(0.9f)),
                (0.26f, color.Lighten(0.85f)),
            }
        )
        {
            using var fade = SKShader.CreateLinearGradient(
                default,
                new SKPoint(0, whole.Bottom),
                [band.WithAlpha(0), band],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = fade, IsAntialias = true };
            var column = SKRect.Inflate(whole, whole.Width * (share - 1) / 2, 0);
            canvas.DrawRoundRect(column, column.Width / 2, Side / 16, paint);
        }
    }
}
