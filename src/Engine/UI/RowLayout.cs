/*
 * Lays out a row in two passes that both split the width through Share: Measure reports the size
 * the row would take, and Arrange places the children.
 */
namespace Vantrel.Engine.UI;

/// <summary>Children from left to right, centred on the row's height. When room is short the widest give way.</summary>
public sealed class RowLayout : LineLayout
{
    public RowLayout() => Vertical = Align.Center;

    public override Vector2 Measure(float maxWidth)
    {
        var items = CollectInOrder();
        var widths = Share(items, 0, new Vector2(maxWidth, 0));
        var size = new Vector2(GapsBetween(items.Count), 0);
        for (var i = 0; i < items.Count; i++)
        {
            // Measured at its share, not its wish, because wrapped text grows taller when
            // narrowed.
            var wanted = items[i].Measure(widths[i]);
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }
        return size;
    }

    internal override void Arrange(Box area)
    {
        var items = CollectInOrder();
        var widths = Share(items, 0, area.Size);
        // The total includes the gaps, so only true leftover is split: 500 less 300 at a lead of
        // 0.5 starts at 100.
        var x = (area.Width - Total(widths)) * Lead.X;
        for (var i = 0; i < items.Count; i++)
        {
            var height = Breadth(items[i], 1, Vertical, items[i].Measure(widths[i]).Y, area.Height);
            Put(items[i], area, new Vector2(x, (area.Height - height) * Lead.Y), new Vector2(widths[i], height));
            x += widths[i] + Gap;
        }
    }

    private protected override float WantedLength(SceneObject item, Vector2 room) => item.Measure().X;

    /// <summary>
    /// With all yielding, widths 300 and 100 in a room of 300 without gaps become about 200 and
    /// 100, if the items accept them.
    /// </summary>
    private protected override bool Yields(SceneObject item) => true;
}
