using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>
/// The look of <see cref="Skins.Slab"/>, an ink outline and a lit top edge around the fill, drawn in place. Its parts
/// do not overlap, so the whole may be see-through and still show no seams; and being no <see cref="Image"/>, it is
/// not what a search for a picture finds.
/// </summary>
sealed class FramedPlate(Color fill) : Renderer
{
    const float LitEdge = Sizes.Outline;
    const float LitEdgeLightening = 0.07f;

    /// <summary>How much of what lies behind is hidden, for the whole plate.</summary>
    public float Opacity { get; set; } = 1;

    public override Box? DrawnBox => Object.LocalBox;

    protected override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(Color);
        hash.Add(Opacity);
        hash.Add(Object.LocalBox);
        return true;
    }

    protected override void Draw(in DrawContext context)
    {
        var area = Object.LocalBox.ToSkia();
        var radius = Math.Min(Sizes.Radius, Math.Min(area.Width, area.Height) / 2);
        var outer = new SKRoundRect(area, radius);
        var rimmed = new SKRoundRect(Shrunk(area, Sizes.Outline), Math.Max(0, radius - Sizes.Outline));
        var inner = new SKRoundRect(
            rimmed.Rect with
            {
                Top = rimmed.Rect.Top + LitEdge,
            },
            Math.Max(0, radius - Sizes.Outline)
        );
        var canvas = context.Canvas;
        canvas.DrawRoundRectDifference(outer, rimmed, context.Fill(Faded(Theme.Ink)));
        canvas.DrawRoundRectDifference(rimmed, inner, context.Fill(Faded(fill.Lighten(LitEdgeLightening))));
        canvas.DrawRoundRect(inner, context.Fill(Faded(fill)));
    }

    Color Faded(Color color) => color.WithAlpha(color.A * Opacity);

    static SKRect Shrunk(SKRect rect, float by) =>
        new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
