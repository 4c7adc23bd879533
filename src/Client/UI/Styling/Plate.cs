using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>A rounded background that is no <see cref="Image"/>, so that a search finds the image in front of it.</summary>
sealed class Plate(Color fill, float radius = float.MaxValue) : Renderer
{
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
        var rounding = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        context.Canvas.DrawRoundRect(area, rounding, rounding, context.Fill(fill));
    }
}
