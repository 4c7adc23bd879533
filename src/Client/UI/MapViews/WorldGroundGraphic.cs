/*
 * Draws the ground of one region of the world map. The road and river paths are traced once at
 * construction, reused by each Draw and disposed when the renderer is destroyed. Draw paints from
 * back to front: land, river, road, then bridge planks, so a later layer covers an earlier one.
 * The first act has neither river nor bridge.
 */
using SkiaSharp;
using Vantrel.Battle.Backgrounds;
using Vantrel.Engine.Drawing;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>Paints an act's ground, the river along its lower edge, the bridge and the road.</summary>
sealed class WorldGroundGraphic(WorldRegion region) : Renderer
{
    const float RoadWidth = 60;
    const float RiverWidth = 120;
    const float RiverBend = 36;
    const float RiverStep = 24;
    const float RiverWavelength = 720;
    const int Patches = 40;
    const float PatchRadius = 220;
    const int Planks = 7;
    const float PlankWidth = 132;
    const float PlankDepth = 30;

    readonly SKPath road = Trace(region.Road);
    readonly SKPath river = Trace(GetRiver(region.Bottom));

    /// <summary>
    /// The box reaches 120 below the region because the river and bridge straddle its lower edge:
    /// the river's bend and half width take 36 + 60 = 96, and half the bridge takes 105, before
    /// outlines. The height grows by the same amount, so the top edge stays in place.
    /// </summary>
    public override Box? DrawnBox =>
        new(
            -WorldRegion.HalfWidth,
            region.Bottom - RiverWidth,
            2 * WorldRegion.HalfWidth,
            WorldRegion.Height + RiverWidth
        );

    /// <summary>A line through places of the map, in the canvas's coordinates.</summary>
    public static SKPath Trace(IEnumerable<Vector2> places)
    {
        // Map coordinates grow upwards and canvas coordinates downwards, hence the negated Y.
        // Detach hands the finished path to the caller, who has to dispose it.
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. places.Select(place => new SKPoint(place.X, -place.Y))], close: false);
        return builder.Detach();
    }

    protected override void Draw(in DrawContext context)
    {
        var style = region.Style;
        DrawLand(context, style.Ground);
        if (!style.IsFirst)
        {
            DrawBand(context, river, style.Border, RiverWidth);
            // A lighter stripe, a third of the river's width, runs along its middle.
            context.Canvas.DrawPath(river, context.Stroke(style.Border.Lighten(0.25f), RiverWidth / 3));
        }

        DrawBand(context, road, style.Road, RoadWidth);
        if (!style.IsFirst)
            DrawBridge(context);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        road.Dispose();
        river.Dispose();
    }

    static IEnumerable<Vector2> GetRiver(float y)
    {
        // A wave of 720 in steps of 24 has 30 segments, enough for straight lines to look like a
        // curve. At x 180, a quarter of a wave, the river lies 36 above y.
        for (var x = -WorldRegion.HalfWidth; x <= WorldRegion.HalfWidth; x += RiverStep)
            yield return new Vector2(x, y + RiverBend * MathF.Sin(x / RiverWavelength * MathF.Tau));
    }

    static void DrawBand(in DrawContext context, SKPath line, Color color, float width)
    {
        // The darker, wider stroke goes first, so the second one leaves an edge of one TightGap on
        // each side.
        context.Canvas.DrawPath(line, context.Stroke(Color.Lerp(color, Theme.Ink, 0.6f), width + 2 * Sizes.TightGap));
        context.Canvas.DrawPath(line, context.Stroke(color, width));
    }

    void DrawLand(in DrawContext context, Color ground)
    {
        // With Y negated, the region's upper edge, Bottom + Height, becomes the top of the
        // rectangle.
        var land = SKRect.Create(
            -WorldRegion.HalfWidth,
            -region.Bottom - WorldRegion.Height,
            2 * WorldRegion.HalfWidth,
            WorldRegion.Height
        );
        context.Canvas.DrawRect(land, context.Fill(ground));

        // The constant seed gives the same patches on each redraw, so the ground doesn't flicker.
        // Adding or reordering random calls in the loop changes the whole pattern.
        var random = new Random(Patches);
        for (var index = 0; index < Patches; index++)
        {
            // Radii run from 88 up to 220. Centres stay 220 away from the top and bottom edges, so
            // the ovals, half as high as wide, don't cross them.
            var radius = PatchRadius * (0.4f + 0.6f * random.NextSingle());
            context.Canvas.DrawOval(
                land.Left + land.Width * random.NextSingle(),
                land.Top + PatchRadius + (land.Height - 2 * PatchRadius) * random.NextSingle(),
                radius,
                radius / 2,
                context.Fill(index % 2 == 0 ? ground.Lighten(0.07f) : ground.Darken(0.06f))
            );
        }
    }

    void DrawBridge(in DrawContext context)
    {
        for (var index = 0; index < Planks; index++)
        {
            // Centres the seven planks on the region's lower edge: the first starts 105 above it
            // and the last ends 105 below.
            var top = -region.Bottom + (index - Planks / 2f) * PlankDepth;
            var plank = SKRect.Create(-PlankWidth / 2, top, PlankWidth, PlankDepth);
            context.Canvas.DrawRoundRect(plank, Sizes.TightGap, Sizes.TightGap, context.Fill(Terrain.Desert.Stone));
            context.Canvas.DrawRoundRect(
                plank,
                Sizes.TightGap,
                Sizes.TightGap,
                context.Stroke(Theme.Ink, Sizes.Outline)
            );
        }
    }
}
