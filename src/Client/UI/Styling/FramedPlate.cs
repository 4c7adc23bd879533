using SkiaSharp;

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

    public override Box? DrawnBox => Object.LocalBox;

    protected override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(Color);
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
        canvas.DrawRoundRectDifference(outer, rimmed, context.Fill(Theme.Ink));
        canvas.DrawRoundRectDifference(rimmed, inner, context.Fill(fill.Lighten(LitEdgeLightening)));
        canvas.DrawRoundRect(inner, context.Fill(fill));
    }

    static SKRect Shrunk(SKRect rect, float by) =>
        new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
