using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>
/// Draws a hollow at every place of an item grid, so that the grid reads as slots however few items it holds. It
/// draws on the grid's content, behind the cells, and only the rows near the window, so that its cost does not
/// grow with the list.
/// </summary>
sealed class SlotWells(ScrollView scroll, GridMetrics metrics) : Renderer
{
    /// <summary>How far a hollow lies inside the place of its cell, so that an icon covers it whole.</summary>
    const float Inset = 10;

    public override Box? DrawnBox => Object.LocalBox;

    /// <summary>Lays the hollows under the cells of a scrolling grid.</summary>
    public static void Under(ScrollView scroll, GridMetrics metrics) =>
        scroll.Content.Add(new SlotWells(scroll, metrics));

    protected override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(Object.LocalBox);
        hash.Add(scroll.Offset);
        return true;
    }

    protected override void Draw(in DrawContext context)
    {
        var area = Object.LocalBox.ToSkia();
        var rows = (int)((area.Height - 2 * metrics.Padding) / metrics.Pitch);
        var (start, end) = metrics.IndicesNear(scroll.Offset.Y, scroll.Viewport.Height, rows * metrics.Columns);
        var side = ItemViewSizes.Normal - 2 * Inset;
        var paint = context.Fill(Theme.Deep);
        for (var index = start; index < end; index++)
        {
            var place = metrics.PositionOf(index);
            var hollow = SKRect.Create(area.Left + place.X + Inset, area.Top - place.Y + Inset, side, side);
            context.Canvas.DrawRoundRect(hollow, Sizes.SmallRadius, Sizes.SmallRadius, paint);
        }
    }
}
