using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>Draws the ways from a room to the row above it. It stands in a room, which stands in its row.</summary>
/// <param name="isMarching">Draws dots that move along the way instead of a paved line.</param>
sealed class RoomLinkGraphic(bool isMarching) : Renderer
{
    const float Thickness = 18;
    const float DotSpacing = 36;
    const float DotsPerSecond = 1.5f;

    public RoomLink Links { get; set; }

    protected override void Draw(in DrawContext context)
    {
        var rowHeight = Object.Parent!.Parent!.Height;
        foreach (var column in Links.GetLinkColumns(0))
        {
            var end = new SKPoint(column * MapRoomView.ColumnPitch, -rowHeight);
            if (isMarching)
            {
                DrawDots(context, end);
                continue;
            }

            context.Canvas.DrawLine(SKPoint.Empty, end, context.Stroke(Theme.Ink, Thickness + 2 * Sizes.Outline));
            context.Canvas.DrawLine(SKPoint.Empty, end, context.Stroke(Color.White, Thickness));
        }
    }

    void DrawDots(in DrawContext context, SKPoint end)
    {
        var lead = (float)(Time.Real * DotsPerSecond % 1) * DotSpacing;
        for (var distance = lead; distance < end.Length; distance += DotSpacing)
        {
            var share = distance / end.Length;
            context.Canvas.DrawCircle(end.X * share, end.Y * share, Thickness / 2 + 1, context.Fill(Color.White));
        }
    }
}
