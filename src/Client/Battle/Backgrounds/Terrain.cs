/*
 * Paints the floor, the back wall and the light effects of a background straight onto a canvas.
 * Scenery calls Paint first, then draws its pieces, then lays PaintLight over each flame and
 * PaintDusk over the whole picture, so these last two tint the pieces as well. Stone takes no part
 * in the painting; Scenery uses it as the default tint of its art. Block shades and patches are
 * picked at random in each Paint, so a repainted room may look slightly different.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The floor of a place and what rises behind it. It paints in world units from the room's centre, y down.</summary>
/// <param name="Stone">The colour of the place's walls and pillars.</param>
public sealed record Terrain(Color Floor, Color Backdrop, Color Stone, bool IsPaved, bool IsIndoors)
{
    /// <summary>
    /// With y down, Left is -9, Top -19 and Horizon -8, so -Left and -Top are the right and bottom
    /// edges.
    /// </summary>
    const float Left = -Scenery.Width / 2;
    const float Top = -Scenery.Height / 2;
    const float Horizon = -Scenery.Horizon;
    const float LightRadius = 3.4f;

    static readonly Color Ink = Color.Rgb(0x1d1630);

    public static readonly Terrain Forest = Outdoors(0x5f9a62, 0x244a42, 0x8a9a94);
    public static readonly Terrain Desert = Outdoors(0xd4aa6c, 0xe89a62, 0xc08a58);
    public static readonly Terrain Winter = Outdoors(0xafc4e6, 0x44589a, 0x7488bc);
    public static readonly Terrain Dungeon = Hall(0x5a5578, 0x352c58, 0x6a6490);
    public static readonly Terrain Tower = Hall(0x435f78, 0x243a55, 0x4f7f92);
    public static readonly Terrain Arena = Hall(0xb0906a, 0x7a5648, 0xc8a478);
    public static readonly Terrain Lair = Hall(0x5f4458, 0x35203c, 0x7a5468);
    public static readonly Terrain Keep = Hall(0x787890, 0x4a4868, 0x9a98b0);

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(IsPaved ? Floor.Darken(0.22f) : Floor);
        if (IsPaved)
            PaintBlocks(canvas, paint, Floor, Horizon, -Top, new Vector2(2.25f, 2));
        else
            PaintPatches(canvas, paint);

        // The backdrop goes on after the floor because patches centred near the horizon reach
        // above it, by up to 2.6 * 0.42, about 1.1 units, and this rectangle covers them.
        paint.Color = Backdrop.Darken(IsIndoors ? 0.3f : 0);
        canvas.DrawRect(Left, Top, Scenery.Width, Horizon - Top, paint);
        if (IsIndoors)
            PaintBlocks(canvas, paint, Backdrop, Top, Horizon, new Vector2(1.8f, 1));

        paint.Color = Ink.WithAlpha(0.22f);
        canvas.DrawRect(Left, Horizon, Scenery.Width, 0.55f, paint);
    }

    public static void PaintLight(SKCanvas canvas, SKPoint center, Color color)
    {
        using var glow = SKShader.CreateRadialGradient(
            center,
            LightRadius,
            [color.WithAlpha(0.34f), color.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = glow };
        canvas.DrawCircle(center, LightRadius, paint);
    }

    /// <summary>Darkens the picture towards the bars above and below the field.</summary>
    public static void PaintDusk(SKCanvas canvas)
    {
        // The gradient runs from y -13 to 10, so the stops 0.24 and 0.78 leave the band from about
        // -7.5 to 4.9 clear. Beyond both ends, Clamp holds the outer shades.
        SKColor[] shades = [Ink.WithAlpha(0.55f), Ink.WithAlpha(0), Ink.WithAlpha(0), Ink.WithAlpha(0.45f)];
        using var dusk = SKShader.CreateLinearGradient(
            new(0, -13),
            new(0, 10),
            shades,
            [0, 0.24f, 0.78f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = dusk };
        canvas.DrawPaint(paint);
    }

    static Terrain Outdoors(uint floor, uint backdrop, uint stone) =>
        new(Color.Rgb(floor), Color.Rgb(backdrop), Color.Rgb(stone), IsPaved: false, IsIndoors: false);

    static Terrain Hall(uint floor, uint backdrop, uint stone) =>
        Outdoors(floor, backdrop, stone) with
        {
            IsPaved = true,
            IsIndoors = true,
        };

    static void PaintBlocks(SKCanvas canvas, SKPaint paint, Color color, float top, float bottom, Vector2 block)
    {
        const float Joint = 0.05f;
        const float Corner = 0.16f;
        // The last row is drawn at full height, so the block height of the back wall must divide
        // its 11 units, or stones would spill onto the floor.
        for (var row = 0; top + row * block.Y < bottom; row++)
        {
            // Odd rows start half a block further left, which staggers the joints without a gap at
            // the edge: with blocks 2.25 wide, row 0 starts at -9 and row 1 at -10.125.
            for (var x = Left - row % 2 * block.X / 2; x < -Left; x += block.X)
            {
                paint.Color = color.Darken(VisualRandom.Range(0f, 0.1f));
                var box = SKRect.Create(
                    x + Joint,
                    top + row * block.Y + Joint,
                    block.X - 2 * Joint,
                    block.Y - 2 * Joint
                );
                canvas.DrawRoundRect(box, Corner, Corner, paint);
            }
        }
    }

    void PaintPatches(SKCanvas canvas, SKPaint paint)
    {
        const int Patches = 46;
        for (var i = 0; i < Patches; i++)
        {
            var radius = VisualRandom.Range(0.8f, 2.6f);
            paint.Color = (i % 2 == 0 ? Floor.Lighten(0.12f) : Floor.Darken(0.1f)).WithAlpha(0.4f);
            canvas.DrawOval(
                VisualRandom.Range(Left, -Left),
                VisualRandom.Range(Horizon, -Horizon + 2),
                radius,
                radius * 0.42f,
                paint
            );
        }
    }
}
